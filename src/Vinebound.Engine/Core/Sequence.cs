using System.Collections;

namespace Vinebound.Engine.Core;

/// <summary>A running timed sequence; it ends when its routine finishes or its object is removed.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }

    internal IEnumerator Routine { get; }

    internal double ResumeAt { get; set; }

    internal bool WaitsForEndOfFrame { get; set; }

    internal long ResumeFrame { get; set; }

    public bool Finished { get; internal set; }

    public void Stop() => Finished = true;
}
