/*
 * Checks that the shipped screens can be worked by keyboard alone. Each test opens a scene, runs
 * at least one frame, reads the name of the focused object through Focused and sends keys through
 * Press, then looks at where the key led.
 */
using Vinebound.Engine.Backend;

namespace Vinebound.Game.Tests;

/// <summary>The shipped screens and panels open ready for the keyboard: a usable button has the focus and Enter clicks it.</summary>
public class MenuFocusTests
{
    /// <summary>
    /// Holds the key for one frame, then runs another without it. The hook has to be cleared in
    /// between, or the second frame would press the key again.
    /// </summary>
    private static void Press(GameFixture game, Key key)
    {
        game.Runtime.BeforeInput = raw => raw.Keys[(int)key] = true;
        game.Frames(1);
        game.Runtime.BeforeInput = null;
        game.Frames(1);
    }

    /// <summary>
    /// Gives null when nothing has the focus, which is what the tests expect during play.
    /// </summary>
    private static string? Focused(GameFixture game) => game.Runtime.Ui.Focused?.GameObject.Name;

    [Theory]
    [InlineData("main_menu", "playMenuButton", "select_level")]
    [InlineData("select_level", "level1Button", "level_1")]
    public void A_screen_opens_with_its_first_usable_button_focused_and_Enter_clicks_it(string scene, string focused, string next)
    {
        var game = new GameFixture(scene);
        game.Frames(1);
        Assert.Equal(focused, Focused(game));
        Press(game, Key.Enter);
        Assert.Equal(next, game.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_reset_question_opens_on_the_answer_that_keeps_the_progress()
    {
        var game = new GameFixture("select_level");
        // Progress is stored before the first frame, and the same 4 must still be there once Enter
        // has answered the question.
        game.Store.SetInt("levelID", 4);
        game.Frames(1);
        game.Click("resetButton");
        game.Frames(1);
        Assert.Equal("resetNoButton", Focused(game));
        Press(game, Key.Enter);
        Assert.False(game.Object("resetMessage").ActiveSelf);
        Assert.Equal(4, game.Store.GetInt("levelID"));
        Assert.Equal("resetButton", Focused(game)); // back where it was on the screen below
    }

    [Fact]
    public void The_pause_panel_opens_on_resume_and_Enter_resumes()
    {
        var game = new GameFixture("level_1");
        game.Frames(10);
        Press(game, Key.Escape);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.Equal("resumeButton", Focused(game));
        Press(game, Key.Enter);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Null(Focused(game)); // in play the HUD's buttons take no keyboard focus
    }
}
