/*
 * Calls the launcher inside the test process with command-line arguments and checks the exit code,
 * the two output streams and the files it leaves. Content faults and unknown scenes exit with 1,
 * bad usage with 2, and each is told in one line on the error stream. Tests that break content do
 * so in a copy, and runs that write a log or trace get a temporary data folder.
 */
using Vinebound.Desktop;

namespace Vinebound.Game.Tests;

/// <summary>The `vinebound` command run headless, as tools and CI run it.</summary>
public class CommandLineRunTests
{
    /// <summary>
    /// The launcher writes to the two writers passed in, so output is captured per call without
    /// redirecting the console.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Launcher.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    private static string TempDir() => GameFixture.TempFolder();

    [Fact]
    public void A_headless_run_is_the_same_byte_for_byte_twice()
    {
        string dir = TempDir();
        string input = Path.Combine(dir, "input.txt");
        File.WriteAllText(input, "0.5 axis Horizontal 1\n1.0 press Jump\n1.6 axis Horizontal -1\n2.0 press Jump\n");
        // Both runs share the scene, the input script and the data folder; just the trace file
        // differs.
        string[] Args(string trace) => ["--headless", "--scene", "playground", "--seconds", "3", "--input", input, "--trace", trace, "--data-dir", dir];
        Assert.Equal(0, Run(Args(Path.Combine(dir, "a.jsonl"))).Code);
        Assert.Equal(0, Run(Args(Path.Combine(dir, "b.jsonl"))).Code);
        byte[] a = File.ReadAllBytes(Path.Combine(dir, "a.jsonl"));
        Assert.Equal(a, File.ReadAllBytes(Path.Combine(dir, "b.jsonl")));
        // Two traces without any play would also be equal, so a jump sound proves that the
        // scripted input reached the game.
        Assert.Contains("\"event\":\"sound\",\"clip\":\"jump\"", File.ReadAllText(Path.Combine(dir, "a.jsonl")));
    }

    [Fact]
    public void The_shipped_content_validates()
    {
        var (code, _, err) = Run("--validate");
        Assert.True(code == 0, err);
    }

    [Fact]
    public void A_scene_with_an_unknown_component_fails_validation_with_one_line()
    {
        string content = GameFixture.CopyContent();
        string scene = Path.Combine(content, "scenes", "playground.json");
        // Replace leaves the text unchanged if the component is no longer written this way in the
        // scene, and the test then fails on the exit code.
        File.WriteAllText(scene, File.ReadAllText(scene).Replace("\"collisionSoundEffect\": {}", "\"splashMaker\": {}"));
        var (code, _, err) = Run("--validate", "--content", content);
        Assert.Equal(1, code);
        string line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The line has to lead to the fault by itself: file, object and component name.
        Assert.Contains("scenes/playground.json", line);
        Assert.Contains("'water'", line);
        Assert.Contains("splashMaker", line);
    }

    // The start checks every scene, not only the one it opens: the menu would come up and the
    // level button would do nothing.
    [Fact]
    public void An_unknown_component_in_level_1_stops_the_start_with_one_line_and_exit_1()
    {
        string content = GameFixture.CopyContent();
        string scene = Path.Combine(content, "scenes", "level_1.json");
        string text = File.ReadAllText(scene);
        int coin = text.IndexOf("\"coinValueOne\"", StringComparison.Ordinal);
        // Only the first coin is altered, so exactly one object is at fault and one line is
        // expected. If the scene had no such component, the index would be -1 and the slice would
        // throw.
        File.WriteAllText(scene, text[..coin] + "\"coinValueOen\"" + text[(coin + "\"coinValueOne\"".Length)..]);
        string data = TempDir();

        // No scene is named here, so nothing on the command line points at level_1.
        var (code, output, err) = Run("--headless", "--seconds", "1", "--content", content, "--data-dir", data);

        Assert.Equal(1, code);
        string line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^scenes/level_1\.json: object 'coin-\d+': components\.coinValueOen: unknown component \(did you mean 'coinValueOne'\?\)$", line);
        Assert.Empty(output);
        string log = File.ReadAllText(Path.Combine(data, "vinebound.log"));
        // The same line goes to the log with its level in front, and --validate below must report
        // it in identical words.
        Assert.Contains("[error] " + line, log);
        Assert.Equal(line, Assert.Single(Run("--validate", "--content", content).Err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_fault_in_a_shared_template_is_told_once()
    {
        // The fault sits in the template rather than in a scene, so the message names the template
        // file once, not each scene or object that uses it. The exact comparison also rules out
        // further lines.
        string content = GameFixture.CopyContent();
        string coin = Path.Combine(content, "templates", "coin.json");
        File.WriteAllText(coin, File.ReadAllText(coin).Replace("\"startAnimation\"", "\"startAnimaton\""));

        var (code, _, err) = Run("--validate", "--content", content);

        Assert.Equal(1, code);
        Assert.Equal("templates/coin.json: object 'coin': coinValueOne.startAnimaton: unknown field (did you mean 'startAnimation'?)", err.Trim());
    }

    [Fact]
    public void An_unknown_scene_lists_the_scenes()
    {
        var (code, _, err) = Run("--headless", "--scene", "levl_1", "--data-dir", TempDir());

        Assert.Equal(1, code);
        string line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no scene named 'levl_1'", line);
        Assert.Contains("(did you mean 'level_1'?)", line);
        // Besides the nearest name, the line lists the scenes in this order, beginning with the
        // menu.
        Assert.Contains("main_menu, select_level, level_1", line);
    }

    /// <summary>
    /// The expected text comes first because the values after it are gathered into the args array.
    /// </summary>
    [Theory]
    [InlineData("vinebound: unknown option --bogus (see --help)", "--bogus")]
    [InlineData("vinebound: unknown option --headles (did you mean --headless?) (see --help)", "--headles")]
    [InlineData("vinebound: --seconds: 'soon' is not a positive number of seconds (for example 2.5)", "--seconds", "soon")]
    public void Bad_usage_exits_2_with_one_line(string expected, params string[] args)
    {
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal(expected, err.TrimEnd('\n', '\r'));
    }

    [Fact]
    public void Version_prints_one_line()
    {
        var (code, output, _) = Run("--version");
        Assert.Equal(0, code);
        // The pattern has no end anchor, so something may follow the three version numbers on the
        // line.
        Assert.Matches(@"^vinebound \d+\.\d+\.\d+", output);
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Information_lines_stay_in_the_log_unless_verbose()
    {
        string data = TempDir();
        string[] args = ["--headless", "--scene", "main_menu", "--seconds", "0.5", "--data-dir", data];

        // The quiet run must still write its information lines to the log; the same arguments with
        // --verbose then bring output to the console too.
        Assert.Empty(Run(args).Out);
        Assert.Contains("[info] ", File.ReadAllText(Path.Combine(data, "vinebound.log")));
        Assert.NotEmpty(Run([.. args, "--verbose"]).Out);
    }

    [Fact]
    public void Stats_print_one_line()
    {
        var (code, output, _) = Run("--headless", "--scene", "playground", "--seconds", "3", "--stats", "--data-dir", TempDir());
        Assert.Equal(0, code);
        string last = output.Trim().Split('\n')[^1];
        // Three seconds at 60 steps per second give exactly 180 frames and steps. Wall time, speed
        // and allocation depend on the machine, so just their format is checked.
        Assert.Matches(@"^frames=180 steps=180 game_seconds=3 wall_ms=\d+ realtime=[\d.]+ alloc_bytes_per_frame=\d+$", last);
    }

}
