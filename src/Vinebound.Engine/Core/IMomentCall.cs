namespace Vinebound.Engine.Core;

/// <summary>
/// One per-frame moment's call on a component, as a struct type argument: a pass over a moment's
/// list is then compiled for that moment with the call made directly, not through a delegate.
/// </summary>
internal interface IMomentCall
{
    void Run(Component c);

    internal readonly struct Frame : IMomentCall
    {
        public void Run(Component c) => c.OnFrame();
    }

    internal readonly struct LateFrame : IMomentCall
    {
        public void Run(Component c) => c.OnLateFrame();
    }
}
