/*
 * Damages a fresh copy of the content in one named way, then runs the launcher on it twice inside
 * the test process. Edit rewrites a single JSON file, and Run captures the exit code and both
 * output streams. The validating call and the playing call must agree on exit code and number of
 * error lines.
 */
using System.Text.RegularExpressions;
using Vinebound.Desktop;

namespace Vinebound.Game.Tests.Robustness;

/// <summary>A designer's edits to a copy of the content: `--validate` answers first, and a run of the same content never crashes.</summary>
public sealed partial class ValidateCommandTests
{
    [Theory]
    [InlineData("note", 0, 0)]
    [InlineData("coin-without-player", 1, 1)]
    [InlineData("template-naming-itself", 1, 1)]
    public void Validate_answers_with_one_line_per_fault_and_a_run_of_the_same_content_does_not_crash(string edit, int exit, int lines)
    {
        string content = LinkedContent.Copy();
        Edit(content, edit);

        var (code, _, err) = Run("--validate", "--content", content);
        Assert.Equal(exit, code);
        Assert.Equal(lines, err.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);

        // An exception escaping the launcher would fail the test here, so a faulty content folder
        // has to end in exit code 1 and one line.
        var (runCode, _, runErr) = Run("--headless", "--scene", "level_1", "--seconds", "1", "--content", content, "--data-dir", GameFixture.TempFolder());
        Assert.Equal(exit, runCode);
        Assert.Equal(lines, runErr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>
    /// Edits may touch only files that LinkedContent.Copy really copies, such as the JSON in scenes
    /// and templates; other folders are links, and writing there would change the shipped content.
    /// An unknown name changes nothing.
    /// </summary>
    private static void Edit(string content, string edit)
    {
        switch (edit)
        {
            case "note":
                string button = Path.Combine(content, "templates", "woodButton.json");
                File.WriteAllText(button, "// note\n" + File.ReadAllText(button));
                break;
            case "coin-without-player":
                string level = Path.Combine(content, "scenes", "level_1.json");
                // The limit of 1 strips the player from the first matching coin alone, which keeps
                // the expected count at one error line.
                File.WriteAllText(level, FirstCoinPlayer().Replace(File.ReadAllText(level), "\"coinValueOne\": { }", 1));
                break;
            case "template-naming-itself":
                string coin = Path.Combine(content, "templates", "coin.json");
                // Matches the exact spacing of the file. If that text were absent, the content
                // would stay valid and the case would fail on its exit code.
                File.WriteAllText(coin, File.ReadAllText(coin).Replace("\"id\": \"coin\",", "\"id\": \"coin\", \"template\": \"coin\",", StringComparison.Ordinal));
                break;
        }
    }

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Launcher.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [GeneratedRegex("\"coinValueOne\":\\s*\\{\\s*\"player\":\\s*\"@player\"\\s*\\}")]
    private static partial Regex FirstCoinPlayer();
}
