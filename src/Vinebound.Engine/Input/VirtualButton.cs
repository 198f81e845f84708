namespace Vinebound.Engine.Input;

/// <summary>
/// One virtual button's state. Frame code sees a press in the frame it happens; the physics step
/// sees it at the next step, however many frames pass before that step, so no press is lost.
/// </summary>
internal struct VirtualButtonState
{
    public bool Held;
    public bool DownThisFrame;
    public bool UpThisFrame;
    public bool DownForStep;
    public bool UpForStep;
    public bool DownSeenByStep;
    public bool UpSeenByStep;

    public void Feed(bool held)
    {
        DownThisFrame = held && !Held;
        UpThisFrame = !held && Held;
        if (DownThisFrame)
        {
            DownForStep = true;
        }
        if (UpThisFrame)
        {
            UpForStep = true;
        }
        Held = held;
    }

    /// <summary>A step has run: the latched edges it saw are spent.</summary>
    public void StepDone()
    {
        if (DownSeenByStep)
        {
            DownForStep = false;
            DownSeenByStep = false;
        }
        if (UpSeenByStep)
        {
            UpForStep = false;
            UpSeenByStep = false;
        }
    }
}
