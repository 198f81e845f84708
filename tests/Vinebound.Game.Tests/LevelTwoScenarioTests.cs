using System.Numerics;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Ui;
using Vinebound.Game.player;

namespace Vinebound.Game.Tests;

/// <summary>The second level as shipped: its furniture matches the first level's, and its creatures are dangerous.</summary>
public class LevelTwoScenarioTests
{
    private static GameFixture Level()
    {
        var game = new GameFixture("level_2");
        game.Runtime.Ads.AutoClose = true;
        game.Frames(30);
        return game;
    }

    [Fact]
    public void The_level_has_the_first_levels_objects_its_own_camera_and_music_and_every_creature()
    {
        var game = Level();
        LevelFurniture.AssertPresent(game);
        Assert.NotNull(game.Object("mainCamera").GetComponent<CameraControlSecondLevel>());
        Assert.Null(game.Object("mainCamera").GetComponent<cameraControl>());
        Assert.Equal("level2", game.Component<AudioSource>("levelMusic").Clip!.Name);
        Assert.Equal(2, game.Component<level.gamelevelmanager>("levelEnd").levelID);
        foreach (string creature in new[] { "strongMan1", "dynamicEnemyTest1", "jungleStrongMan1", "medusaLevelTwo1", "biteAndWaitTest1", "snakeAttack1",
                     "flyEnemy1", "spider1", "spider2", "testDistanceAndAttack1", "hornet1", "hornet2", "parrot1", "fish1", "jungleMan1", "snake_jump1" })
        {
            game.Object(creature);
        }
        Assert.Contains("levelID=2", game.Events.All.Select(e => e.Text));
    }

    [Fact]
    public void Standing_in_the_brutes_court_costs_a_life_and_the_respawn_is_at_the_last_checkpoint()
    {
        var game = Level();
        var player = game.Component<playerControl>("player");
        // The first flag of the level, on the step out of the brute's court.
        Vector3 checkpoint = game.Object("checkpoint").Transform.Position;
        player.Transform.Position = checkpoint;
        game.Frames(3);
        // On the court's floor, west of the sleeping brute: it wakes and walks into the character.
        player.Transform.Position = new Vector3(47.5f, -2.3f, 0f);
        int frames = 0;
        while (player.playerHealth == 3 && frames++ < 60 * 10)
        {
            game.Frames(1);
        }
        Assert.Equal(2, player.playerHealth);
        Assert.Equal("2", game.Component<Label>("livesText").Text);
        game.Seconds(playerControl.DeathDelay + 0.1);
        Assert.Equal("Player", player.GameObject.Tag);
        Assert.Equal(checkpoint.X, player.Transform.Position.X, 1);
    }
}
