using System.Globalization;

namespace Vinebound.Engine.Running;

/// <summary>
/// Reads a command line of the plain, well-formed kind that scripts and shortcuts pass (each known
/// option at most once, each value given, valid and not starting with a dash) without setting the
/// option library up, which costs several milliseconds before the window can start opening. Anything
/// else — a fault, an unusual spelling, the help — is left to the library, so every message about
/// misuse stays the library's.
/// </summary>
internal static class PlainCommandLine
{
    /// <summary>The options without a value.</summary>
    internal static readonly string[] Flags = ["--headless", "--stats", "--validate", "--verbose", "--version"];

    /// <summary>The options that take one value.</summary>
    internal static readonly string[] Valued =
        ["--scene", "--seconds", "--start-clock", "--input", "--trace", "--trace-objects", "--data-dir", "--content", "--ads", "--screenshot", "--write-schema"];

    /// <summary>The run options <paramref name="args"/> ask for, or null when the library must read them.</summary>
    public static RunOptions? TryRead(string[] args)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var options = new RunOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (!seen.Add(name))
            {
                return null;
            }
            if (Array.IndexOf(Flags, name) >= 0)
            {
                options = WithFlag(options, name);
                continue;
            }
            if (Array.IndexOf(Valued, name) < 0 || i + 1 >= args.Length)
            {
                return null;
            }
            string value = args[++i];
            if (value.Length == 0 || value[0] == '-' || WithValue(options, name, value) is not { } next)
            {
                return null;
            }
            options = next;
        }
        return options.Headless && options.ScreenshotFile is not null ? null : options;
    }

    private static RunOptions WithFlag(RunOptions o, string name) => name switch
    {
        "--headless" => o with { Headless = true },
        "--stats" => o with { Stats = true },
        "--validate" => o with { Validate = true },
        "--verbose" => o with { Verbose = true },
        _ => o with { Version = true },
    };

    private static RunOptions? WithValue(RunOptions o, string name, string value) => name switch
    {
        "--scene" => o with { Scene = value },
        "--seconds" => Seconds(value) is double s && s > 0 ? o with { Seconds = s } : null,
        "--start-clock" => Seconds(value) is double c && c >= 0 && c <= Core.GameTime.MaxStartClock ? o with { StartClock = c } : null,
        "--input" => o with { InputFile = value },
        "--trace" => o with { TraceFile = value },
        "--trace-objects" => value.Split(',') is var names && !names.Any(n => n.Length == 0) ? o with { TraceObjects = names } : null,
        "--data-dir" => o with { DataDir = value },
        "--content" => o with { ContentDir = value },
        "--ads" => value switch
        {
            "fill" => o with { Ads = AdFill.Fill },
            "nofill" => o with { Ads = AdFill.NoFill },
            "slow" => o with { Ads = AdFill.Slow },
            _ => null,
        },
        "--screenshot" => o with { ScreenshotFile = value },
        _ => o with { SchemaFile = value },
    };

    private static double? Seconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && double.IsFinite(s) ? s : null;
}
