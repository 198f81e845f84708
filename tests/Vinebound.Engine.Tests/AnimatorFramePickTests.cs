using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// The animator remembers the frame it last picked while its frame count stands; whatever else
/// changes the picture in between — another state, another graph, a picture set by code, a wrap
/// of the loop — the renderer shows the frame the state's time really points at.
/// </summary>
public sealed class AnimatorFramePickTests : IDisposable
{
    private readonly EngineFixture _fixture = new();
    private readonly Runtime _rt;
    private readonly Sprite[] _frames;

    public AnimatorFramePickTests()
    {
        _rt = _fixture.Start();
        _frames = RuntimeDriving.StripFrames(6);
    }

    public void Dispose() => _fixture.Dispose();

    public static TheoryData<string, int> Cases => new()
    {
        // what happens after a few frames of the first state, and the frame then expected
        { "a transition to a state at the same frame count", 3 },
        // Played backwards, the count stands at -1 across the change, where a state of other length wraps elsewhere.
        { "backwards: a transition to a state of fewer frames", 4 },
        { "backwards: a new graph", 5 },
        { "a new graph whose start state is at the same frame count", 5 },
        { "a picture set by code, then the animator moves on", 0 },
        { "the loop wraps round to its first frame", 0 },
        { "a clamped state runs past its end", 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_renderer_shows_the_frame_the_state_points_at(string change, int expected)
    {
        bool backwards = change.StartsWith("backwards", StringComparison.Ordinal);
        // Idle loops over three frames at 4 a second: each shows for 15 frames at 60 a second.
        (SpriteRenderer renderer, Animator animator) = _rt.AddAnimated(Graph(loop: change != "a clamped state runs past its end"), backwards ? -1f : 1f);
        _rt.Frames(3);
        Assert.Same(_frames[backwards ? 2 : 0], renderer.Sprite);

        switch (change)
        {
            case "a transition to a state at the same frame count":
            case "backwards: a transition to a state of fewer frames":
                animator.SetBool("go", true);
                _rt.Frames(1);
                break;
            case "a new graph whose start state is at the same frame count":
            case "backwards: a new graph":
                animator.Controller = new AnimationController("other", [new AnimationState("still", _frames[5..], 4f, true, 0f)], [], 0, []);
                _rt.Frames(1);
                break;
            case "a picture set by code, then the animator moves on":
                renderer.Sprite = _frames[4];
                Assert.Same(_frames[4], renderer.Sprite);
                _rt.Frames(1);
                break;
            default:
                // Three frames of a quarter second each, and a little more.
                _rt.Frames(3 * 15 + 2);
                break;
        }
        Assert.Same(_frames[expected], renderer.Sprite);
    }

    // The way to "run" interrupts: played backwards, the time is below even a minimum of zero.
    private AnimationController Graph(bool loop) => new("g",
        [new AnimationState("idle", _frames[..3], 4f, loop, 0f), new AnimationState("run", _frames[3..5], 4f, true, 0f)],
        [new AnimationTransition(0, 1, [("go", true)], [], true)], 0, ["go"]);
}
