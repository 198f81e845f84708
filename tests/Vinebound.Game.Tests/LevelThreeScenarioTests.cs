/*
 * Checks the shipped third level from two sides: what its scene holds, and how a player gets there
 * by finishing level two. Both tests open a GameFixture on a scene, let advertisements close by
 * themselves and run some frames before they look at anything. The second test borrows
 * WalkIntoTheGate from the first level's tests and then goes on by button clicks, from the
 * finished level through the selection to level three.
 */
using Vinebound.Engine.Audio;
using Vinebound.Engine.Ui;
using Vinebound.Game.level;
using Vinebound.Game.player;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.Tests;

/// <summary>The third level as shipped: the furniture of the others, and the way to it from the selection.</summary>
public class LevelThreeScenarioTests
{
    [Fact]
    public void The_level_has_the_other_levels_objects_its_checkpoints_creatures_mechanics_and_enough_coins()
    {
        var game = new GameFixture("level_3");
        game.Runtime.Ads.AutoClose = true;
        game.Frames(30);
        LevelFurniture.AssertPresent(game);
        Assert.NotNull(game.Object("mainCamera").GetComponent<CameraControlSecondLevel>());
        Assert.Equal("level3", game.Component<AudioSource>("levelMusic").Clip!.Name);
        Assert.Equal(3, game.Component<gamelevelmanager>("levelEnd").levelID);
        Assert.Contains("levelID=3", game.Events.All.Select(e => e.Text));
        // Both counts are lower bounds, so the level may gain checkpoints and coins freely, but
        // fails here with 2 checkpoints or 99 coins.
        Assert.True(game.Runtime.Objects.All.Count(o => o.GetComponent<checkpoint>() is not null) >= 3);
        Assert.True(game.Runtime.Objects.All.Count(o => o.GetComponent<coinValueOne>() is not null) >= 100);
        foreach (string thing in new[] { "parrot1", "parrot2", "spider1", "snake_jump1", "dynamicEnemyTest1",
                     "enemyShooting1", "enemyShootOne1", "enemyShootTwo1", "enemyShootThree1", "enemyCaveShoot1", "hammerTwo1", "hammerThree1",
                     "moveplatform1", "moveplatform2", "movePlatformUp1", "moveJunglePlatf1", "arrow1", "flowerBiteScript1", "thePlatfromTestScript1",
                     "rotateObjectScript1", "platformFalls1", "redbar1", "tramp1", "crate1", "bigRock", "breaker1", "transparency1" })
        {
            // The result is dropped: the lookup by name is itself the check, so renaming one of
            // these objects in the scene means changing this list too.
            game.Object(thing);
        }
        Assert.Contains(game.Runtime.Objects.All, o => o.CompareTag(Tags.StopBullet));
    }

    [Fact]
    public void Completing_level_two_opens_level_three_from_the_selection_and_a_restart_reloads_it()
    {
        var game = new GameFixture("level_2");
        game.Runtime.Ads.AutoClose = true;
        game.Frames(20);
        game.Score.changeScore(80);
        LevelOneScenarioTests.WalkIntoTheGate(game);
        // The event is expected before the next button is clicked, so level three is opened by
        // reaching the gate, not by leaving the finished level.
        Assert.Contains("levelID=3", game.Events.All.Select(e => e.Text));
        game.Click("nextButton");
        game.Frames(2);
        Assert.Equal("select_level", game.Runtime.Scenes.ActiveScene);
        // The card between the finished level and the selection holds the frames until it closes.
        for (int i = 0; i < 600 && game.Runtime.Ads.IsShowingFullScreen; i++)
        {
            game.Frames(1);
        }
        // The loop above gives up after 600 frames, about ten seconds. This further frame lets the
        // selection run once after the card has closed, before its button is read.
        game.Frames(1);
        Assert.True(game.Component<Button>("level3Button").Interactable);

        game.Click("level3Button");
        game.Frames(2);
        Assert.Equal("level_3", game.Runtime.Scenes.ActiveScene);
        game.Component<GameManager>("gameManager").restartlevel();
        game.Frames(2);
        Assert.Equal("level_3", game.Runtime.Scenes.ActiveScene);
    }
}
