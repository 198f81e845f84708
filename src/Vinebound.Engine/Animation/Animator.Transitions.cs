namespace Vinebound.Engine.Animation;

/// <summary>
/// Choosing the transition out of the current state. A character sets its booleans every step but
/// seldom changes them, so a scan that took nothing is remembered: the next frame's scan could only
/// differ if a boolean changed value or the state's minimum time was reached since.
/// </summary>
public sealed partial class Animator
{
    // Counts changes of what GetBool answers for any name; a quiet scan holds while it stands.
    private int _boolsVersion;
    private bool _quietKnown;
    private int _quietVersion;
    // Whether the quiet scan passed over the ordinary transitions because the minimum time was not up.
    private bool _quietBeforeMinTime;
    // The state's minimum time, kept with the quiet scan (the state cannot change while it holds).
    private float _quietMinTime;

    /// <summary>Takes the first transition that may leave the state now; true when it did.</summary>
    private bool TakeTransition()
    {
        // Time only ever lets more transitions through once the minimum is up (a negative speed
        // taking it back below lets fewer), so the last answer stands until then.
        if (_quietKnown && _quietVersion == _boolsVersion && (!_quietBeforeMinTime || _stateTime < _quietMinTime))
        {
            return false;
        }
        AnimationTransition[] leaving = _controller!.LeavingArray[_state];
        if (leaving.Length == 0)
        {
            return false;
        }
        AnimationState current = _controller.StateArray[_state];
        for (int i = 0; i < leaving.Length; i++)
        {
            AnimationTransition t = leaving[i];
            if (!t.Interrupt && _stateTime < current.MinTime)
            {
                continue;
            }
            if (ConditionsHold(t))
            {
                _state = t.To;
                _stateTime = 0f;
                _quietKnown = false;
                return true;
            }
        }
        _quietKnown = true;
        _quietVersion = _boolsVersion;
        _quietBeforeMinTime = _stateTime < current.MinTime;
        _quietMinTime = current.MinTime;
        return false;
    }

    private bool ConditionsHold(AnimationTransition t)
    {
        foreach ((string name, bool value) in t.When)
        {
            if (GetBool(name) != value)
            {
                return false;
            }
        }
        return true;
    }
}
