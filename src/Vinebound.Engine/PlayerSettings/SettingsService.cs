namespace Vinebound.Engine.PlayerSettings;

/// <summary>
/// The run's settings: what the options screen changes and the rest of the game follows. Every
/// change is applied at once (volumes, bindings, the window) and written to the settings file.
/// </summary>
public sealed class SettingsService
{
    private readonly Runtime _runtime;
    private SettingsFile? _file;

    internal SettingsService(Runtime runtime) => _runtime = runtime;

    /// <summary>The settings in force. Change them, then call <see cref="Commit"/>.</summary>
    public GameSettings Values { get; private set; } = new();

    /// <summary>The file they are kept in; null for a run that keeps nothing (tests).</summary>
    public SettingsFile? File => _file;

    /// <summary>Counts the commits, so a screen showing the settings knows when to redraw them.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the on-screen controls were the last thing played with (their auto mode); kept across scenes, never saved.</summary>
    public bool TouchControlsInUse { get; set; }

    /// <summary>Reads the settings from <paramref name="file"/> (defaults if it is missing or damaged) and applies them.</summary>
    public void Use(SettingsFile file)
    {
        _file = file;
        Values = file.Load();
        Apply();
    }

    /// <summary>Applies the current values and saves them.</summary>
    public void Commit()
    {
        Apply();
        _file?.Save(Values);
        Version++;
    }

    /// <summary>Puts the values to work: audio, input and the window.</summary>
    public void Apply()
    {
        _runtime.Audio.MusicVolume = Values.MusicVolume;
        _runtime.Audio.EffectsVolume = Values.EffectsVolume;
        _runtime.Input.Bindings.CopyFrom(Values.Bindings);
        if (_runtime.Backends.Window.Fullscreen != Values.Fullscreen)
        {
            _runtime.Backends.Window.Fullscreen = Values.Fullscreen;
        }
    }
}
