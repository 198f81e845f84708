/*
 * Saves, loads and damages a settings file in a temporary folder, then checks the resulting
 * settings, the log lines and the files left on disk. File() builds a new SettingsFile on the same
 * path at each call, so a value that comes back through a second call has travelled through the
 * disk. Changed() supplies the altered settings for the save tests, while the load tests write raw
 * text by hand. The folder is made by the constructor and deleted in Dispose.
 */
using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;
using Vinebound.Engine.Services;
using Vinebound.Engine.PlayerSettings;

namespace Vinebound.Engine.Tests;

/// <summary>The settings file: what is saved comes back, a person can edit it, and a damaged one costs nothing but one line.</summary>
public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// A fresh name per instance keeps tests that run at the same time out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vinebound-engine-tests", Guid.NewGuid().ToString("N"));
    private readonly RecordingLog _log = new();

    public SettingsFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SettingsPath => Path.Combine(_folder, SettingsFile.FileName);

    /// <summary>
    /// This method hides System.IO.File inside the class, which is why the tests spell out the full
    /// name for plain file access.
    /// </summary>
    private SettingsFile File() => new(SettingsPath, _log);

    /// <summary>
    /// Builds a new, equal object on each call, so a test can compare what was loaded with settings
    /// the store code has never held.
    /// </summary>
    private static GameSettings Changed()
    {
        var s = new GameSettings
        {
            MusicVolume = 0.25f,
            EffectsVolume = 0.75f,
            Fullscreen = true,
            Window = new WindowPlacement(-40, 96, 1600, 900),
            TouchControls = TouchControlsMode.Never,
        };
        // A binding can be refused, so the results are asserted; otherwise a refused key would
        // quietly leave the default in place and weaken the save test.
        Assert.True(s.Bindings.TryBindKey(InputAction.Jump, Key.X, out _));
        Assert.True(s.Bindings.TryBindPad(InputAction.Throw, PadButton.RightShoulder, out _));
        return s;
    }

    [Fact]
    public void Every_setting_survives_a_save_and_a_fresh_load()
    {
        Assert.True(File().Save(Changed()));
        GameSettings back = File().Load();
        // Comparing the encoded text shows which field differs when the test fails; SameAs on the
        // next line is then checked against the same pair.
        Assert.Equal(SettingsJson.Encode(Changed()), SettingsJson.Encode(back));
        Assert.True(back.SameAs(Changed()));
        Assert.Empty(_log.Lines);
        // No ".tmp" file may be left beside the settings after a successful save.
        Assert.False(System.IO.File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_quietly()
    {
        Assert.True(File().Load().SameAs(new GameSettings()));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_hand_edited_file_with_comments_and_trailing_commas_loads_and_keeps_defaults_for_what_it_leaves_out()
    {
        // The key names differ in case on purpose: "x" must be read as Key.X. The list for jump
        // replaces the default keys and keeps its order, while actions not mentioned, such as
        // Left, keep theirs.
        System.IO.File.WriteAllText(SettingsPath, """
            // turned the music down
            { "musicVolume": 0.5, "keys": { "jump": ["x", "Kp0",], }, }
            """);
        GameSettings s = File().Load();
        Assert.Equal(0.5f, s.MusicVolume);
        Assert.Equal(1f, s.EffectsVolume);
        Assert.Equal([Key.X, Key.Kp0], s.Bindings.KeysOf(InputAction.Jump));
        Assert.Equal(InputBindings.Defaults().KeysOf(InputAction.Left), s.Bindings.KeysOf(InputAction.Left));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Cases run from unreadable text through wrong types and ranges to unknown names and clashing
    /// bindings. The clashes arise with defaults the file does not mention: "A" for jump meets the
    /// key Left already has, and "South" for back meets Confirm.
    /// </summary>
    [Theory]
    [InlineData("\u0001\u00ff garbage {{{", "not valid JSON at line 1")]
    [InlineData("[1, 2]", "expected an object")]
    [InlineData("{ \"musicVolume\": \"loud\" }", "musicVolume: expected a number from 0 to 1")]
    [InlineData("{ \"effectsVolume\": 1.5 }", "effectsVolume: expected a number from 0 to 1")]
    [InlineData("{ \"fullscren\": true }", "unknown field 'fullscren'")]
    [InlineData("{ \"window\": { \"x\": 0, \"y\": 0, \"width\": 5 } }", "window.width")]
    [InlineData("{ \"touchControls\": \"sometimes\" }", "touchControls: expected")]
    [InlineData("{ \"keys\": { \"jump\": [\"Spcae\"] } }", "keys.jump: no key named \"Spcae\"")]
    [InlineData("{ \"keys\": { \"leap\": [\"X\"] } }", "no action named 'leap'")]
    [InlineData("{ \"keys\": { \"jump\": [\"F11\"] } }", "F11 is kept for the game")]
    [InlineData("{ \"keys\": { \"jump\": [\"A\"] } }", "Left and Jump share the key A")]
    [InlineData("{ \"gamepad\": { \"back\": [\"South\"] } }", "Confirm and Back share the gamepad button South")]
    public void A_damaged_file_gives_the_defaults_one_line_naming_file_and_fault_and_stays_as_it_was(string text, string fault)
    {
        System.IO.File.WriteAllText(SettingsPath, text);
        GameSettings s = File().Load();
        Assert.True(s.SameAs(new GameSettings()));
        string line = Assert.Single(_log.Lines).Text;
        Assert.Contains(SettingsPath, line);
        Assert.Contains(fault, line);
        // Loading must not rewrite or move the damaged file, so the player can still mend it by
        // hand.
        Assert.Equal(text, System.IO.File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void Changing_a_setting_after_a_damaged_load_keeps_the_damaged_file_as_bad_and_says_so()
    {
        System.IO.File.WriteAllText(SettingsPath, "{ not json");
        // The same SettingsFile meets the damage and then saves, as in one run of the game.
        SettingsFile file = File();
        GameSettings s = file.Load();
        s.MusicVolume = 0.3f;
        Assert.True(file.Save(s));
        // The save had to put the old text aside before writing the new file in its place.
        Assert.Equal("{ not json", System.IO.File.ReadAllText(SettingsFile.BadCopyPath(SettingsPath)));
        // A new SettingsFile reads the path again, so the replacement is known to be valid on
        // disk.
        Assert.Equal(0.3f, File().Load().MusicVolume);
        Assert.Contains(_log.Lines, l => l.Text.Contains("settings.json.bad"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_and_the_game_goes_on()
    {
        // A folder at the file's own path makes the write fail without changing permissions or
        // filling a disk. Save must answer false and log one error instead of throwing.
        Directory.CreateDirectory(SettingsPath);
        Assert.False(File().Save(Changed()));
        Assert.Contains("cannot be written", Assert.Single(_log.Errors));
    }
}
