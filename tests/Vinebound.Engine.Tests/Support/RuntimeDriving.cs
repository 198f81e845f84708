using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Tests.Support;

/// <summary>Shorthands for driving a runtime headlessly.</summary>
internal static class RuntimeDriving
{
    /// <summary>Runs <paramref name="count"/> frames of 1/60 s (one physics step each at time scale 1).</summary>
    public static void Frames(this Runtime runtime, int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(GameTime.FixedStep);
        }
    }

    public static GameObject Find(this Runtime runtime, string name) =>
        runtime.Objects.FindByName(name) ?? throw new InvalidOperationException($"no object named '{name}'");

    public static T Get<T>(this Runtime runtime, string name) where T : class =>
        runtime.Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    /// <summary>A sprite on a new object: a 48-pixel square at 24 pixels a unit, two world units wide, pivot in the middle.</summary>
    public static SpriteRenderer AddSprite(this Runtime runtime, string name, Vector3 position, int order)
    {
        GameObject o = runtime.Objects.Create(name);
        o.Transform.Position = position;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, runtime.Objects.All.Count, new Vector4(0, 0, 48, 48), new Vector2(24, 24), 24f);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>Animation frames "f0", "f1"…: 48-pixel columns of one strip of texture 7, pivot in the middle, 24 pixels a unit.</summary>
    public static Sprite[] StripFrames(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Sprite($"f{i}", 7, new Vector4(i * 48, 0, 48, 48), new Vector2(24, 24), 24f))];

    /// <summary>A new object showing <paramref name="graph"/>: a sprite renderer and its animator, at <paramref name="speed"/> when one is given.</summary>
    public static (SpriteRenderer Renderer, Animator Animator) AddAnimated(this Runtime runtime, AnimationController graph, float? speed = null)
    {
        GameObject o = runtime.Objects.Create("animated");
        var renderer = o.AddComponent<SpriteRenderer>();
        var animator = o.AddComponent<Animator>();
        animator.Controller = graph;
        if (speed is { } s)
        {
            animator.Speed = s;
        }
        return (renderer, animator);
    }
}
