using Vinebound.Engine.Audio;
using Vinebound.Engine.Store;
using Vinebound.Engine.Ui;
using Vinebound.Game.player;

namespace Vinebound.Game.Tests;

/// <summary>The river level as shipped: its furniture, its checkpoints, and its button on the selection screen.</summary>
public class LevelFourScenarioTests
{
    /// <summary>The jetty where the river starts, world x.</summary>
    private const float JettyStart = 179f;
    private const float JettyEnd = 187f;

    private static GameFixture Level()
    {
        var game = new GameFixture("level_4");
        game.Runtime.Ads.AutoClose = true;
        game.Frames(30);
        return game;
    }

    [Fact]
    public void The_level_has_the_first_levels_objects_its_camera_music_and_a_checkpoint_on_the_jetty()
    {
        var game = Level();
        foreach (string name in new[] { "hud", "levelPanels", "pausePanel", "levelEnd", "levelGate", "scoreManager", "gameManager", "levelAds", "soundManager", "levelManager",
                     "mainCamera", "levelMusic", "completedPanel", "needMoreCoins", "rewardPanel", "livesText", "scoreText", "pauseButton" })
        {
            game.Object(name);
        }
        Assert.NotNull(game.Object("mainCamera").GetComponent<CameraControlSecondLevel>());
        Assert.NotNull(game.Component<AudioSource>("levelMusic").Clip);
        Assert.Equal(4, game.Component<level.gamelevelmanager>("levelEnd").levelID);
        Assert.Contains("levelID=4", game.Events.All.Select(e => e.Text));

        var flags = game.Runtime.Objects.All.Where(o => o.Exists && o.GetComponent<checkpoint>() is not null).Select(o => o.Transform.Position.X).ToList();
        Assert.True(flags.Count >= 3, $"{flags.Count} checkpoints");
        Assert.Contains(flags, x => x >= JettyStart && x <= JettyEnd);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void The_fourth_button_opens_the_river_once_the_level_before_it_is_completed(int progress, bool usable)
    {
        IntStore store = IntStore.InMemory();
        store.SetInt("levelID", progress);
        var game = new GameFixture("select_level", store);
        game.Frames(2);
        Assert.Equal(usable, game.Component<Button>("level4Button").Interactable);
        if (usable)
        {
            game.Click("level4Button");
            game.Frames(1);
            Assert.Equal("level_4", game.Runtime.Scenes.ActiveScene);
        }
    }
}
