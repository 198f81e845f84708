using Vinebound.Engine.Input;

namespace Vinebound.Engine.PlayerSettings;

/// <summary>
/// The player's choices, kept in the settings file beside the progress: volumes, the window,
/// the on-screen controls and the bindings. Progress itself never lives here.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Music volume, 0 to 1.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>Effects volume, 0 to 1.</summary>
    public float EffectsVolume { get; set; } = 1f;

    public bool Fullscreen { get; set; }

    /// <summary>The window's last place and size; null until the game has run in a window.</summary>
    public WindowPlacement? Window { get; set; }

    public TouchControlsMode TouchControls { get; set; } = TouchControlsMode.Auto;

    public InputBindings Bindings { get; } = InputBindings.Defaults();

    public GameSettings Copy()
    {
        var copy = new GameSettings
        {
            MusicVolume = MusicVolume,
            EffectsVolume = EffectsVolume,
            Fullscreen = Fullscreen,
            Window = Window,
            TouchControls = TouchControls,
        };
        copy.Bindings.CopyFrom(Bindings);
        return copy;
    }

    public bool SameAs(GameSettings other) =>
        MusicVolume == other.MusicVolume && EffectsVolume == other.EffectsVolume && Fullscreen == other.Fullscreen
        && Window == other.Window && TouchControls == other.TouchControls && Bindings.SameAs(other.Bindings);
}
