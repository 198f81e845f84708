using System.Globalization;
using System.Text;

namespace Vinebound.Engine.Running;

/// <summary>Reads the options of the <c>vinebound</c> executable.</summary>
public static class CommandLine
{
    // One row per option: its name, the placeholder of its value (null for a flag) and its help line.
    // The parser and the usage text both read this table, so they cannot drift apart.
    private static readonly (string Name, string? Value, string Help)[] Options =
    [
        ("--scene", "NAME", "start in that scene instead of the first of the scene list"),
        ("--headless", null, "no window, no audio device; each frame is exactly 1/60 s"),
        ("--seconds", "S", "quit after S seconds of unscaled time"),
        ("--start-clock", "S", "start the game clock at S seconds, as if the game had run that long"),
        ("--input", "FILE", "play an input script"),
        ("--trace", "FILE", "write a JSON-lines trace"),
        ("--trace-objects", "A,B*", "objects the trace follows, by name (* wildcard); default player"),
        ("--data-dir", "DIR", "keep the store, log and pictures in DIR"),
        ("--content", "DIR", "read the game's content from DIR instead of the shipped folder"),
        ("--ads", "fill|nofill|slow", "house ads load after a short delay (default), never, or slowly"),
        ("--screenshot", "FILE", "save a PNG of the last frame before quitting (window only)"),
        ("--stats", null, "print one line of frame and timing statistics at exit"),
        ("--validate", null, "load every scene of the scene list, print each error, exit 0 or 1"),
        ("--help", null, "print this help (also -h)"),
    ];

    /// <summary>The help text: a usage line, then one line per option.</summary>
    public static string UsageText { get; } = BuildUsage();

    /// <summary>
    /// Reads <paramref name="args"/> into run options.
    /// Throws <see cref="UsageException"/> naming the option at fault on any misuse.
    /// </summary>
    public static RunOptions Parse(string[] args)
    {
        var options = new RunOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i] == "-h" ? "--help" : args[i];
            int row = Array.FindIndex(Options, o => o.Name == name);
            if (row < 0)
                throw new UsageException(name.StartsWith('-')
                    ? $"unknown option {name} (see --help)"
                    : $"unexpected argument '{name}' (see --help)");
            if (!seen.Add(name))
                throw new UsageException($"{name} is given more than once");

            string value = "";
            if (Options[row].Value is { } placeholder)
            {
                // A following option means the value was forgotten, not that it is named "--x".
                if (i + 1 >= args.Length || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{name} needs a value: {name} {placeholder}");
                value = args[++i];
            }
            options = Apply(options, name, value);
        }
        if (options.Headless && options.ScreenshotFile is not null)
            throw new UsageException("--screenshot needs a window; it cannot be used with --headless");
        return options;
    }

    /// <summary>
    /// Whether <paramref name="name"/> matches <paramref name="pattern"/>: exact and case-sensitive,
    /// where each <c>*</c> stands for any run of characters, the empty run included.
    /// </summary>
    public static bool NameMatches(string pattern, string name)
    {
        int p = 0, n = 0, star = -1, starMatch = 0;
        while (n < name.Length)
        {
            if (p < pattern.Length && pattern[p] == '*')
            {
                star = p++;
                starMatch = n;
            }
            else if (p < pattern.Length && pattern[p] == name[n])
            {
                p++;
                n++;
            }
            else if (star >= 0)
            {
                // Let the last star swallow one more character and try the rest again.
                p = star + 1;
                n = ++starMatch;
            }
            else
            {
                return false;
            }
        }
        while (p < pattern.Length && pattern[p] == '*')
            p++;
        return p == pattern.Length;
    }

    private static RunOptions Apply(RunOptions options, string name, string value) => name switch
    {
        "--scene" => options with { Scene = value },
        "--headless" => options with { Headless = true },
        "--seconds" => options with { Seconds = ParseSeconds(value) },
        "--start-clock" => options with { StartClock = ParseClock(value) },
        "--input" => options with { InputFile = value },
        "--trace" => options with { TraceFile = value },
        "--trace-objects" => options with { TraceObjects = ParseNames(value) },
        "--data-dir" => options with { DataDir = value },
        "--content" => options with { ContentDir = value },
        "--ads" => options with { Ads = ParseAds(value) },
        "--screenshot" => options with { ScreenshotFile = value },
        "--stats" => options with { Stats = true },
        "--validate" => options with { Validate = true },
        "--help" => options with { Help = true },
        _ => throw new InvalidOperationException($"option {name} is in the table but not handled"),
    };

    private static double ParseSeconds(string value)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            || !double.IsFinite(seconds) || seconds <= 0)
            throw new UsageException($"--seconds: '{value}' is not a positive number of seconds (for example 2.5)");
        return seconds;
    }

    private static double ParseClock(string value)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            || !(seconds >= 0 && seconds <= Core.GameTime.MaxStartClock))
            throw new UsageException($"--start-clock: '{value}' is not a number of seconds from 0 to {Core.GameTime.MaxStartClock:0} (for example 183.5)");
        return seconds;
    }

    private static string[] ParseNames(string value)
    {
        string[] names = value.Split(',');
        if (names.Any(n => n.Length == 0))
            throw new UsageException($"--trace-objects: empty name in '{value}'");
        return names;
    }

    private static AdFill ParseAds(string value) => value switch
    {
        "fill" => AdFill.Fill,
        "nofill" => AdFill.NoFill,
        "slow" => AdFill.Slow,
        _ => throw new UsageException($"--ads: '{value}' is not one of fill, nofill, slow"),
    };

    private static string BuildUsage()
    {
        var text = new StringBuilder("usage: vinebound [options]\n\noptions:\n");
        var left = Options.Select(o => o.Value is null ? o.Name : $"{o.Name} {o.Value}").ToArray();
        int width = left.Max(l => l.Length) + 2;
        for (int i = 0; i < Options.Length; i++)
            text.Append("  ").Append(left[i].PadRight(width)).Append(Options[i].Help).Append('\n');
        return text.ToString();
    }
}
