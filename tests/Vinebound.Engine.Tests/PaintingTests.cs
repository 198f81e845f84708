using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>The painter keeps its sprites in order without re-sorting every frame, and leaves out what the camera cannot see.</summary>
public sealed class PaintingTests : IDisposable
{
    private readonly EngineFixture _fixture = new();
    private readonly Runtime _rt;

    public PaintingTests()
    {
        _rt = _fixture.Start();
        // Camera size 5 at the origin: the view spans x ±8.9 and y ±5 world units.
        _rt.Objects.Create("camera").AddComponent<Camera>();
    }

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.2f, 0f, true)]     // half of a two-unit picture still reaches the right edge
    [InlineData(10.5f, 0f, false)]
    [InlineData(-10.5f, 0f, false)]
    [InlineData(0f, 6.5f, false)]
    [InlineData(0f, -5.8f, true)]
    public void Culling_leaves_out_only_pictures_wholly_off_the_screen(float x, float y, bool painted)
    {
        _rt.AddSprite("thing", new Vector3(x, y, 0f), order: 0);
        Assert.Equal(painted ? 1 : 0, PaintedSprites());
        _rt.Rendering.Culling = false;
        Assert.Equal(1, PaintedSprites());
    }

    [Fact]
    public void A_long_tiled_picture_keeps_the_copies_on_screen_only()
    {
        SpriteRenderer plank = _rt.AddSprite("plank", new Vector3(0f, 0f, 0f), order: 0);
        plank.TiledSize = new Vector2(40f, 2f);
        // Twenty copies of two units run from x=0 to x=40; the view ends at about 8.9.
        Assert.Equal(5, PaintedSprites());
    }

    [Fact]
    public void Sprites_are_sorted_when_the_order_changes_and_not_in_steady_frames()
    {
        SpriteRenderer back = _rt.AddSprite("back", Vector3.Zero, order: 5);
        SpriteRenderer front = _rt.AddSprite("front", new Vector3(1f, 0f, 0f), order: 1);
        Assert.Equal([front.Sprite!.Texture, back.Sprite!.Texture], PaintedTextures());
        int sorts = _rt.Rendering.SpriteSorts;
        _rt.Frames(30);
        Assert.Equal(sorts, _rt.Rendering.SpriteSorts);

        front.SortingOrder = 9;
        Assert.Equal([back.Sprite.Texture, front.Sprite.Texture], PaintedTextures());
        _rt.Objects.Remove(back.GameObject);
        _rt.Frames(1);
        Assert.Equal([front.Sprite.Texture], PaintedTextures());
    }

    [Fact]
    public void An_animation_run_off_screen_shows_the_right_frame_when_it_comes_back()
    {
        // Four frames at 4 per second, each a different column of one strip.
        Sprite[] frames = RuntimeDriving.StripFrames(4);
        var controller = new AnimationController("spin", [new AnimationState("spin", frames, 4f, true, 0f)], [], 0, []);
        GameObject coin = _rt.Objects.Create("coin");
        coin.Transform.Position = new Vector3(30f, 0f, 0f);
        coin.AddComponent<SpriteRenderer>();
        coin.AddComponent<Animator>().Controller = controller;
        _rt.Rendering.Culling = true;
        _rt.Drawing = true;

        // 0.55 s off screen: the third frame is due as it comes into view.
        _rt.Frames(33);
        Assert.Empty(PaintedTextures());
        coin.Transform.Position = Vector3.Zero;
        _rt.Frames(1);
        DrawCommand shown = Assert.Single(_rt.Rendering.Frame.Items.ToArray(), c => c.Kind == DrawKind.Sprite);
        Assert.Equal(2 * 48f, shown.Source.X);
        Assert.Equal(2 * 48f, coin.GetComponent<SpriteRenderer>()!.Sprite!.Rect.X);
    }

    public static TheoryData<string> NewPictures => ["wider", "pivot", "pixels per unit", "back to the first", "the animator's next frame"];

    [Theory]
    [MemberData(nameof(NewPictures))]
    public void A_new_picture_is_painted_by_its_own_shape(string change)
    {
        SpriteRenderer shown = _rt.AddSprite("shown", new Vector3(1f, -0.5f, 0f), order: 0);
        Sprite first = shown.Sprite!;
        Sprite next = change switch
        {
            "wider" => first with { Rect = new Vector4(0, 0, 96, 40) },
            "pivot" => first with { Pivot = new Vector2(6, 40) },
            "pixels per unit" => first with { PixelsPerUnit = 16f },
            _ => first with { Pivot = new Vector2(40, 6) },
        };
        shown.Transform.LocalScale = new Vector3(-1.5f, 2f, 1f);
        shown.Transform.Rotation = 30f;
        PaintedTextures();
        shown.Sprite = next;
        if (change == "back to the first")
        {
            PaintedTextures();
            shown.Sprite = first;
        }
        else if (change == "the animator's next frame")
        {
            // Two frames at one a second: the second is wider and pivots elsewhere.
            var controller = new AnimationController("grow", [new AnimationState("grow", [first, next with { Rect = new Vector4(0, 0, 80, 30) }], 1f, true, 0f)], [], 0, []);
            shown.GameObject.AddComponent<Animator>().Controller = controller;
            _rt.Frames(1);
            PaintedTextures();
            _rt.Frames(70);
            Assert.Equal(80f, shown.Sprite!.Rect.Z);
        }
        // A second renderer in the same place that has only ever shown the final picture.
        SpriteRenderer fresh = _rt.AddSprite("fresh", new Vector3(1f, -0.5f, 0f), order: 0);
        fresh.Sprite = shown.Sprite;
        fresh.Transform.LocalScale = shown.Transform.LocalScale;
        fresh.Transform.Rotation = 30f;
        PaintedTextures();
        DrawCommand[] painted = [.. _rt.Rendering.Frame.Items.ToArray().Where(c => c.Texture == first.Texture)];
        Assert.Equal(2, painted.Length);
        Assert.Equal(painted[1], painted[0]);
    }

    private int PaintedSprites() => PaintedTextures().Length;

    private int[] PaintedTextures()
    {
        _rt.Rendering.Paint();
        var textures = new List<int>();
        foreach (DrawCommand c in _rt.Rendering.Frame.Items)
        {
            if (c.Kind == DrawKind.Sprite)
            {
                textures.Add(c.Texture);
            }
        }
        return [.. textures];
    }
}
