namespace Vinebound.Engine.Core;

/// <summary>What a timed sequence yields: a wait of game time, or a wait for the end of the current frame.</summary>
public sealed class Wait
{
    private Wait(float seconds, bool endOfFrame)
    {
        Seconds = seconds;
        EndOfFrame = endOfFrame;
    }

    /// <summary>Resumes after the frame has been drawn.</summary>
    public static Wait ForEndOfFrame { get; } = new(0f, true);

    public float Seconds { get; }

    public bool IsEndOfFrame => EndOfFrame;

    private bool EndOfFrame { get; }

    /// <summary>Resumes once <paramref name="seconds"/> of game time have passed.</summary>
    public static Wait ForSeconds(float seconds) => new(seconds, false);
}
