/*
 * Runs the shipped level_5 with a scripted stick and checks its contents, its exploding kegs and
 * its place in the level selection. Level() loads and settles the scene, and RunFrom() drops the
 * explorer near an obstacle and keeps the stick held until a test changes it. The last test starts
 * from the selection screen instead, with progress given through LevelFurniture.Selection.
 */
using System.Numerics;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Store;
using Vinebound.Engine.Ui;
using Vinebound.Game.level;
using Vinebound.Game.player;

namespace Vinebound.Game.Tests;

/// <summary>The fifth level as shipped: the cave's kegs open the way, and the level opens after the fourth.</summary>
public class LevelFiveScenarioTests
{
    private static GameFixture Level()
    {
        var game = new GameFixture("level_5");
        // Lets an ad close by itself, as there is nobody here to dismiss it.
        game.Runtime.Ads.AutoClose = true;
        game.Frames(30);
        return game;
    }

    /// <summary>Puts the explorer on the floor at <paramref name="x"/> and holds the stick right.</summary>
    private static void RunFrom(GameFixture game, float x)
    {
        game.Object("player").Transform.Position = new Vector3(x, -2.3f, 0f);
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
    }

    [Fact]
    public void The_level_has_the_other_levels_objects_its_cave_music_and_its_creatures()
    {
        var game = Level();
        LevelFurniture.AssertPresent(game,
            "enemyCaveShoot1", "enemyCaveShoot2", "lyingBomb1", "lyingBomb2", "lyingBomb3", "bigRock", "rope1", "moveJunglePlatf1",
            "snake_jump1", "spider1", "fish1", "flyEnemy1", "snakeAttack1", "medusaLevelTwo1", "dynamicEnemyTest1", "biteAndWaitTest1");
        Assert.NotNull(game.Object("mainCamera").GetComponent<CameraControlSecondLevel>());
        Assert.Equal("level5", game.Component<AudioSource>("levelMusic").Clip!.Name);
        Assert.Equal(5, game.Component<gamelevelmanager>("levelEnd").levelID);
        // Loading the level stores its number, which the recorded events show.
        Assert.Contains("levelID=5", game.Events.All.Select(e => e.Text));
        Assert.True(game.Runtime.Objects.All.Count(o => o.GetComponent<checkpoint>() is not null) >= 3);
        Assert.True(game.Runtime.Objects.All.Count(o => o.GetComponent<coinValueOne>() is not null) >= 100);
    }

    [Fact]
    public void Walking_into_a_keg_blows_the_wall_away_and_the_blast_costs_no_life()
    {
        var game = Level();
        // Taken while the blast still exists. A lookup by name after it has gone would throw,
        // whereas this reference can still be asked whether it exists.
        var blast = game.Object("lyingBomb1Blast");
        RunFrom(game, 76f);
        game.Seconds(1.0);
        // The keg is switched off but stays in the scene, while the wall is removed altogether.
        Assert.False(game.Object("lyingBomb1").ActiveSelf);
        Assert.True(blast.ActiveInHierarchy);
        Assert.Null(game.Runtime.Objects.FindByName("rockWall1"));
        Assert.Contains("bombBlast", game.Events.Sounds);

        // Standing still in the blast until it is gone.
        game.Runtime.Input.SetScriptAxis("Horizontal", 0f);
        game.Seconds(1.2);
        Assert.False(blast.Exists);
        Assert.Equal(3, game.Component<playerControl>("player").playerHealth);
        Assert.DoesNotContain("Died", game.Events.Sounds);
    }

    [Fact]
    public void The_pushed_boulder_sets_off_its_keg_ahead_of_the_explorer_and_ends_in_the_breakers_pit()
    {
        var game = Level();
        RunFrom(game, 92f);
        var player = game.Object("player").Transform;
        // Runs until the keg goes off or the explorer reaches 124, so a keg that stays whole ends
        // the loop too and fails the next check.
        while (game.Object("lyingBomb2").ActiveSelf && player.Position.X < 124f)
        {
            game.Frames(1);
        }
        Assert.False(game.Object("lyingBomb2").ActiveSelf);
        // The explorer must still be short of 123 when the keg goes, which shows that the boulder
        // set it off.
        Assert.True(player.Position.X < 123f, $"the explorer reached the keg first, at x={player.Position.X:0.0}");
        Assert.Null(game.Runtime.Objects.FindByName("rockWall2"));
        // The stick is still held right, so the boulder keeps being pushed on towards the pit,
        // where it is removed.
        game.Seconds(4);
        Assert.Null(game.Runtime.Objects.FindByName("bigRock"));
    }

    [Fact]
    public void Completing_level_four_opens_level_five_from_the_selection_and_a_restart_reloads_it()
    {
        // Progress 4 leaves the button locked and progress 5 unlocks it, so a level's button needs
        // at least its own number in the store.
        var before = LevelFurniture.Selection(4);
        Assert.False(before.Component<Button>("level5Button").Interactable);

        // Level 4's end zone stores 5 when it is completed.
        var game = LevelFurniture.Selection(5);
        // This game does not come from Level(), so ads have to be set to close here as well.
        game.Runtime.Ads.AutoClose = true;
        Assert.True(game.Component<Button>("level5Button").Interactable);
        game.Click("level5Button");
        game.Frames(2);
        Assert.Equal("level_5", game.Runtime.Scenes.ActiveScene);
        game.Component<GameManager>("gameManager").restartlevel();
        game.Frames(2);
        Assert.Equal("level_5", game.Runtime.Scenes.ActiveScene);
    }
}
