using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// An animator that frames cannot change (held at speed 0, or in a one-picture state it cannot
/// leave) leaves the frame loop; code that touches it or its renderer gets what a running one gives.
/// </summary>
public sealed class AnimatorRestTests : IDisposable
{
    private readonly EngineFixture _fixture = new();
    private readonly Runtime _rt;
    private readonly Sprite[] _spin;

    public AnimatorRestTests()
    {
        _rt = _fixture.Start();
        // Four frames at 4 per second, each a different column of one strip.
        _spin = RuntimeDriving.StripFrames(4);
    }

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0f, 4)]   // held
    [InlineData(1f, 1)]   // a single picture it never leaves
    [InlineData(0f, 1)]
    public void A_picture_set_by_code_gives_way_to_the_animators_frame_next_frame(float speed, int frames)
    {
        (SpriteRenderer renderer, Animator animator) = _rt.AddAnimated(Graph(_spin[..frames]), speed);
        _rt.Frames(20);
        Sprite shown = renderer.Sprite!;
        var other = new Sprite("other", 8, new Vector4(0, 0, 48, 48), new Vector2(24, 24), 24f);

        renderer.Sprite = other;
        Assert.Same(other, renderer.Sprite);
        _rt.Frames(1);
        Assert.Same(shown, renderer.Sprite);
        Assert.Equal(shown, animator.CurrentFrame());
    }

    [Fact]
    public void A_held_animator_takes_a_transition_when_a_boolean_changes()
    {
        var graph = new AnimationController("g",
            [new AnimationState("idle", _spin[..1], 4f, true, 0f), new AnimationState("run", _spin[1..], 4f, true, 0f)],
            [new AnimationTransition(0, 1, [("running", true)], [], false)], 0, ["running"]);
        (SpriteRenderer renderer, Animator animator) = _rt.AddAnimated(graph, speed: 0f);
        _rt.Frames(10);

        animator.SetBool("running", true);
        _rt.Frames(1);
        Assert.Equal("run", animator.CurrentState);
        Assert.Same(_spin[1], renderer.Sprite);
    }

    [Fact]
    public void A_held_animation_goes_on_from_the_frame_it_was_held_at()
    {
        (SpriteRenderer renderer, Animator animator) = _rt.AddAnimated(Graph(_spin), speed: 1f);
        // 0.3 s at 4 frames a second: the second frame; held there for a second.
        _rt.Frames(18);
        animator.Speed = 0f;
        _rt.Frames(60);
        Assert.Same(_spin[1], renderer.Sprite);

        // Another 0.47 s of running makes 0.77 s of animation: the fourth frame.
        animator.Speed = 1f;
        _rt.Frames(28);
        Assert.Same(_spin[3], renderer.Sprite);
    }

    [Fact]
    public void A_new_graph_plays_on_an_animator_that_was_resting()
    {
        (SpriteRenderer renderer, Animator animator) = _rt.AddAnimated(Graph(_spin[..1]), speed: 1f);
        _rt.Frames(10);

        animator.Controller = Graph(_spin);
        _rt.Frames(16);
        Assert.Same(_spin[1], renderer.Sprite);
    }


    private static AnimationController Graph(Sprite[] frames) =>
        new("spin", [new AnimationState("spin", frames, 4f, true, 0f)], [], 0, []);
}
