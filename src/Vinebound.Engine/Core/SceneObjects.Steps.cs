namespace Vinebound.Engine.Core;

/// <summary>
/// The step pass. A component may rest from it (see <see cref="Component.RestFromSteps"/>): it keeps
/// its place in the step order and is passed over by a look at one flag, without visiting it.
/// </summary>
public sealed partial class SceneObjects
{
    // Beside the step list, whether each of its components rests from the pass.
    private readonly List<bool> _stepRests = [];

    internal void RunStep()
    {
        // Index loop, as for the other moments: components added during the pass are not started yet.
        for (int i = 0; i < _step.Count; i++)
        {
            if (_stepRests[i])
            {
                continue;
            }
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
            _stepRests[at] = resting;
        }
    }

    private void AddStep(Component c)
    {
        c.StepIndex = _step.Count;
        _step.Add(c);
        _stepRests.Add(false);
    }

    private void DropRemovedSteps()
    {
        int kept = 0;
        for (int i = 0; i < _step.Count; i++)
        {
            Component c = _step[i];
            if (!c.Exists)
            {
                c.StepIndex = -1;
                continue;
            }
            c.StepIndex = kept;
            _step[kept] = c;
            _stepRests[kept] = _stepRests[i];
            kept++;
        }
        _step.RemoveRange(kept, _step.Count - kept);
        _stepRests.RemoveRange(kept, _stepRests.Count - kept);
    }
}
