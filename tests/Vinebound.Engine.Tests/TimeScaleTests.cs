/*
 * Checks that the time scale governs physics steps, the game clock, delayed calls and sequence
 * waits, while frame callbacks run regardless. A falling crate supplies the motion, and its Probe
 * writes callbacks into the runtime's journal, which the tests clear before a stretch of frames
 * and then read back. One test stops time and starts it again, the other runs it at half speed.
 */
using System.Collections;
using Vinebound.Engine.Core;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>The pause menu sets the time scale to 0: the world must freeze while menus keep running.</summary>
public sealed class TimeScaleTests : IDisposable
{
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "crate", "position": [0, 10], "body": {}, "collider": { "box": [1, 1] }, "components": { "Probe": {} } }
        """);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Time_scale_zero_freezes_steps_delayed_calls_and_waits_but_not_frames()
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        var probe = rt.Get<Probe>("crate");
        // The call and the wait both ask for 0.1 s, which is 6 frames at full speed, so 3 frames
        // later both are still pending when time stops.
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.StartSequence(WaitThenNote(probe, 0.1f, "Waited"));
        rt.Frames(3);
        float y = rt.Find("crate").Transform.Position.Y;
        double clock = rt.Time.Clock;
        long steps = rt.Time.StepCount;
        Journal.Of(rt).Clear();

        rt.Time.TimeScale = 0f;
        rt.Frames(120);

        // Exact equality is meant here: with no step run, the crate hangs in the air at the very
        // same height.
        Assert.Equal(y, rt.Find("crate").Transform.Position.Y);
        Assert.Equal(clock, rt.Time.Clock);
        Assert.Equal(steps, rt.Time.StepCount);
        Assert.Equal(0f, rt.Time.DeltaTime);
        List<string> seen = Journal.Of(rt, "crate");
        Assert.Equal(120, seen.Count(l => l == "Frame"));
        Assert.Equal(120, seen.Count(l => l == "Late"));
        Assert.DoesNotContain("Step", seen);
        Assert.DoesNotContain("Ping", seen);
        Assert.DoesNotContain("Waited", seen);

        // 0.1 s were asked for and 3 frames (0.05 s) had passed: 3 more frames at full speed.
        rt.Time.TimeScale = 1f;
        Journal.Of(rt).Clear();
        // Two frames make 5 of the 6 needed, so nothing may fire yet. Had the frozen frames
        // counted, both would be long overdue and show up here.
        rt.Frames(2);
        Assert.DoesNotContain("Ping", Journal.Of(rt, "crate"));
        rt.Frames(1);
        Assert.Contains("Ping", Journal.Of(rt, "crate"));
        Assert.Contains("Waited", Journal.Of(rt, "crate"));
        Assert.True(rt.Find("crate").Transform.Position.Y < y);
        Assert.Equal(steps + 3, rt.Time.StepCount);
    }

    [Fact]
    public void Half_time_scale_steps_every_other_frame()
    {
        Runtime rt = _fixture.Start();
        rt.Time.TimeScale = 0.5f;
        // Ten frames at half speed add up to five fixed steps of time, so the part of a step left
        // over from one frame has to carry into the next.
        rt.Frames(10);
        Assert.Equal(5, rt.Time.StepCount);
        Assert.Equal(10 * GameTime.FixedStep * 0.5, rt.Time.Clock, 5);
    }

    private static IEnumerator WaitThenNote(Probe probe, float seconds, string note)
    {
        yield return Wait.ForSeconds(seconds);
        probe.Note(note);
    }
}
