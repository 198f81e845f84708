using System.Collections;
using System.Reflection;

namespace Vinebound.Engine.Core;

/// <summary>
/// Delayed calls by operation name and timed sequences, both measured in game time.
/// Scheduling the same operation twice runs it twice. Delayed calls survive hiding their object and
/// end with their component; sequences end with their component's object.
/// </summary>
public sealed class Scheduler
{
    private static readonly Dictionary<(Type, string), MethodInfo> Operations = [];
    private readonly GameTime _time;
    private readonly List<DelayedCall> _calls = [];
    private readonly List<Sequence> _sequences = [];
    private readonly List<Sequence> _endOfFrame = [];
    private long _order;

    internal Scheduler(GameTime time) => _time = time;

    internal void Schedule(Component owner, string operation, float seconds)
    {
        MethodInfo method = Resolve(owner.GetType(), operation);
        _calls.Add(new DelayedCall(owner, method, null, _time.Clock + Math.Max(0f, seconds), _order++));
    }

    /// <summary>Runs an engine action after a delay of game time (used for timed removals).</summary>
    internal void Schedule(Component? owner, Action action, float seconds) =>
        _calls.Add(new DelayedCall(owner, null, action, _time.Clock + Math.Max(0f, seconds), _order++));

    internal Sequence StartSequence(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        Advance(sequence);
        if (!sequence.Finished)
        {
            _sequences.Add(sequence);
        }
        return sequence;
    }

    /// <summary>Runs the delayed calls and sequence waits that are due by the current game clock.</summary>
    internal void RunDue()
    {
        double now = _time.Clock + 1e-9;
        // Calls scheduled while running are due no earlier than the next frame unless their delay is zero;
        // take them in due order, ties in the order they were scheduled.
        while (TryTakeDue(now, out DelayedCall call))
        {
            if (call.Owner is not null && !call.Owner.Exists)
            {
                continue;
            }
            if (call.Method is not null)
            {
                call.Method.Invoke(call.Owner, null);
            }
            else
            {
                call.Action!();
            }
        }
        for (int i = 0; i < _sequences.Count; i++)
        {
            Sequence s = _sequences[i];
            bool due = s.ResumeFrame > 0 ? _time.FrameCount >= s.ResumeFrame : s.ResumeAt <= now;
            if (!s.Finished && !s.WaitsForEndOfFrame && due)
            {
                Advance(s);
            }
        }
        _sequences.RemoveAll(s => s.Finished);
    }

    internal void RunEndOfFrame()
    {
        _endOfFrame.Clear();
        foreach (Sequence s in _sequences)
        {
            if (!s.Finished && s.WaitsForEndOfFrame)
            {
                _endOfFrame.Add(s);
            }
        }
        foreach (Sequence s in _endOfFrame)
        {
            Advance(s);
        }
        _sequences.RemoveAll(s => s.Finished);
    }

    internal void ForgetRemoved()
    {
        _calls.RemoveAll(c => c.Owner is not null && !c.Owner.Exists);
        foreach (Sequence s in _sequences)
        {
            if (!s.Owner.GameObject.Exists)
            {
                s.Finished = true;
            }
        }
        _sequences.RemoveAll(s => s.Finished);
    }

    internal static MethodInfo Resolve(Type type, string operation)
    {
        lock (Operations)
        {
            if (Operations.TryGetValue((type, operation), out MethodInfo? cached))
            {
                return cached;
            }
            for (Type? t = type; t is not null; t = t.BaseType)
            {
                MethodInfo? m = t.GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m is not null)
                {
                    Operations[(type, operation)] = m;
                    return m;
                }
            }
        }
        throw new MissingMethodException($"{type.Name} has no operation '{operation}' without arguments");
    }

    private bool TryTakeDue(double now, out DelayedCall due)
    {
        int best = -1;
        for (int i = 0; i < _calls.Count; i++)
        {
            DelayedCall c = _calls[i];
            if (c.DueAt <= now && (best < 0 || c.DueAt < _calls[best].DueAt || (c.DueAt == _calls[best].DueAt && c.Order < _calls[best].Order)))
            {
                best = i;
            }
        }
        if (best < 0)
        {
            due = default;
            return false;
        }
        due = _calls[best];
        _calls.RemoveAt(best);
        return true;
    }

    private void Advance(Sequence s)
    {
        if (!s.Owner.GameObject.Exists)
        {
            s.Finished = true;
            return;
        }
        if (!s.Routine.MoveNext())
        {
            s.Finished = true;
            return;
        }
        switch (s.Routine.Current)
        {
            case Wait { IsEndOfFrame: true }:
                s.WaitsForEndOfFrame = true;
                s.ResumeFrame = 0;
                break;
            case Wait w:
                s.WaitsForEndOfFrame = false;
                s.ResumeFrame = 0;
                s.ResumeAt = _time.Clock + w.Seconds;
                break;
            default:
                // Anything else (null included) waits for the next frame, paused or not.
                s.WaitsForEndOfFrame = false;
                s.ResumeFrame = _time.FrameCount + 1;
                break;
        }
    }

    private readonly record struct DelayedCall(Component? Owner, MethodInfo? Method, Action? Action, double DueAt, long Order);
}
