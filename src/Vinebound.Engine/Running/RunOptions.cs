namespace Vinebound.Engine.Running;

/// <summary>How the house-ad stand-in answers load requests in this run.</summary>
public enum AdFill
{
    /// <summary>Ads load after a short delay.</summary>
    Fill,

    /// <summary>Every load fails.</summary>
    NoFill,

    /// <summary>Loads succeed but take several seconds.</summary>
    Slow,
}

/// <summary>One run's settings, as given on the command line. Paths are as typed, not yet resolved.</summary>
public sealed record RunOptions
{
    /// <summary>The objects the trace follows when <c>--trace-objects</c> is not given.</summary>
    public static readonly IReadOnlyList<string> DefaultTraceObjects = ["player"];

    /// <summary>The scene to start in; null starts with the first scene of the scene list.</summary>
    public string? Scene { get; init; }

    /// <summary>No window and no audio device; every frame is exactly 1/60 s.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many seconds of unscaled time; null runs until the game quits.</summary>
    public double? Seconds { get; init; }

    /// <summary>
    /// The game clock in seconds when the first scene loads, as if the game had already run that
    /// long at time scale 1 (see <see cref="Core.GameTime.ClockAfter"/>); 0 is a fresh start.
    /// </summary>
    public double StartClock { get; init; }

    /// <summary>An input script to play.</summary>
    public string? InputFile { get; init; }

    /// <summary>Where to write the JSON-lines trace.</summary>
    public string? TraceFile { get; init; }

    /// <summary>Name patterns (<c>*</c> wildcard) of the objects the trace follows.</summary>
    public IReadOnlyList<string> TraceObjects { get; init; } = DefaultTraceObjects;

    /// <summary>The folder for the store, log and pictures; null means the platform's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The content folder to read instead of the shipped one.</summary>
    public string? ContentDir { get; init; }

    /// <summary>How the house-ad stand-in answers load requests.</summary>
    public AdFill Ads { get; init; } = AdFill.Fill;

    /// <summary>Where to save a PNG of the last frame before quitting (window runs only).</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Print one line of frame and timing statistics at exit.</summary>
    public bool Stats { get; init; }

    /// <summary>Load every scene of the scene list, report errors and exit.</summary>
    public bool Validate { get; init; }

    /// <summary>Where to write the JSON schema of scene files ("-" for the console), then exit.</summary>
    public string? SchemaFile { get; init; }

    /// <summary>Show information lines on the console as well as in the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>Print the game's version and exit.</summary>
    public bool Version { get; init; }

    /// <summary>Print the usage text and exit.</summary>
    public bool Help { get; init; }
}
