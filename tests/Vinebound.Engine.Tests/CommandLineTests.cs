/*
 * Checks how the command line becomes a RunOptions and where the data folder ends up. Parse is
 * tried with nothing, with nearly all options at once and with many kinds of misuse, which must
 * end in a UsageException. The remaining tests cover the help text, the star patterns of
 * NameMatches and DataFolders.Resolve, which takes the platform, environment and home folders as
 * arguments so that any machine can test them all.
 */
using System.Runtime.InteropServices;
using Vinebound.Engine.Running;
using Vinebound.Engine.Services;

namespace Vinebound.Engine.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        // Goes straight to the library parser, so that the shortcut in Parse has something to be
        // compared with.
        var options = CommandLine.ParseWithLibrary([]);

        // An empty command line skips the parser; that must be the same as what the parser makes of it.
        Assert.Equal(CommandLine.Parse([]), options);
        Assert.Equal(new RunOptions(), options);
        Assert.Equal(new[] { "player" }, options.TraceObjects);
        Assert.Equal(AdFill.Fill, options.Ads);
        Assert.Null(options.Scene);
        Assert.Null(options.Seconds);
        Assert.False(options.Headless || options.Help);
    }

    [Fact]
    public void Every_option_lands_in_its_property()
    {
        var options = CommandLine.Parse([
            "--scene", "level_1", "--headless", "--seconds", "2.5", "--start-clock", "183.5", "--input", "in.txt",
            "--trace", "out.jsonl", "--trace-objects", "player,coin-*", "--data-dir", "data",
            "--content", "content", "--ads", "nofill", "--stats", "--validate", "-h",
            "--write-schema", "scene.schema.json", "--verbose", "--version",
        ]);

        // Compares the whole set at once, so a value that lands in the wrong property fails too.
        // TraceObjects is borrowed from the result to keep list identity out of the comparison;
        // its contents are checked on their own below.
        Assert.Equal(
            new RunOptions
            {
                Scene = "level_1", Headless = true, Seconds = 2.5, StartClock = 183.5, InputFile = "in.txt", TraceFile = "out.jsonl",
                TraceObjects = options.TraceObjects, DataDir = "data", ContentDir = "content", Ads = AdFill.NoFill,
                Stats = true, Validate = true, Help = true,
                SchemaFile = "scene.schema.json", Verbose = true, Version = true,
            },
            options);
        Assert.Equal(new[] { "player", "coin-*" }, options.TraceObjects);
        // Parsed apart from the rest because --screenshot is refused together with --headless.
        Assert.Equal("shot.png", CommandLine.Parse(["--screenshot", "shot.png"]).ScreenshotFile);
        Assert.Equal(AdFill.Slow, CommandLine.Parse(["--ads", "slow"]).Ads);
    }

    /// <summary>
    /// An option name is not taken as a value, so "--scene --headless" lacks one, yet "-1" is read
    /// as a value and refused for its range. An empty string counts as missing. "2,5" is refused
    /// whatever the machine's culture, and -h followed by --help is the same option given twice. A
    /// suggestion appears only when a known option is close: --scen gets one, --fast does not.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fast (see --help)", "--fast")]
    [InlineData("unknown option --scen (did you mean --scene?)", "--scen", "level_1")]
    [InlineData("unknown option --valdiate (did you mean --validate?)", "--valdiate")]
    [InlineData("unexpected argument '@level_1'", "@level_1")]
    [InlineData("--write-schema needs a value", "--write-schema")]
    [InlineData("unexpected argument 'level_1'", "level_1")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--input needs a value", "--input", "")]
    [InlineData("--seconds: '0' is not a positive", "--seconds", "0")]
    [InlineData("--seconds: '-1' is not a positive", "--seconds", "-1")]
    [InlineData("--seconds: '2,5' is not a positive", "--seconds", "2,5")]
    [InlineData("--seconds: 'NaN' is not a positive", "--seconds", "NaN")]
    [InlineData("--seconds: 'Infinity' is not a positive", "--seconds", "Infinity")]
    [InlineData("--start-clock: '-1' is not a number of seconds", "--start-clock", "-1")]
    [InlineData("--start-clock: 'soon' is not a number of seconds", "--start-clock", "soon")]
    [InlineData("--start-clock: '1e9' is not a number of seconds", "--start-clock", "1e9")]
    [InlineData("--start-clock: 'NaN' is not a number of seconds", "--start-clock", "NaN")]
    [InlineData("--ads: 'always' is not one of fill, nofill, slow", "--ads", "always")]
    [InlineData("--trace-objects: empty name in 'player,'", "--trace-objects", "player,")]
    [InlineData("--headless is given more than once", "--headless", "--headless")]
    [InlineData("--scene is given more than once", "--scene", "a", "--scene", "b")]
    [InlineData("--help is given more than once", "-h", "--help")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "a.png")]
    public void Misuse_is_a_usage_error_naming_the_option(string message, params string[] args)
    {
        var error = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        // Only the beginning is compared, so a message may go on to explain more.
        Assert.StartsWith(message, error.Message);
        // The error has to fit on one line.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Usage_text_has_one_line_per_option()
    {
        string[] lines = CommandLine.UsageText.Split('\n');
        Assert.StartsWith("usage: vinebound", lines[0]);
        // The space added after the option makes the match end there, so a longer value name would
        // not pass. A new option needs an entry here to be covered.
        foreach (string option in new[] { "--scene NAME", "--headless", "--seconds S", "--start-clock S", "--input FILE", "--trace FILE",
                     "--trace-objects A,B*", "--data-dir DIR", "--content DIR", "--ads fill|nofill|slow",
                     "--screenshot FILE", "--stats", "--validate", "--help",
                     "--write-schema FILE", "--verbose", "--version" })
            Assert.Single(lines, l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The pattern has to cover the whole name, with case respected. A star may stand for nothing,
    /// as in "coin*" and "coin", and two stars act as one. "a*b*c" refuses "a-c-b" because the name
    /// must end in c.
    /// </summary>
    [Theory]
    [InlineData("player", "player", true)]
    [InlineData("player", "Player", false)]
    [InlineData("player", "player2", false)]
    [InlineData("coin*", "coin", true)]
    [InlineData("coin*", "coin-7", true)]
    [InlineData("*coin", "bigcoin", true)]
    [InlineData("*coin", "coins", false)]
    [InlineData("a*b*c", "a-b-b-c", true)]
    [InlineData("a*b*c", "a-c-b", false)]
    [InlineData("*", "", true)]
    [InlineData("", "x", false)]
    [InlineData("**x", "yx", true)]
    public void Names_match_exactly_with_star_for_any_run(string pattern, string name, bool matches) =>
        Assert.Equal(matches, CommandLine.NameMatches(pattern, name));

    // The data folder belongs to --data-dir: the option wins, else each platform's per-user place.
    [Theory]
    [InlineData("Linux", "/xdg", "/xdg/vinebound")]
    [InlineData("Linux", null, "/home/ana/.local/share/vinebound")]
    [InlineData("Linux", "", "/home/ana/.local/share/vinebound")]
    [InlineData("Linux", "relative/path", "/home/ana/.local/share/vinebound")]
    [InlineData("OSX", "/xdg", "/home/ana/Library/Application Support/Vinebound")]
    [InlineData("Windows", "/xdg", "/roaming/Vinebound")]
    public void Data_folder_defaults_to_the_platform_place(string platform, string? xdg, string expected)
    {
        // The null stands for no --data-dir. XDG_DATA_HOME counts only on Linux and only as an
        // absolute path; unset, empty or relative, it gives way to .local/share under the home
        // folder. The name is put in capitals to match the platform names .NET uses.
        string folder = DataFolders.Resolve(null, OSPlatform.Create(platform.ToUpperInvariant()),
            name => name == "XDG_DATA_HOME" ? xdg : null, "/home/ana", "/roaming");
        // Separators are evened out on both sides, because joined paths use those of the machine
        // running the test.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void Data_dir_option_is_made_absolute_and_not_created()
    {
        string folder = DataFolders.Resolve("some-data-dir");

        // A relative folder is taken from the current directory.
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "some-data-dir"), folder);
        // Resolve only works out the path; asking for it must leave nothing on disk.
        Assert.False(Directory.Exists(folder));
    }
}
