/*
 * Checks how play is paused and resumed by button, key, gamepad and loss of window focus, and what
 * the pause panel's buttons lead to. Level opens the first level and clears its opening events;
 * input then comes from Click or from the BeforeInput hook, which Press and SetFocus set and clear
 * again. The state is read from the time scale together with the panel. Paused and Running are not
 * opposites: a completed level has its time stopped and its pause panel hidden, so it is neither.
 */
using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Game.level;
using Vinebound.Game.player;
using static Vinebound.Game.Tests.LevelSceneTests;

namespace Vinebound.Game.Tests;

/// <summary>The pause menu: its button, Escape and Start, focus loss, and its restart, menu and exit buttons.</summary>
public class MenuPauseTests
{
    /// <summary>
    /// Events are cleared after the opening, so a test that counts clicks or levelID events sees
    /// only those that follow.
    /// </summary>
    private static GameFixture Level()
    {
        GameFixture game = Open("level_1");
        game.Frames(10);
        game.Events.Clear();
        return game;
    }

    private static bool Paused(GameFixture game) =>
        game.Runtime.Time.TimeScale == 0f && game.Object("pausePanel").ActiveSelf;

    private static bool Running(GameFixture game) =>
        game.Runtime.Time.TimeScale == 1f && !game.Object("pausePanel").ActiveSelf;

    /// <summary>Holds a key or pad button for one frame, as a player would press it.</summary>
    private static void Press(GameFixture game, Action<RawInput> press)
    {
        game.Runtime.BeforeInput = press;
        game.Frames(1);
        game.Runtime.BeforeInput = null;
        game.Frames(1);
    }

    /// <summary>
    /// Runs one frame only, unlike Press, so the state is judged straight after the frame in which
    /// the focus changed.
    /// </summary>
    private static void SetFocus(GameFixture game, bool focused)
    {
        game.Runtime.BeforeInput = raw => raw.WindowFocused = focused;
        game.Frames(1);
        game.Runtime.BeforeInput = null;
    }

    /// <summary>Completes the level: enough coins, then the end zone.</summary>
    private static void Complete(GameFixture game)
    {
        // The coins are set before the move, so that the frame in which the player stands in the
        // end zone already finds enough of them.
        game.Score.score = 80;
        game.Object("player").Transform.Position = new Vector3(30f, -2.3f, 0f);
        game.Frames(1);
    }

    [Fact]
    public void The_pause_button_freezes_and_resumes_play_with_a_click_each_time()
    {
        GameFixture game = Level();
        game.Click("pauseButton");
        Assert.True(Paused(game));
        Vector3 at = game.Object("player").Transform.Position;
        // The axis is held fully over for a second of frames, so an unchanged position shows that
        // the pause stops movement and not that nobody steered.
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        game.Seconds(1);
        Assert.Equal(at, game.Object("player").Transform.Position);
        game.Click("pauseButton");
        Assert.True(Running(game));
        Assert.Equal(["ClickSnd", "ClickSnd"], game.Events.Sounds);
    }

    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(null, PadButton.Start)]
    public void Escape_and_the_gamepad_Start_work_the_toggle_like_the_button(Key? key, PadButton? pad)
    {
        GameFixture game = Level();
        // Each case names one device and leaves the other null, so only that key or button goes
        // down. The enum value serves as the index into the raw state.
        void Down(RawInput raw)
        {
            if (key is Key k) raw.Keys[(int)k] = true;
            if (pad is PadButton b) raw.PadButtons[(int)b] = true;
        }
        Press(game, Down);
        Assert.True(Paused(game));
        Press(game, Down);
        Assert.True(Running(game));
        Assert.Equal(["ClickSnd", "ClickSnd"], game.Events.Sounds);
    }

    [Fact]
    public void Losing_focus_during_play_pauses_and_only_the_player_resumes()
    {
        GameFixture game = Level();
        SetFocus(game, false);
        Assert.True(Paused(game));
        SetFocus(game, true);
        game.Frames(5);
        Assert.True(Paused(game));
        // The focus is lost a second time while already paused: this must not act as a toggle and
        // set play going again.
        SetFocus(game, false);
        Assert.True(Paused(game));
        game.Click("pauseButton");
        Assert.True(Running(game));
    }

    [Fact]
    public void Losing_focus_leaves_a_completed_level_as_it_is_and_the_toggle_resumes_time_there()
    {
        GameFixture game = Level();
        Complete(game);
        SetFocus(game, false);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.False(game.Object("pausePanel").ActiveSelf);
        Assert.True(game.Object("completedPanel").ActiveSelf);

        // With time already stopped, the pause button resumes it and does not open its panel.
        game.Click("pauseButton");
        Assert.True(Running(game));
    }

    [Fact]
    public void Restart_plays_the_same_level_again_from_its_start_with_time_running()
    {
        GameFixture game = Level();
        // Health and score are moved away from their starting values, 3 and 0, so that finding
        // those again proves a fresh start. The player is looked up anew after the restart, since
        // the scene has been loaded again.
        game.Component<playerControl>("player").playerHealth = 1;
        game.Score.score = 40;
        game.Click("pauseButton");
        game.Click("restartButton");
        game.Frames(2);
        Assert.Equal("level_1", game.Runtime.Scenes.ActiveScene);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Equal(0, game.Score.score);
        Assert.Equal(3, game.Component<playerControl>("player").playerHealth);
        // Level cleared the event of the first opening, so the single one counted here comes from
        // the restart.
        Assert.Single(game.Events.All, e => e.Text == $"levelID={LevelNumber}");
    }

    [Fact]
    public void Main_menu_resumes_time_and_exit_quits_with_its_log_line()
    {
        GameFixture game = Level();
        game.Click("pauseButton");
        game.Click("menuButton");
        Assert.Equal("main_menu", game.Runtime.Scenes.ActiveScene);
        // The menu is left from a pause, when the time scale is 0; it has to be back at 1, or the
        // next scene would start frozen.
        Assert.Equal(1f, game.Runtime.Time.TimeScale);

        GameFixture other = Level();
        other.Click("pauseButton");
        other.Click("exitButton");
        Assert.True(other.Runtime.Services.QuitRequested);
        Assert.Contains(("info", "THE APPLICATION IS QUITTED CORRECTLY"), other.Log.Lines);
    }
}
