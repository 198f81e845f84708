/*
 * Plays whole headless runs through the launcher against a temporary data folder and then inspects
 * the files left there. A run is driven by a script of timed clicks and keys, and whatever must
 * survive is carried to the next run only by sharing the same folder. Each test therefore depends
 * on the order of its runs: an earlier one creates the settings or progress that a later one must
 * keep. The reset test makes its second step in a game fixture, attached to the settings file the
 * first run wrote.
 */
using Vinebound.Desktop;
using Vinebound.Engine.Running;
using Vinebound.Engine.PlayerSettings;

namespace Vinebound.Game.Tests;

/// <summary>Settings across runs of the game, as a player meets them: kept, readable, and harmless when broken.</summary>
public class SettingsRunTests
{
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Both streams are captured, so a test can check what a player would read as well as the
        // exit code.
        int code = Launcher.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    private static string Script(string dir, string name, string text)
    {
        string path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>The frames in which the explorer jumped, from a trace.</summary>
    private static List<int> JumpFrames(string trace) =>
        File.ReadLines(trace).Where(l => l.Contains("\"event\":\"sound\"") && l.Contains("\"clip\":\"jump\""))
            .Select(l => int.Parse(l[(l.IndexOf("\"frame\":", StringComparison.Ordinal) + 8)..].Split(',')[0])).ToList();

    [Fact]
    public void Options_changed_in_one_run_show_in_the_file_and_hold_in_the_next_where_only_the_new_jump_key_jumps()
    {
        string dir = GameFixture.TempFolder();
        // Each line is a time in seconds, an action and its target. The order matters: the options
        // menu opens first, then the controls page, then the key cell is clicked so that the X
        // that follows is taken as its new key.
        string change = Script(dir, "change.txt", """
            0.2 click optionsMenuButton
            0.4 click musicDownButton
            0.6 click fullscreenButton
            0.8 click controlsButton
            1.0 click keyCell2
            1.2 key X
            """);
        // The run lasts 0.3 s beyond the last input, so the new key is taken before the game ends.
        Assert.Equal(0, Run("--headless", "--scene", "main_menu", "--seconds", "1.5", "--input", change, "--data-dir", dir).Code);
        string text = File.ReadAllText(Path.Combine(dir, SettingsFile.FileName));
        Assert.Contains("\"musicVolume\": 0.9", text);
        Assert.Contains("\"fullscreen\": true", text);
        // The pattern allows any whitespace inside the array but only one entry, so a binding that
        // kept an old key beside X would fail.
        Assert.Matches("\"jump\": \\[\\s*\"X\"\\s*\\]", text);

        // Space and W come half a second apart and before X, so a jump from either would show as
        // an extra entry or an early frame.
        string play = Script(dir, "play.txt", "1.0 key Space\n1.5 key W\n2.0 key X\n");
        string trace = Path.Combine(dir, "play.jsonl");
        Assert.Equal(0, Run("--headless", "--scene", "level_1", "--seconds", "2.5", "--input", play, "--trace", trace, "--data-dir", dir).Code);
        int jump = Assert.Single(JumpFrames(trace));
        // X is pressed at 2.0 s, which at 60 frames a second is frame 120; the range leaves four
        // frames for the press to become a jump.
        Assert.InRange(jump, 120, 124);
        Assert.Equal(text, File.ReadAllText(Path.Combine(dir, SettingsFile.FileName)));
    }

    [Fact]
    public void A_settings_file_of_garbage_starts_the_game_with_defaults_and_one_log_line_and_leaves_the_progress_alone()
    {
        string dir = GameFixture.TempFolder();
        // This first run is there to create the progress store, whose bytes are the baseline for
        // the run with the broken file.
        Assert.Equal(0, Run("--headless", "--scene", "level_2", "--seconds", "0.2", "--data-dir", dir).Code);
        string store = Path.Combine(dir, GameSession.StoreFileName);
        byte[] progress = File.ReadAllBytes(store);
        string settings = Path.Combine(dir, SettingsFile.FileName);
        File.WriteAllText(settings, "\u0000\u0007 jump = space ]]");

        string trace = Path.Combine(dir, "garbage.jsonl");
        string play = Script(dir, "play.txt", "1.0 key Space\n");
        var (code, output, errors) = Run("--headless", "--scene", "main_menu", "--seconds", "1.5", "--input", play, "--trace", trace, "--data-dir", dir);
        Assert.Equal(0, code);
        // Output and errors are joined, so the one line may arrive on either stream but must not
        // appear on both.
        string line = Assert.Single((output + errors).Split('\n'), l => l.Contains("settings"));
        Assert.Contains(settings, line);
        Assert.Contains("using the default settings", line);
        Assert.Equal(progress, File.ReadAllBytes(store));
        // The unreadable file must stay as it was: the defaults are used in memory and not written
        // over the player's text.
        Assert.Equal("\u0000\u0007 jump = space ]]", File.ReadAllText(settings));
        Assert.Single(File.ReadLines(Path.Combine(dir, GameSession.LogFileName)), l => l.Contains("settings"));
    }

    [Fact]
    public void Resetting_the_progress_leaves_the_settings_alone()
    {
        string dir = GameFixture.TempFolder();
        string change = Script(dir, "change.txt", "0.2 click optionsMenuButton\n0.4 click effectsDownButton\n");
        Assert.Equal(0, Run("--headless", "--scene", "main_menu", "--seconds", "0.6", "--input", change, "--data-dir", dir).Code);
        string before = File.ReadAllText(Path.Combine(dir, SettingsFile.FileName));
        var game = new GameFixture("select_level");
        // Attaches the file from the launcher run, so the reset happens with real, non-default
        // settings loaded.
        game.Runtime.Settings.Use(new SettingsFile(Path.Combine(dir, SettingsFile.FileName), game.Log));
        game.Frames(2);
        game.Component<Vinebound.Game.level.UImanager>("selection").resetAllLevels();
        game.Frames(2);
        Assert.Equal(before, File.ReadAllText(Path.Combine(dir, SettingsFile.FileName)));
        // One click down left the effects volume at 0.9. Checking the live value too shows that
        // the reset did not change the settings in memory while leaving the file alone.
        Assert.Equal(0.9f, game.Runtime.Settings.Values.EffectsVolume, 3);
    }
}
