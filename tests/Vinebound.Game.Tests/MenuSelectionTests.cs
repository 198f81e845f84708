/*
 * Drives the level selection screen through a running game and checks its buttons, scene loads and
 * reset. Selection builds the starting state for the tests: it seeds an in-memory store, opens the
 * scene, lets it settle and clears the recorded events. The tests then click buttons or call
 * UImanager directly, and read the outcome from the store, the active scene and the events.
 */
using Vinebound.Engine.Store;
using Vinebound.Engine.Ui;
using Vinebound.Game.level;
using static Vinebound.Game.Tests.LevelSceneTests;

namespace Vinebound.Game.Tests;

/// <summary>The level selection screen: buttons enabled by the stored progress, loading by build index, and the reset.</summary>
public class MenuSelectionTests
{
    /// <summary>
    /// A null progress leaves levelID out of the store altogether, which is a different case from
    /// storing 0. The store has to be filled before the scene opens, because the screen does not
    /// pick up later changes.
    /// </summary>
    private static GameFixture Selection(int? progress)
    {
        IntStore store = IntStore.InMemory();
        if (progress is int p)
        {
            store.SetInt("levelID", p);
        }
        GameFixture game = Open("select_level", store);
        game.Frames(2);
        // Drops what start-up recorded, so sound and store assertions see just what the test
        // itself causes.
        game.Events.Clear();
        return game;
    }

    private static bool[] Usable(GameFixture game) =>
        game.Component<UImanager>("selection").levelButtons.Select(b => b.Interactable).ToArray();

    /// <summary>
    /// Progress 3 enables the first three of six buttons. Progress 7 exceeds the button count and
    /// must enable all six without logging an error.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { true, false, false, false, false, false })]
    [InlineData(3, new[] { true, true, true, false, false, false })]
    [InlineData(7, new[] { true, true, true, true, true, true })]
    public void The_stored_progress_enables_that_many_buttons_and_the_rest_keep_their_scene_state(int? progress, bool[] expected)
    {
        GameFixture game = Selection(progress);
        Assert.Equal(expected, Usable(game));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_progress_is_read_once_and_buttons_are_never_disabled()
    {
        GameFixture game = Selection(2);
        // Raising the stored value to 5 must not enable buttons 2 to 4. Button 0, switched off by
        // hand, comes back on because it lies within the progress of 2, while button 5, switched
        // on by hand, stays on.
        game.Store.SetInt("levelID", 5);
        game.Component<UImanager>("selection").levelButtons[0].Interactable = false;
        game.Component<UImanager>("selection").levelButtons[5].Interactable = true;
        game.Frames(2);
        Assert.Equal([true, true, false, false, false, true], Usable(game));
    }

    [Theory]
    [InlineData("level1", 2)]
    [InlineData("backButton", 0)]
    public void Buttons_load_by_build_index_with_a_click(string button, int index)
    {
        GameFixture game = Selection(6);
        game.Click(button);
        Assert.Equal(game.Runtime.Scenes.SceneList[index], game.Runtime.Scenes.ActiveScene);
        Assert.Equal("ClickSnd", game.Events.Sounds.First());
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    public void previousScene_loads_the_index_before_and_levelToLoad_the_index_itself(int given, int previous)
    {
        GameFixture game = Selection(1);
        game.Component<UImanager>("selection").previousScene(given);
        // A direct call needs a frame before the new scene is active; the click tests check it
        // straight after Click.
        game.Frames(1);
        Assert.Equal(game.Runtime.Scenes.SceneList[previous], game.Runtime.Scenes.ActiveScene);

        GameFixture other = Selection(1);
        other.Component<UImanager>("selection").levelToLoad(given);
        other.Frames(1);
        Assert.Equal(other.Runtime.Scenes.SceneList[given], other.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void Declining_the_reset_keeps_the_store_and_confirming_it_empties_the_store_and_opens_the_main_menu()
    {
        GameFixture game = Selection(4);
        // A key unrelated to progress shows that confirming empties the whole store rather than
        // removing levelID alone.
        game.Store.SetInt("Muted", 1);
        game.Click("resetButton");
        Assert.True(game.Object("resetMessage").ActiveSelf);
        game.Click("noButton");
        Assert.False(game.Object("resetMessage").ActiveSelf);
        Assert.Equal(4, game.Store.GetInt("levelID"));
        Assert.DoesNotContain(game.Events.All, e => e.Kind == "store-clear");

        game.Click("resetButton");
        game.Click("yesButton");
        Assert.False(game.Store.HasKey("levelID"));
        Assert.False(game.Store.HasKey("Muted"));
        Assert.Equal("main_menu", game.Runtime.Scenes.ActiveScene);
        Assert.Equal(["ClickSnd"], game.Events.Sounds);
    }
}
