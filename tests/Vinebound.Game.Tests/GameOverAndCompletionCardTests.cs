/*
 * Plays shipped levels to both of their endings and checks the card shown and the scene that
 * follows. HitOnce brings about a death by holding the player on the spikes, and the frame counts
 * that follow are measured from the frame in which the hit sounded. The completion tests either
 * switch the panel on directly or reach it through the end zone.
 */
using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Ui;
using Vinebound.Game.player;

namespace Vinebound.Game.Tests;

/// <summary>The cards a level shows at its two ends: "game over" on the last life, and the completion panel.</summary>
public class GameOverAndCompletionCardTests
{
    /// <summary>Frames of the death delay (1.2 s).</summary>
    private const int DelayFrames = 72;

    /// <summary>Puts the player on the level's spikes until a hit lands.</summary>
    private static void HitOnce(GameFixture game)
    {
        Collider spikes = game.Component<Collider>("spikes");
        Vector3 on = spikes.Transform.TransformPoint(new Vector3(spikes.Offset, 0f));
        int before = game.Events.Sounds.Count(s => s == "Died");
        // The player is put back before each frame, so that movement in between cannot carry it
        // off the spikes. A new "Died" sound marks the hit, counted against the earlier ones
        // because a test may call this twice.
        for (int i = 0; i < 30 && game.Events.Sounds.Count(s => s == "Died") == before; i++)
        {
            game.Object("player").Transform.Position = on;
            game.Frames(1);
        }
        Assert.True(game.Events.Sounds.Count(s => s == "Died") > before, "the player was never hit");
    }

    [Fact]
    public void Losing_the_last_life_shows_the_game_over_card_for_the_whole_death_delay()
    {
        var game = new GameFixture("level_1");
        game.Frames(10);
        GameObject card = game.Object("gameOverCard");
        Assert.False(card.ActiveInHierarchy);

        // With two lives the first hit leaves one. The wait then outlasts the delay, so the second
        // hit is a separate one.
        game.Component<playerControl>("player").playerHealth = 2;
        HitOnce(game);
        game.Frames(DelayFrames + 5);
        Assert.False(card.ActiveInHierarchy); // a life is left: no card

        HitOnce(game);
        game.Frames(1);
        Assert.True(card.ActiveInHierarchy);
        Assert.Equal("GAME OVER", card.Transform.Find("title")!.GameObject.GetComponent<Label>()!.Text);
        // One frame has passed since the hit, so this reaches frame 70, just short of 72. The
        // three after it reach 73, when the selection must be loaded.
        game.Frames(DelayFrames - 3);
        Assert.Equal("level_1", game.Runtime.Scenes.ActiveScene);
        Assert.True(card.ActiveInHierarchy);
        game.Frames(3);
        Assert.Equal("select_level", game.Runtime.Scenes.ActiveScene);
    }

    /// <summary>
    /// Level 6 is the last one, so its note names no next level.
    /// </summary>
    [Theory]
    [InlineData("level_1", "Level 2 is open now.")]
    [InlineData("level_5", "Level 6 is open now.")]
    [InlineData("level_6", "Every level of the jungle is open now.")]
    public void The_completion_panel_names_the_level_now_open(string level, string note)
    {
        var game = new GameFixture(level);
        game.Frames(10);
        GameObject panel = game.Object("completedPanel");
        panel.SetActive(true);
        game.Frames(1);
        Assert.Equal(note, panel.Transform.Find("note")!.GameObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Enter_continues_from_the_completion_panel_at_once()
    {
        var game = new GameFixture("level_1");
        game.Frames(10);
        // 80 coins are enough for the end zone to complete the level.
        game.Score.score = 80;
        game.Object("player").Transform.Position = game.Object("levelEnd").Transform.Position;
        game.Frames(2);
        Assert.True(game.Object("completedPanel").ActiveInHierarchy);
        Assert.Equal("nextButton", game.Runtime.Ui.Focused?.GameObject.Name);

        // The key is held for a single frame; clearing the hook lets the next frame see it
        // released.
        game.Runtime.BeforeInput = raw => raw.Keys[(int)Key.Enter] = true;
        game.Frames(1);
        game.Runtime.BeforeInput = null;
        game.Frames(1);
        Assert.Equal("select_level", game.Runtime.Scenes.ActiveScene);
    }
}
