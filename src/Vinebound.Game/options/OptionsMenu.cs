using Vinebound.Engine;
using Vinebound.Engine.Core;
using Vinebound.Engine.PlayerSettings;
using Vinebound.Engine.Ui;
using Vinebound.Game.sound;

namespace Vinebound.Game.options;

/// <summary>
/// The options panel, opened from the main menu or the pause panel over whatever is on screen:
/// music and effects volume, full screen, the on-screen controls, and the way to the controls
/// panel. Every change is applied and saved at once; closing returns to the screen below untouched
/// (a paused level stays paused).
/// </summary>
public sealed class OptionsMenu : Component
{
    /// <summary>One press of a volume button, as a fraction of full volume.</summary>
    private const float VolumeStep = 0.1f;

    public Label musicValue = null!;
    public Label effectsValue = null!;
    public VolumeSlider musicSlider = null!;
    public VolumeSlider effectsSlider = null!;
    public Label fullscreenValue = null!;
    public Label touchValue = null!;
    public GameObject controlsPanel = null!;

    private long _closedFrame = -1;
    private int _shownVersion = -1;

    /// <summary>
    /// Whether the options own the keyboard now: open, or closed during this frame (the Escape
    /// that closed them must not also work the pause toggle below).
    /// </summary>
    public static bool HoldsTheKeys(Runtime runtime) =>
        runtime.Registry.Live<OptionsMenu>() is { } m && (m.GameObject.ActiveInHierarchy || m._closedFrame == runtime.Time.FrameCount);

    private GameSettings Values => Runtime.Settings.Values;

    public void openOptions()
    {
        Sfx.Click(Runtime);
        Runtime.Registry.Register(this);
        controlsPanel.SetActive(false);
        GameObject.SetActive(true);
        Show();
    }

    public void closeOptions()
    {
        Sfx.Click(Runtime);
        controlsPanel.SetActive(false);
        GameObject.SetActive(false);
        _closedFrame = Runtime.Time.FrameCount;
    }

    public void showControls()
    {
        Sfx.Click(Runtime);
        controlsPanel.SetActive(true);
    }

    public void musicDown() => SetMusic(Values.MusicVolume - VolumeStep);

    public void musicUp() => SetMusic(Values.MusicVolume + VolumeStep);

    public void effectsDown() => SetEffects(Values.EffectsVolume - VolumeStep);

    public void effectsUp() => SetEffects(Values.EffectsVolume + VolumeStep);

    public void toggleFullscreen()
    {
        Values.Fullscreen = !Values.Fullscreen;
        Runtime.Settings.Commit();
        Sfx.Click(Runtime);
        Show();
    }

    /// <summary>Auto, always, never, and round again.</summary>
    public void nextTouchControls()
    {
        Values.TouchControls = Values.TouchControls switch
        {
            TouchControlsMode.Auto => TouchControlsMode.Always,
            TouchControlsMode.Always => TouchControlsMode.Never,
            _ => TouchControlsMode.Auto,
        };
        Runtime.Settings.Commit();
        Sfx.Click(Runtime);
        Show();
    }

    internal void SetMusic(float volume, bool save = true)
    {
        Values.MusicVolume = VolumeSlider.Snap(volume);
        Commit(save);
    }

    internal void SetEffects(float volume, bool save = true)
    {
        Values.EffectsVolume = VolumeSlider.Snap(volume);
        Commit(save);
        // Heard at the new volume, so the player can judge it.
        if (save)
        {
            Sfx.Click(Runtime);
        }
    }

    private void Commit(bool save)
    {
        if (save)
        {
            Runtime.Settings.Commit();
        }
        else
        {
            Runtime.Settings.Apply();
        }
        Show();
    }

    // F11 and Alt+Enter switch the window while the panel is open; the labels follow.
    protected override void OnFrame()
    {
        if (_shownVersion != Runtime.Settings.Version)
        {
            Show();
        }
    }

    private void Show()
    {
        _shownVersion = Runtime.Settings.Version;
        musicValue.Text = Percent(Values.MusicVolume);
        effectsValue.Text = Percent(Values.EffectsVolume);
        musicSlider.Show(Values.MusicVolume);
        effectsSlider.Show(Values.EffectsVolume);
        fullscreenValue.Text = Values.Fullscreen ? "ON" : "OFF";
        touchValue.Text = Values.TouchControls.ToString().ToUpperInvariant();
    }

    private static string Percent(float volume) => $"{(int)MathF.Round(volume * 100f)}%";
}
