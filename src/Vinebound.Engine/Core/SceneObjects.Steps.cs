using System.Numerics;

namespace Vinebound.Engine.Core;

/// <summary>
/// The step pass. A component may rest from it (see <see cref="Component.RestFromSteps"/>): it keeps
/// its place in the step order, and the pass jumps from one awake component to the next without
/// visiting the resting ones between them.
/// </summary>
public sealed partial class SceneObjects
{
    // One bit a place in the step list, set while that component is awake.
    private ulong[] _stepAwake = new ulong[4];

    internal void RunStep()
    {
        // Index walk, as for the other moments: components added during the pass are not started yet.
        // The word is read again after every step, so one woken or laid to rest by an earlier step
        // is seen as it is when its turn comes.
        int next = 0;
        while (next < _step.Count)
        {
            int word = next >> 6;
            ulong bits = _stepAwake[word] & (~0UL << (next & 63));
            if (bits == 0)
            {
                next = (word + 1) << 6;
                continue;
            }
            int i = (word << 6) + BitOperations.TrailingZeroCount(bits);
            if (i >= _step.Count)
            {
                break;
            }
            next = i + 1;
            Component c = _step[i];
            if (c.IsLive)
            {
                c.OnStep();
            }
        }
    }

    internal void SetStepResting(Component c, bool resting)
    {
        int at = c.StepIndex;
        if (at >= 0 && at < _step.Count && _step[at] == c)
        {
            SetAwake(at, !resting);
        }
    }

    private void SetAwake(int at, bool awake)
    {
        ulong bit = 1UL << (at & 63);
        if (awake)
        {
            _stepAwake[at >> 6] |= bit;
        }
        else
        {
            _stepAwake[at >> 6] &= ~bit;
        }
    }

    private bool IsAwake(int at) => (_stepAwake[at >> 6] & (1UL << (at & 63))) != 0;

    private void AddStep(Component c)
    {
        int at = _step.Count;
        if ((at >> 6) >= _stepAwake.Length)
        {
            Array.Resize(ref _stepAwake, _stepAwake.Length * 2);
        }
        c.StepIndex = at;
        _step.Add(c);
        SetAwake(at, true);
    }

    private void DropRemovedSteps()
    {
        int kept = 0;
        for (int i = 0; i < _step.Count; i++)
        {
            Component c = _step[i];
            bool awake = IsAwake(i);
            if (!c.Exists)
            {
                c.StepIndex = -1;
                continue;
            }
            c.StepIndex = kept;
            _step[kept] = c;
            SetAwake(kept, awake);
            kept++;
        }
        // Places past the end are left clear, so a component added there later starts from its own bit.
        for (int i = kept; i < _step.Count; i++)
        {
            SetAwake(i, false);
        }
        _step.RemoveRange(kept, _step.Count - kept);
    }
}
