/*
 * Puts the player on the spikes of level_1 and counts frames to pin down what a hit does and when
 * it ends. The walking tests start from a settled scene with the horizontal axis held left, so a
 * respawned player walks back into the spikes without new input. UntilHit stops on the frame of
 * the hit, and the delay is counted from there: after 71 frames it still runs, and the 72nd ends
 * it. Sounds and scene loads are read from the fixture's event record.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Ui;
using Vinebound.Game.player;
using static Vinebound.Game.Tests.LevelSceneTests;

namespace Vinebound.Game.Tests;

/// <summary>Hits, the death delay, respawn at the checkpoint and the way back to the level selection.</summary>
public class DeathRespawnTests
{
    private static readonly Vector3 Spawn = new(0f, -2.3f, 0f);

    /// <summary>The level, settled on the ground, with the player walking left into the spikes.</summary>
    private static GameFixture WalkIntoSpikes()
    {
        GameFixture game = Open("level_1");
        game.Frames(10);
        // Drops whatever the settling frames recorded, so later checks see only what the walk
        // causes; the exact scene list after the third hit relies on this.
        game.Events.Clear();
        game.Runtime.Input.SetScriptAxis("Horizontal", -1f);
        return game;
    }

    /// <summary>Runs frames until the next frame that plays the death sound; returns how many it played in it.</summary>
    private static int UntilHit(GameFixture game)
    {
        // Gives up after 600 frames, 10 s at 60 frames a second. The count is compared across one
        // frame, so two sounds in the same frame return 2 and sounds of earlier hits are left out.
        for (int i = 0; i < 600; i++)
        {
            int before = game.Events.Sounds.Count(s => s == "Died");
            game.Frames(1);
            int played = game.Events.Sounds.Count(s => s == "Died") - before;
            if (played > 0)
            {
                return played;
            }
        }
        throw new Xunit.Sdk.XunitException("the player was never hit");
    }

    [Fact]
    public void A_hit_freezes_the_character_for_the_death_delay_then_puts_it_back_alive_at_the_respawn_point()
    {
        GameFixture game = WalkIntoSpikes();
        GameObject player = game.Object("player");
        Assert.Equal(1, UntilHit(game));
        // Read at the end of the hit frame. The axis is still held left, so an unchanged position
        // 71 frames later shows that input does not move the frozen body.
        Vector3 hitAt = player.Transform.Position;
        Assert.Equal("2", game.Component<Label>("livesText").Text);
        Assert.Equal("fake_Player", player.Tag);
        Assert.Equal(game.Runtime.Layers.NameToLayer("player_two"), player.Layer);
        Assert.Equal(BodyKind.Static, game.Component<Rigidbody>("player").BodyType);
        Assert.True(player.GetComponent<playerControl>()!.playerIsAttacked);
        // Enemies looking for the living player find nobody during the delay.
        Assert.Null(game.Runtime.Objects.FindWithTag("Player"));

        game.Frames(71);
        Assert.Equal(hitAt, player.Transform.Position);
        Assert.Equal("fake_Player", player.Tag);
        // The 72nd frame after the hit: 72 / 60 = 1.2 s. Position, tag, layer and body type must
        // all be back in this one frame.
        game.Frames(1);
        Assert.Equal(Spawn, player.Transform.Position);
        Assert.Equal("Player", player.Tag);
        Assert.Equal(game.Runtime.Layers.NameToLayer("Default"), player.Layer);
        Assert.Equal(BodyKind.Dynamic, game.Component<Rigidbody>("player").BodyType);
    }

    [Fact]
    public void The_third_hit_shows_0_plays_the_death_sound_twice_and_loads_the_selection_1_2_s_later()
    {
        GameFixture game = WalkIntoSpikes();
        var labels = new List<string>();
        var played = new List<int>();
        for (int hit = 0; hit < 3; hit++)
        {
            played.Add(UntilHit(game));
            labels.Add(game.Component<Label>("livesText").Text);
        }
        Assert.Equal(["2", "1", "0"], labels);
        Assert.Equal([1, 1, 2], played);
        GameObject player = game.Object("player");

        // The last hit waits the same 72 frames, but its end destroys the player and loads the
        // selection instead of respawning.
        game.Frames(71);
        Assert.True(player.Exists);
        Assert.DoesNotContain("select_level", game.Events.Scenes);
        game.Frames(1);
        Assert.False(player.Exists);
        Assert.Equal(["select_level"], game.Events.Scenes);
        Assert.Equal("select_level", game.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void An_object_tagged_Enemy_in_another_letter_case_costs_no_life()
    {
        GameFixture game = WalkIntoSpikes();
        game.Object("spikes").Tag = "Enemy";
        game.Seconds(3);
        Assert.DoesNotContain("Died", game.Events.Sounds);
        Assert.Equal(3, game.Component<playerControl>("player").playerHealth);
    }

    [Fact]
    public void The_last_checkpoint_touched_is_the_respawn_point_even_when_it_is_an_earlier_one()
    {
        GameFixture game = Open("level_1");
        game.Frames(10);
        GameObject player = game.Object("player");
        // Ending on A after B tells the last checkpoint touched from the furthest one reached. The
        // three frames at each stop let the contact register before the next move.
        foreach (string checkpoint in new[] { "checkpointA", "checkpointB", "checkpointA" })
        {
            player.Transform.Position = game.Object(checkpoint).Transform.Position;
            game.Frames(3);
        }
        var manager = game.Component<levelManager>("levelManager");
        GameObject a = game.Object("checkpointA");
        Assert.All(new[] { manager.currentCheckpoint0, manager.currentCheckpoint1, manager.currentCheckpoint2, manager.currentCheckpoint3 },
            c => Assert.Same(a, c));

        player.Transform.Position = game.Object("spikes").Transform.Position;
        UntilHit(game);
        game.Frames(72);
        Assert.Equal(a.Transform.Position, player.Transform.Position);
    }

    [Fact]
    public void A_rock_falling_into_a_checkpoint_changes_nothing()
    {
        GameFixture game = Open("level_1");
        game.Seconds(2);
        // Pins where the rock has come to after 2 s, before checking that the checkpoints still
        // name the spawn.
        Assert.InRange(game.Object("rock").Transform.Position.Y, -3.5f, -1f);
        var manager = game.Component<levelManager>("levelManager");
        Assert.Same(game.Object("spawn"), manager.currentCheckpoint3);
        Assert.Same(game.Object("spawn"), manager.currentCheckpoint0);
    }
}
