using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// An animator that found no way out of its state last frame must still leave it on the first frame
/// a way opens: a boolean changed, the state's minimum time ran out, or it was handed a new graph.
/// </summary>
public sealed class AnimatorTransitionTests : IDisposable
{
    // Idle must show for half a second before "go" may take it to run; "hit" interrupts at once.
    private const float IdleMinTime = 0.5f;

    private readonly EngineFixture _fixture = new();
    private readonly Runtime _rt;
    private readonly Sprite[] _frames;

    public AnimatorTransitionTests()
    {
        _rt = _fixture.Start();
        _frames = RuntimeDriving.StripFrames(3);
    }

    public void Dispose() => _fixture.Dispose();

    public static TheoryData<string, int, string, int, string> Cases => new()
    {
        // case, quiet frames first, what changes, frames after, state expected
        { "a boolean turns true after the minimum time", 40, "go", 1, "run" },
        { "a boolean turns true before it: idle holds", 5, "go", 10, "idle" },
        { "the minimum time runs out with the boolean already true", 5, "go", 40, "run" },
        { "an interrupting boolean before the minimum time", 5, "hit", 1, "hit" },
        { "the same value set again opens nothing", 40, "stay", 5, "idle" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_frame_a_way_opens_takes_it(string name, int quietFrames, string change, int framesAfter, string expected)
    {
        _ = name;
        (_, Animator animator) = _rt.AddAnimated(Graph(IdleMinTime));
        _rt.Frames(quietFrames);
        Assert.Equal("idle", animator.CurrentState);

        switch (change)
        {
            case "go":
            case "hit":
                animator.SetBool(change, true);
                break;
            case "stay":
                animator.SetBool("go", false);
                animator.SetBool("hit", false);
                break;
        }
        _rt.Frames(framesAfter);
        Assert.Equal(expected, animator.CurrentState);
    }

    [Fact]
    public void A_new_graph_is_looked_at_afresh()
    {
        // "go" is already true, but the first graph has no transition on it: nothing to take.
        (_, Animator animator) = _rt.AddAnimated(new AnimationController("other",
            [new AnimationState("idle", _frames[..1], 4f, true, 0f), new AnimationState("hit", _frames[2..], 4f, true, 0f)],
            [new AnimationTransition(0, 1, [("hit", true)], [], false)], 0, ["hit"]));
        animator.SetBool("go", true);
        _rt.Frames(20);

        animator.Controller = Graph(0f);
        _rt.Frames(1);
        Assert.Equal("run", animator.CurrentState);
    }

    [Fact]
    public void The_minimum_time_opens_the_way_on_the_frame_it_runs_out()
    {
        (_, Animator animator) = _rt.AddAnimated(Graph(IdleMinTime));
        animator.SetBool("go", true);
        int frames = 0;
        while (animator.CurrentState == "idle" && frames < 100)
        {
            _rt.Frames(1);
            frames++;
        }
        // The frame whose scan first sees the state's time at the minimum, as a scan every frame finds it.
        float time = 0f;
        int expected = 1;
        while (time < IdleMinTime)
        {
            time += _rt.Time.DeltaTime;
            expected++;
        }
        Assert.Equal(expected, frames);
    }

    [Fact]
    public void Booleans_are_known_by_their_characters_and_listed_in_the_order_first_set()
    {
        (_, Animator animator) = _rt.AddAnimated(Graph(0f));
        string[] names = ["e", "d", "c", "b", "a", "go"];
        foreach (string n in names)
        {
            animator.SetBool(n, n != "c");
        }
        // The same name made at run time, not the constant: still the same boolean.
        string go = string.Concat("g", "o".AsSpan());
        animator.SetBool(go, false);
        animator.SetBool("d", false);

        Assert.False(animator.GetBool("go"));
        Assert.True(animator.GetBool(new string("e")));
        Assert.False(animator.GetBool("unset"));
        Assert.Equal([("e", true), ("d", false), ("c", false), ("b", true), ("a", true), ("go", false)],
            animator.SetBools.ToArray().Select(kv => (kv.Key, kv.Value)));
    }


    private AnimationController Graph(float idleMinTime) => new("g",
        [
            new AnimationState("idle", _frames[..1], 4f, true, idleMinTime),
            new AnimationState("run", _frames[1..2], 4f, true, 0f),
            new AnimationState("hit", _frames[2..], 4f, true, 0f),
        ],
        [
            new AnimationTransition(0, 1, [("go", true)], [], false),
            new AnimationTransition(-1, 2, [("hit", true)], [], true),
        ], 0, ["go", "hit"]);
}
