/*
 * Places the player by hand in the level_1 scene that LevelSceneTests opens, and checks what its
 * coins do: score, sound, label and spin. Level() settles the scene and clears the recorded
 * events, so sound counts start from zero. Spinning is read from the Animator's speed, 1 when the
 * player is within a coin's startAnimation distance and 0 otherwise.
 */
using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Ui;
using Vinebound.Game.level;
using static Vinebound.Game.Tests.LevelSceneTests;

namespace Vinebound.Game.Tests;

/// <summary>Coins: pickup by the living player only, their values on the one score label, and spinning near the player.</summary>
public class LevelCoinTests
{
    private static GameFixture Level()
    {
        GameFixture game = Open("level_1");
        game.Frames(10);
        game.Events.Clear();
        return game;
    }

    private static void Teleport(GameFixture game, float x) =>
        game.Object("player").Transform.Position = new Vector3(x, -2.3f, 0f);

    [Fact]
    public void Collected_coins_add_their_values_to_the_score_label_each_with_one_coin_sound()
    {
        GameFixture game = Level();
        // The stop at 24 is worth 5 by itself, so the two before it add 2 and the total is 7.
        foreach (float x in new[] { 20f, 22f, 24f })
        {
            Teleport(game, x);
            game.Frames(2);
        }
        Assert.Equal(7, game.Score.score);
        Assert.Equal("7", game.Component<Label>("scoreText").Text);
        Assert.Equal(3, game.Events.Sounds.Count(s => s == "coin"));
        // A collected coin leaves the scene, so a search by name finds nothing.
        Assert.Null(game.Runtime.Objects.FindByName("coinFive"));

        // The rewarded video's coins go to the same score and label.
        game.Score.changeScore(20);
        Assert.Equal("27", game.Component<Label>("scoreText").Text);
    }

    [Fact]
    public void A_player_in_its_death_delay_passes_through_a_coin()
    {
        GameFixture game = Level();
        GameObject player = game.Object("player");
        // The layer matrix already keeps "player_two" off pickups; keep the layer so the tag rule alone decides.
        player.Tag = "fake_Player";
        Teleport(game, 20f);
        game.Frames(3);
        Assert.True(game.Object("coinOne").Exists);
        Assert.Equal(0, game.Score.score);
        Assert.DoesNotContain("coin", game.Events.Sounds);
    }

    [Fact]
    public void A_coin_spins_only_within_its_distance_of_the_player()
    {
        GameFixture game = Level();
        Teleport(game, 50f);
        game.Frames(2);
        Assert.Equal(1f, game.Component<Animator>("coinNear").Speed);
        Assert.Equal(0f, game.Component<Animator>("coinFar").Speed);
        Assert.Equal(0f, game.Component<Animator>("coinOne").Speed);
    }

    [Fact]
    public void A_new_level_scene_starts_a_new_score_at_0()
    {
        // The score lives in the scene's ScoreManager. Loading the scene again registers a new
        // instance, and one kept from before would still read 5.
        GameFixture game = Level();
        Teleport(game, 24f);
        game.Frames(2);
        ScoreManager first = game.Score;
        Assert.Equal(5, first.score);
        game.Runtime.Scenes.LoadScene("level_1");
        game.Frames(2);
        Assert.NotSame(first, game.Score);
        Assert.Equal(0, game.Score.score);
    }
    /// <summary>
    /// Far coins rest from their steps until the player could reach the edge of their distance; each
    /// frame here has one step, so every coin must show the answer for where the player stood in it.
    /// </summary>
    [Theory]
    [InlineData("walk across the spin edges", 40f, 0.37f)]
    [InlineData("jump back and forth", 30f, 17f)]
    public void Every_coin_spins_as_a_check_at_each_step_would_have_it(string how, float from, float stride)
    {
        GameFixture game = Level();
        // Gathered before the player moves, so that coins at rest are checked along with those
        // nearby.
        List<coinValueOne> coins = [.. game.Runtime.Objects.All.Select(o => o.GetComponent<coinValueOne>()).OfType<coinValueOne>()];
        for (int i = 0; i < 60; i++)
        {
            // The text in how also picks the path. The walk goes from 40 to 61.83 in steps of
            // 0.37; the jumps alternate between about 30 and 47 with a drift of 0.05, for example
            // 30, 47.05, 30.1.
            float x = how == "walk across the spin edges" ? from + i * stride : from + (i % 2) * stride + i * 0.05f;
            Teleport(game, x);
            // Read before the frame runs, so the expected speed goes by where the player was put
            // and not by where the frame leaves it.
            Vector3 at = game.Object("player").Transform.Position;
            game.Frames(1);
            // The player picks up coins on its way, and those no longer have a speed to check.
            foreach (coinValueOne coin in coins.Where(c => c.Exists))
            {
                float expected = Vector3.Distance(at, coin.Transform.Position) <= coin.startAnimation ? 1f : 0f;
                Assert.True(expected == coin.GetComponent<Animator>()!.Speed, $"{how}: {coin.GameObject.Name} at step {i}");
            }
        }
    }

    /// <summary>
    /// Here the player stays put and the coin moves, so a rest worked out from the player's
    /// distance alone would last too long. At 6 away the coin must stay still, and at 2.5 it must
    /// spin within one frame.
    /// </summary>
    [Fact]
    public void A_resting_coin_moved_to_the_player_spins_at_its_next_step()
    {
        GameFixture game = Level();
        Teleport(game, 50f);
        game.Frames(3);
        Assert.Equal(0f, game.Component<Animator>("coinOne").Speed);
        game.Object("coinOne").Transform.Position = game.Object("player").Transform.Position + new Vector3(6f, 0f, 0f);
        game.Frames(1);
        Assert.Equal(0f, game.Component<Animator>("coinOne").Speed);
        game.Object("coinOne").Transform.Position = game.Object("player").Transform.Position + new Vector3(2.5f, 0f, 0f);
        game.Frames(1);
        Assert.Equal(1f, game.Component<Animator>("coinOne").Speed);
    }
}
