namespace Vinebound.Engine.Core;

/// <summary>
/// The game's clocks. The physics step is fixed at 1/60 s of game time, so a headless frame
/// (exactly 1/60 s) runs exactly one step at time scale 1.
/// </summary>
public sealed class GameTime
{
    public const float FixedStep = 1f / 60f;

    /// <summary>At most this many physics steps run in one frame; the rest of a long stall is dropped.</summary>
    public const int MaxStepsPerFrame = 5;

    /// <summary>The latest clock a run can start at, s (about eleven days of play; summing its frames takes a blink).</summary>
    public const double MaxStartClock = 1_000_000;

    private float _timeScale = 1f;

    /// <summary>
    /// The game clock after <paramref name="seconds"/> of play at time scale 1, rounded to whole
    /// frames of <see cref="FixedStep"/>. The frames are summed one by one, as the running clock
    /// sums them, so a run started at this clock agrees to the last bit with one that played up to it.
    /// </summary>
    public static double ClockAfter(double seconds)
    {
        if (!(seconds >= 0 && seconds <= MaxStartClock))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"a start clock is 0 to {MaxStartClock} s");
        }
        long frames = (long)Math.Round(seconds / FixedStep);
        double clock = 0;
        for (long i = 0; i < frames; i++)
        {
            clock += FixedStep;
        }
        return clock;
    }

    /// <summary>
    /// Sets the game clock to <see cref="ClockAfter"/>(<paramref name="seconds"/>) before the first
    /// frame, so a run can begin where a longer one would be by then (a level entered after the menus).
    /// </summary>
    public void StartAt(double seconds)
    {
        if (FrameCount > 0)
        {
            throw new InvalidOperationException("the game clock can only be set before the first frame");
        }
        Clock = ClockAfter(seconds);
    }

    /// <summary>Global; outlives scene changes. 0 freezes physics steps, delayed calls and sequence waits.</summary>
    public float TimeScale
    {
        get => _timeScale;
        // A scale that is not finite would make the game clock NaN or infinite for good; it is refused.
        set => _timeScale = !float.IsFinite(value) ? _timeScale : value < 0f ? 0f : value;
    }

    /// <summary>Game time of the current frame, or of the current physics step while one runs.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real time of the current frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled game time since the application started; stands still while the time scale is 0.</summary>
    public double Clock { get; internal set; }

    /// <summary>Real time since the application started.</summary>
    public double UnscaledTime { get; internal set; }

    public long FrameCount { get; internal set; }

    public long StepCount { get; internal set; }

    public bool InPhysicsStep { get; internal set; }
}
