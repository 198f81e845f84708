/*
 * Works the controls panel as a player would, by clicking named cells and then pressing raw keys,
 * pad buttons or the pointer, and checks the bindings, the texts on screen and the effect in play.
 * ControlsOverPausedLevel opens the panel through pause and options, so game time stands still
 * until those menus are closed again. A click on a cell starts a capture, and the next Press feeds
 * it.
 */
using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;
using Vinebound.Engine.PlayerSettings;
using Vinebound.Engine.Ui;

namespace Vinebound.Game.Tests;

/// <summary>Rebinding in the controls panel, and the on-screen controls following their mode.</summary>
public class ControlsPanelTests
{
    /// <summary>
    /// Cells are named by the action's number, as in "keyCell" followed by this value.
    /// </summary>
    private const int Jump = (int)InputAction.Jump;

    /// <summary>
    /// Holds the input for one frame and lets go for the next, so the game sees both a press and a
    /// release. Without the second frame, two presses in a row could look like one long hold.
    /// </summary>
    private static void Press(GameFixture game, Action<RawInput> down)
    {
        game.Runtime.BeforeInput = down;
        game.Frames(1);
        game.Runtime.BeforeInput = null;
        game.Frames(1);
    }

    private static void Press(GameFixture game, Key key) => Press(game, raw => raw.Keys[(int)key] = true);

    /// <summary>
    /// The clicks must come in this order, since each opens the menu that holds the next button.
    /// </summary>
    private static GameFixture ControlsOverPausedLevel()
    {
        var game = new GameFixture("level_1");
        game.Frames(30);
        game.Click("pauseButton");
        game.Click("optionsButton");
        game.Click("controlsButton");
        return game;
    }

    private static InputBindings Bindings(GameFixture game) => game.Runtime.Input.Bindings;

    private static string Message(GameFixture game) => game.Component<Label>("message").Text;

    private static int Jumps(GameFixture game) => game.Events.Sounds.Count(s => s == "jump");

    [Fact]
    public void A_key_pressed_for_jump_becomes_its_only_key_and_jumps_in_play_where_the_old_ones_do_not()
    {
        GameFixture game = ControlsOverPausedLevel();
        game.Click($"keyCell{Jump}");
        // The dots show that the cell is waiting for a key.
        Assert.Equal("...", game.Component<Label>($"keyCell{Jump}").Text);
        Press(game, Key.X);
        Assert.Equal([Key.X], Bindings(game).KeysOf(InputAction.Jump));
        Assert.Equal("X", game.Component<Label>($"keyCell{Jump}").Text);
        Assert.Equal("JUMP: X", Message(game));

        // The menus are left in reverse order, and play has to resume before a key can make the
        // character jump.
        game.Click("controlsBackButton");
        game.Click("optionsBackButton");
        game.Click("resumeButton");
        game.Frames(30);
        game.Events.Clear();
        Press(game, Key.Space);
        Press(game, Key.Up);
        // The old keys get half a second to cause a jump before the count is checked.
        game.Frames(30);
        Assert.Equal(0, Jumps(game));
        Press(game, Key.X);
        Assert.Equal(1, Jumps(game));
    }

    [Fact]
    public void A_key_another_action_needs_is_refused_on_screen_and_the_capture_waits_on()
    {
        GameFixture game = ControlsOverPausedLevel();
        game.Click($"keyCell{Jump}");
        Press(game, Key.A);
        Assert.Equal("A ALREADY WORKS LEFT", Message(game));
        Assert.Equal(InputBindings.Defaults().KeysOf(InputAction.Jump), Bindings(game).KeysOf(InputAction.Jump));
        // The cell is not clicked again: Z is accepted because the refused key left the capture
        // open.
        Press(game, Key.Z);
        Assert.Equal([Key.Z], Bindings(game).KeysOf(InputAction.Jump));
    }

    [Fact]
    public void Escape_during_a_capture_keeps_the_old_binding_and_leaves_options_and_pause_open()
    {
        GameFixture game = ControlsOverPausedLevel();
        game.Click($"keyCell{(int)InputAction.Pause}");
        // Escape must end the capture and go no further. The panel stays active, the time scale
        // stays 0, and the back button can still be clicked.
        Press(game, Key.Escape);
        Assert.Equal(InputBindings.Defaults().KeysOf(InputAction.Pause), Bindings(game).KeysOf(InputAction.Pause));
        Assert.True(game.Object("controlsPanel").ActiveSelf);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.True(game.Runtime.Ui.ClickByName("controlsBackButton"));
    }

    [Fact]
    public void A_gamepad_button_is_captured_for_its_cell_and_reset_restores_every_default()
    {
        GameFixture game = ControlsOverPausedLevel();
        game.Click($"padCell{(int)InputAction.Throw}");
        // The pad has to be reported as connected in the same raw state as its button.
        Press(game, raw => { raw.PadConnected = true; raw.PadButtons[(int)PadButton.RightShoulder] = true; });
        Assert.Equal([PadButton.RightShoulder], Bindings(game).PadOf(InputAction.Throw));
        game.Click("resetControlsButton");
        // Reset has to reach both the bindings in use and those held in the settings, and the
        // cell's text must follow.
        Assert.True(Bindings(game).SameAs(InputBindings.Defaults()));
        Assert.True(game.Runtime.Settings.Values.Bindings.SameAs(InputBindings.Defaults()));
        Assert.Equal("TOP BUTTON", game.Component<Label>($"padCell{(int)InputAction.Throw}").Text);
    }

    [Fact]
    public void Auto_shows_the_on_screen_controls_once_the_pointer_uses_them_and_hides_them_after_key_play()
    {
        var game = new GameFixture("level_1");
        game.Frames(2);
        UiImage stick = game.Component<UiImage>("stick");
        Assert.False(stick.Enabled);
        Vector2 at = game.Component<UiRect>("stick").Center;
        // The stick's image is disabled at this moment, yet a pointer pressed at its centre must
        // still bring the controls up. They also stay up through the frame of release.
        Press(game, raw => { raw.Pointer = at; raw.PointerInside = true; raw.PointerDown = true; });
        Assert.True(stick.Enabled);
        Assert.True(game.Component<UiImage>("jumpButton").Enabled);
        Press(game, Key.Right);
        Assert.False(stick.Enabled);

        game.Runtime.Settings.Values.TouchControls = TouchControlsMode.Always;
        // The changed mode is committed before the frame in which the controls are expected to
        // follow it.
        game.Runtime.Settings.Commit();
        game.Frames(1);
        Assert.True(stick.Enabled);
        game.Runtime.Settings.Values.TouchControls = TouchControlsMode.Never;
        game.Runtime.Settings.Commit();
        // This is the same touch that brought the controls up in the automatic mode, so the mode
        // alone makes the difference.
        Press(game, raw => { raw.Pointer = at; raw.PointerInside = true; raw.PointerDown = true; });
        Assert.False(stick.Enabled);
    }
}
