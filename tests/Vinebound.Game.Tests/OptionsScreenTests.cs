/*
 * Exercises the options panel as a player would, with clicks, key presses and pointer drags fed
 * into a running game. PausedLevelWithOptions gives most tests their start, a paused level with
 * the panel open, while Press and the slider test inject raw input through the BeforeInput hook.
 * Each change is then checked where it must show: in the settings, in the audio or window behind
 * them, and in the label text.
 */
using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;
using Vinebound.Engine.PlayerSettings;
using Vinebound.Engine.Ui;

namespace Vinebound.Game.Tests;

/// <summary>The options panel and its controls panel, from the main menu and over a paused level.</summary>
public class OptionsScreenTests
{
    /// <summary>
    /// Holds the key for one frame, then removes the hook and runs a second frame without it, so
    /// that a later Press of the same key counts as a new press.
    /// </summary>
    private static void Press(GameFixture game, Key key)
    {
        game.Runtime.BeforeInput = raw => raw.Keys[(int)key] = true;
        game.Frames(1);
        game.Runtime.BeforeInput = null;
        game.Frames(1);
    }

    /// <summary>
    /// The order matters: the pause panel opens first and the options open over it, so closing the
    /// options must uncover a level that is still paused.
    /// </summary>
    private static GameFixture PausedLevelWithOptions()
    {
        var game = new GameFixture("level_1");
        game.Frames(10);
        game.Click("pauseButton");
        game.Click("optionsButton");
        return game;
    }

    private static GameSettings Settings(GameFixture game) => game.Runtime.Settings.Values;

    public static TheoryData<string> OptionsButtons => new()
    {
        "musicDownButton", "musicUpButton", "effectsDownButton", "effectsUpButton",
        "fullscreenButton", "touchControlsButton", "controlsButton", "optionsBackButton",
    };

    /// <summary>
    /// Checks that each button can be reached and accepts a click in both places, not what the
    /// click does. The main menu opens the panel with optionsMenuButton, the pause panel with
    /// optionsButton.
    /// </summary>
    [Theory]
    [MemberData(nameof(OptionsButtons))]
    public void Every_options_button_answers_a_click_from_the_main_menu_and_over_the_pause_panel(string button)
    {
        var menu = new GameFixture("main_menu");
        menu.Frames(2);
        menu.Click("optionsMenuButton");
        Assert.True(menu.Object("optionsPanel").ActiveSelf);
        Assert.True(menu.Runtime.Ui.ClickByName(button));

        GameFixture level = PausedLevelWithOptions();
        Assert.True(level.Runtime.Ui.ClickByName(button));
    }

    [Fact]
    public void Options_over_the_pause_panel_close_back_to_the_paused_level_and_Escape_closes_only_them()
    {
        GameFixture game = PausedLevelWithOptions();
        // Lets a second of frames pass to show that the open options do not let the time scale
        // creep back from 0.
        game.Seconds(1);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Press(game, Key.Escape);
        Assert.False(game.Object("optionsPanel").ActiveSelf);
        Assert.True(game.Object("pausePanel").ActiveSelf);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);

        game.Click("optionsButton");
        game.Click("optionsBackButton");
        Assert.True(game.Object("pausePanel").ActiveSelf);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);

        // With the options already closed, the same key now acts on the pause panel and resumes
        // the level. The earlier press must therefore have closed one layer and no more.
        Press(game, Key.Escape);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.False(game.Object("pausePanel").ActiveSelf);
    }

    [Fact]
    public void The_volume_buttons_step_the_volume_apply_it_at_once_and_show_it()
    {
        GameFixture game = PausedLevelWithOptions();
        game.Click("musicDownButton");
        game.Click("musicDownButton");
        game.Click("effectsDownButton");
        // Two steps of 0.1 down from full volume give 0.8 for music, and one step gives 0.9 for
        // effects, so the two volumes move independently.
        Assert.Equal(0.8f, Settings(game).MusicVolume, 3);
        Assert.Equal(0.8f, game.Runtime.Audio.MusicVolume, 3);
        Assert.Equal(0.9f, game.Runtime.Audio.EffectsVolume, 3);
        Assert.Equal("80%", game.Component<Label>("musicValue").Text);
        // Two clicks bring 0.8 back to 1 and the other ten must be absorbed by the upper limit.
        // The check after the loop has no tolerance, so the volume has to end at exactly 1.
        for (int i = 0; i < 12; i++)
        {
            game.Click("musicUpButton");
        }
        Assert.Equal(1f, Settings(game).MusicVolume);
        Assert.Equal("100%", game.Component<Label>("musicValue").Text);
    }

    [Fact]
    public void Dragging_along_a_slider_sets_the_volume_where_the_pointer_is()
    {
        GameFixture game = PausedLevelWithOptions();
        UiRect groove = game.Component<UiRect>("effectsSlider");
        System.Numerics.Vector4 r = groove.ScreenRect;
        // The rectangle is used as left, top, width and height, so a fraction of 0.25 lands a
        // quarter of the way along the groove at mid height. The hook stays in place until the
        // next call replaces it.
        void Pointer(float fraction, bool down) => game.Runtime.BeforeInput = raw =>
        {
            raw.Pointer = new System.Numerics.Vector2(r.X + r.Z * fraction, r.Y + r.W / 2f);
            raw.PointerInside = true;
            raw.PointerDown = down;
        };
        Pointer(0.9f, true);
        game.Frames(1);
        // The pointer moves while still held down, which makes this a drag and not a second press.
        // The audio must follow before the release.
        Pointer(0.25f, true);
        game.Frames(1);
        Assert.Equal(0.25f, game.Runtime.Audio.EffectsVolume, 3);
        Pointer(0.25f, false);
        game.Frames(1);
        Assert.Equal(0.25f, Settings(game).EffectsVolume, 3);
        Assert.Equal("25%", game.Component<Label>("effectsValue").Text);
    }

    [Fact]
    public void Full_screen_and_the_touch_controls_mode_cycle_on_their_buttons()
    {
        GameFixture game = PausedLevelWithOptions();
        game.Click("fullscreenButton");
        Assert.True(Settings(game).Fullscreen);
        Assert.True(game.Runtime.Backends.Window.Fullscreen);
        Assert.Equal("ON", game.Component<Label>("fullscreenButton").Text);
        // One click gives Always and two more give Auto, so the mode wraps round instead of
        // stopping at its last value.
        game.Click("touchControlsButton");
        Assert.Equal(TouchControlsMode.Always, Settings(game).TouchControls);
        game.Click("touchControlsButton");
        game.Click("touchControlsButton");
        Assert.Equal(TouchControlsMode.Auto, Settings(game).TouchControls);
        Assert.Equal("AUTO", game.Component<Label>("touchControlsButton").Text);
    }
}
