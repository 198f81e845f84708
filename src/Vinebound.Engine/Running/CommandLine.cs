using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text;
using Vinebound.Engine.Scenes;

namespace Vinebound.Engine.Running;

/// <summary>
/// Reads the options of the <c>vinebound</c> executable. The library does the tokenising; the
/// one-line messages about misuse are the game's own, so a player sees one clear hint.
/// </summary>
public static class CommandLine
{
    /// <summary>The library's options, set up only when a command line needs them (once, whichever thread asks first).</summary>
    private static readonly Lazy<CommandLineOptions> LibraryOptions = new(() => new CommandLineOptions());

    private static string? _usage;

    /// <summary>The help text: a usage line, then one line per option; built when first asked for, as a start with options has no use for it.</summary>
    public static string UsageText => _usage ??= BuildUsage();

    private static CommandLineOptions Options => LibraryOptions.Value;

    /// <summary>Every option's long name, for hints and tests.</summary>
    public static IEnumerable<string> OptionNames => Options.All.Select(o => o.Name);

    /// <summary>
    /// Reads <paramref name="args"/> into run options.
    /// Throws <see cref="UsageException"/> naming the option at fault on any misuse.
    /// </summary>
    /// <remarks>
    /// A start with no arguments at all (the usual way a player starts the game) is simply the defaults,
    /// and a plain, well-formed command line is read without the library (see <see cref="PlainCommandLine"/>):
    /// setting the parser up costs several milliseconds before the window can start opening.
    /// </remarks>
    public static RunOptions Parse(string[] args) =>
        args.Length == 0 ? new RunOptions() : PlainCommandLine.TryRead(args) ?? ParseWithLibrary(args);

    /// <summary>The parse itself, which <see cref="Parse"/> skips for an empty command line.</summary>
    internal static RunOptions ParseWithLibrary(string[] args)
    {
        // "@file" would otherwise be read as a file of more arguments.
        ParseResult result = Options.Command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        CheckTokens(result);
        CheckCounts(result);
        if (result.Errors.Count > 0)
            throw new UsageException(result.Errors[0].Message);
        RunOptions options = Options.Read(result);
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

    private static void CheckTokens(ParseResult result)
    {
        if (result.UnmatchedTokens.Count == 0)
            return;
        string token = result.UnmatchedTokens[0];
        if (!token.StartsWith('-'))
            throw new UsageException($"unexpected argument '{token}' (see --help)");
        string hint = NameSuggestion.Hint(token, OptionNames);
        throw new UsageException($"unknown option {token}{hint} (see --help)");
    }

    private static void CheckCounts(ParseResult result)
    {
        foreach (Option option in Options.All)
        {
            if (result.GetResult(option) is not { Implicit: false } given)
                continue;
            if (given.IdentifierTokenCount > 1)
                throw new UsageException($"{option.Name} is given more than once");
            // A following option means the value was forgotten, not that it is named "--x".
            if (option.HelpName is { } placeholder && Forgotten(given))
                throw new UsageException($"{option.Name} needs a value: {option.Name} {placeholder}");
        }
    }

    private static bool Forgotten(OptionResult given) =>
        given.Tokens.Count == 0 || given.Tokens[0].Value.Length == 0 || given.Tokens[0].Value.StartsWith("--", StringComparison.Ordinal);

    private static string BuildUsage()
    {
        var text = new StringBuilder("usage: vinebound [options]\n\noptions:\n");
        var left = Options.All.Select(o => o.HelpName is null ? o.Name : $"{o.Name} {o.HelpName}").ToArray();
        int width = left.Max(l => l.Length) + 2;
        int i = 0;
        foreach (Option o in Options.All)
            text.Append("  ").Append(left[i++].PadRight(width)).Append(o.Description).Append('\n');
        text.Append("\nexit codes: 0 done, 1 a content or run-time fault, 2 a usage error\n");
        return text.ToString();
    }
}
