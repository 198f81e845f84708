/*
 * Declares each command-line option once as a field and turns the library's parse result into a
 * RunOptions. Building the object fills the option fields, gathers them in All and adds them to
 * Command; CommandLine parses with Command, uses All for the help, hints and counts, then calls
 * Read. Values that need a range or a fixed word go through custom parsers, which put an error on
 * the result instead of throwing. Those errors surface as a UsageException before Read runs, so
 * the value a failed parser returns is never used.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Vinebound.Engine.Running;

/// <summary>
/// The options of the <c>vinebound</c> command, in the order the help lists them, and how a parse
/// result becomes <see cref="RunOptions"/>. Values are checked here so each fault reads as one line.
/// </summary>
internal sealed class CommandLineOptions
{
    public readonly Option<string> Scene = Value<string>("--scene", "NAME", "start in that scene instead of the first of the scene list");
    public readonly Option<bool> Headless = Flag("--headless", "no window, no audio device; each frame is exactly 1/60 s");
    /// <summary>
    /// Nullable so that a run without --seconds reads as null, no time limit; 0 is refused.
    /// </summary>
    public readonly Option<double?> Seconds = Value("--seconds", "S", "quit after S seconds of unscaled time",
        r => PositiveSeconds(r, "--seconds", "a positive number of seconds (for example 2.5)", s => s > 0));
    /// <summary>
    /// The parser gives null only after adding an error, so the 0 here just fills the non-nullable
    /// type. Both ends of the range are allowed.
    /// </summary>
    public readonly Option<double> StartClock = Value("--start-clock", "S", "start the game clock at S seconds, as if the game had run that long",
        r => PositiveSeconds(r, "--start-clock", $"a number of seconds from 0 to {Core.GameTime.MaxStartClock:0} (for example 183.5)",
            s => s >= 0 && s <= Core.GameTime.MaxStartClock) ?? 0);
    public readonly Option<string> Input = Value<string>("--input", "FILE", "play an input script");
    public readonly Option<string> Trace = Value<string>("--trace", "FILE", "write a JSON-lines trace");
    public readonly Option<string[]> TraceObjects = Value("--trace-objects", "A,B*", "objects the trace follows, by name (* wildcard); default player", Names);
    public readonly Option<string> DataDir = Value<string>("--data-dir", "DIR", "keep the store, log and pictures in DIR");
    public readonly Option<string> Content = Value<string>("--content", "DIR", "read the game's content from DIR instead of the shipped folder");
    public readonly Option<AdFill> Ads = Value("--ads", "fill|nofill|slow", "house ads load after a short delay (default), never, or slowly", AdsOf);
    public readonly Option<string> Screenshot = Value<string>("--screenshot", "FILE", "save a PNG of the last frame before quitting (window only)");
    public readonly Option<bool> Stats = Flag("--stats", "print one line of frame and timing statistics at exit");
    public readonly Option<bool> Validate = Flag("--validate", "check every scene of the scene list, print each fault, exit 0 or 1");
    public readonly Option<string> WriteSchema = Value<string>("--write-schema", "FILE", "write the JSON schema of scene files to FILE (- for the console)");
    public readonly Option<bool> Verbose = Flag("--verbose", "show information lines on the console too, not only in the log");
    public readonly Option<bool> Version = Flag("--version", "print the game's version");
    public readonly Option<bool> Help = Flag("--help", "print this help (also -h)", "-h");

    public CommandLineOptions()
    {
        // The field initialisers have run by now, so the options exist. One left out of this list
        // would be unknown to the parser and missing from the help.
        All = [Scene, Headless, Seconds, StartClock, Input, Trace, TraceObjects, DataDir, Content, Ads, Screenshot, Stats, Validate, WriteSchema, Verbose, Version, Help];
        // A plain command, not a root one: no built-in help, version or directives to get in the way.
        Command = new Command("vinebound");
        foreach (Option o in All)
            Command.Options.Add(o);
    }

    public Command Command { get; }

    public IReadOnlyList<Option> All { get; }

    /// <summary>
    /// Call only on a result without errors. GetResult tells a left-out --trace-objects, which gets
    /// the default names, from a given one.
    /// </summary>
    public RunOptions Read(ParseResult r) => new()
    {
        Scene = r.GetValue(Scene),
        Headless = r.GetValue(Headless),
        Seconds = r.GetValue(Seconds),
        StartClock = r.GetValue(StartClock),
        InputFile = r.GetValue(Input),
        TraceFile = r.GetValue(Trace),
        TraceObjects = r.GetResult(TraceObjects) is null ? RunOptions.DefaultTraceObjects : r.GetValue(TraceObjects)!,
        DataDir = r.GetValue(DataDir),
        ContentDir = r.GetValue(Content),
        Ads = r.GetValue(Ads),
        ScreenshotFile = r.GetValue(Screenshot),
        Stats = r.GetValue(Stats),
        Validate = r.GetValue(Validate),
        SchemaFile = r.GetValue(WriteSchema),
        Verbose = r.GetValue(Verbose),
        Version = r.GetValue(Version),
        Help = r.GetValue(Help),
    };

    /// <summary>
    /// Arity zero means a flag takes no value. HelpName stays null, which exempts it from the check
    /// for a forgotten value and leaves its help entry without a placeholder.
    /// </summary>
    private static Option<bool> Flag(string name, string help, params string[] aliases) =>
        new(name, aliases) { Description = help, Arity = ArgumentArity.Zero };

    /// <summary>
    /// The placeholder also marks the option as needing a value when CommandLine checks for a
    /// forgotten one.
    /// </summary>
    private static Option<T> Value<T>(string name, string placeholder, string help, Func<ArgumentResult, T>? parse = null)
    {
        var option = new Option<T>(name) { Description = help, HelpName = placeholder, Arity = ArgumentArity.ExactlyOne };
        if (parse is not null)
            option.CustomParser = parse;
        return option;
    }

    /// <summary>
    /// The invariant culture makes "2.5" read alike on every machine, while "2,5" is an error.
    /// "NaN" and infinities can parse, so IsFinite turns them away before the range test.
    /// </summary>
    private static double? PositiveSeconds(ArgumentResult r, string name, string expected, Func<double, bool> allowed)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && double.IsFinite(s) && allowed(s))
            return s;
        r.AddError($"{name}: '{text}' is not {expected}");
        return null;
    }

    /// <summary>
    /// One token holds the whole list: "A,B*" gives "A" and "B*". "A,,B" or an empty text has an
    /// empty piece and is an error; spaces around a comma stay in the names.
    /// </summary>
    private static string[] Names(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        string[] names = text.Split(',');
        if (names.Any(n => n.Length == 0))
            r.AddError($"--trace-objects: empty name in '{text}'");
        return names;
    }

    /// <summary>
    /// Matching is exact, so "Fill" is an error. A left-out --ads does not come through here and
    /// reads as the enum's zero value.
    /// </summary>
    private static AdFill AdsOf(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        switch (text)
        {
            case "fill": return AdFill.Fill;
            case "nofill": return AdFill.NoFill;
            case "slow": return AdFill.Slow;
            default:
                r.AddError($"--ads: '{text}' is not one of fill, nofill, slow");
                return AdFill.Fill;
        }
    }
}
