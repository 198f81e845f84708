/*
 * Checks when delayed calls and sequences run, by playing whole frames and reading what Probe
 * wrote into the Journal. Start brings the scene up, plays one frame and empties the journal, so a
 * test sees only lines from its own frames. A test then schedules something on the probe, plays
 * frames and compares the lines or their order. The iterators at the end are the sequences under
 * test and note their own progress in the same journal.
 */
using System.Collections;
using Vinebound.Engine.Core;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Delayed calls and timed sequences, which the game uses for respawns, pickups and fades.</summary>
public sealed class SchedulerTests : IDisposable
{
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "timer", "components": { "Probe": {} } }
        """);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_same_operation_scheduled_twice_runs_twice()
    {
        (Runtime rt, Probe probe) = Start();
        // At 60 frames a second 0.05 s is three frames, so the ten played below leave ample room.
        // Both calls have the same name and the same due time; a scheduler keyed on either would
        // lose one.
        probe.Invoke(nameof(Probe.Ping), 0.05f);
        probe.Invoke(nameof(Probe.Ping), 0.05f);
        rt.Frames(10);
        Assert.Equal(2, Journal.Of(rt, "timer").Count(l => l == "Ping"));
    }

    [Fact]
    public void A_delayed_call_still_runs_after_its_object_was_hidden()
    {
        (Runtime rt, Probe probe) = Start();
        probe.Invoke(nameof(Probe.Ping), 0.05f);
        // Hiding comes after scheduling and before the call is due, so the pending call has to
        // outlive the change.
        probe.GameObject.SetActive(false);
        rt.Frames(10);
        Assert.Contains("Ping", Journal.Of(rt, "timer"));
    }

    [Fact]
    public void A_delayed_call_does_not_run_once_its_object_was_removed()
    {
        (Runtime rt, Probe probe) = Start();
        probe.Invoke(nameof(Probe.Ping), 0.05f);
        // Unlike hiding, removal must cancel what is still pending.
        rt.Objects.Remove(probe.GameObject);
        rt.Frames(10);
        Assert.DoesNotContain("Ping", Journal.Of(rt, "timer"));
    }

    [Fact]
    public void A_call_due_now_runs_this_frame_between_frame_and_late_frame()
    {
        (Runtime rt, Probe probe) = Start();
        // A delay of zero does not call Ping on the spot: it waits for the delayed-call slot of
        // the next frame played, after Frame and before Late.
        probe.Invoke(nameof(Probe.Ping), 0f);
        rt.Frames(1);
        Assert.Equal(["Step", "Frame", "Ping", "Late"], Journal.Of(rt, "timer"));
    }

    [Fact]
    public void Sequences_side_by_side_each_keep_their_own_waits()
    {
        (Runtime rt, Probe probe) = Start();
        probe.StartSequence(Beats(probe, "A", 0.05f, 0.05f));
        probe.StartSequence(Beats(probe, "B", 0.075f));
        // Only the sequences' notes contain '@', so the filter below drops the Step, Frame and
        // Late lines of these ten frames.
        rt.Frames(10);
        // A waits 3 frames twice; B waits 4.5 frames, so it wakes on the fifth.
        Assert.Equal(["A0@0", "B0@0", "A1@3", "B1@5", "A2@6"], Journal.Of(rt, "timer").Where(l => l.Contains('@')));
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_frame_in_the_same_frame()
    {
        (Runtime rt, Probe probe) = Start();
        // One frame is enough only if the sequence has already reached its first yield when that
        // frame resumes sequences; then "resumed" and "end of frame" land on either side of Late.
        probe.StartSequence(NextFrameThenEndOfFrame(probe));
        rt.Frames(1);
        Assert.Equal(["Step", "Frame", "resumed", "Late", "end of frame"], Journal.Of(rt, "timer"));
    }

    [Fact]
    public void A_sequence_ends_with_its_object()
    {
        (Runtime rt, Probe probe) = Start();
        Sequence s = probe.StartSequence(Beats(probe, "A", 0.05f));
        // The sequence is waiting at this point. Its next note, A1, would be due after three
        // frames, so ten silent frames show that it was stopped and not merely late.
        rt.Objects.Remove(probe.GameObject);
        rt.Frames(10);
        Assert.True(s.Finished);
        Assert.DoesNotContain(Journal.Of(rt, "timer"), l => l.StartsWith("A1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Plays the first frame before handing over, so that start-up lines are out of the way, then
    /// clears the journal of every object.
    /// </summary>
    private (Runtime, Probe) Start()
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        Journal.Of(rt).Clear();
        return (rt, rt.Get<Probe>("timer"));
    }

    /// <summary>
    /// Notes its start, then one line after each wait with the frames passed since the start: name
    /// "A" with waits 0.05 and 0.05 gives A0@0, A1@3, A2@6.
    /// </summary>
    private static IEnumerator Beats(Probe probe, string name, params float[] waits)
    {
        // An iterator's body runs only when it is first advanced, so this is the frame in which
        // the sequence began, not the one in which Beats was called.
        long first = probe.Runtime.Time.FrameCount;
        probe.Note($"{name}0@0");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return Wait.ForSeconds(waits[i]);
            probe.Note($"{name}{i + 1}@{probe.Runtime.Time.FrameCount - first}");
        }
    }

    private static IEnumerator NextFrameThenEndOfFrame(Probe probe)
    {
        yield return null;
        probe.Note("resumed");
        yield return Wait.ForEndOfFrame;
        probe.Note("end of frame");
    }
}
