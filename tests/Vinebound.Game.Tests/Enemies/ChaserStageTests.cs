/*
 * Tests the chaser stages one at a time on small scenes, mostly without gravity so that a chaser's
 * own moves account for its position. Distances and speeds are picked so that a single frame gives
 * a known result, and tests move the player or set a timer between frames to reach the exact
 * boundary. Animator flags, velocity, scale and log lines then show which stage ran.
 */
using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Physics;
using Vinebound.Game.enemies;
using Vinebound.Game.player;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Enemies;

/// <summary>The optional stages: waking and sleeping, the marker turn, the snake's wriggle, the player lookup and the permission clock.</summary>
public class ChaserStageTests
{
    [Theory]
    [InlineData("strongMan", 5f, true)]
    [InlineData("strongMan", 5.125f, false)]
    [InlineData("dynamicEnemyTest", 5f, true)]
    [InlineData("dynamicEnemyTest", 5.125f, false)]
    public void A_waking_chaser_is_awake_with_the_player_exactly_at_the_wake_radius_and_asleep_beyond(string member, float px, bool awake)
    {
        // At 5 the radius itself must count as awake: a chaser put to sleep there would be frozen
        // at that distance and still be asleep after the second frame.
        GameFixture game = Open(Player(px, 0f), Chaser(member, 0f, 0f, wake: 5f));
        game.Frames(2);
        Assert.Equal(awake, game.Component<Animator>("chaser").Enabled);
        Assert.Equal(awake ? BodyConstraints.FreezeRotation : BodyConstraints.FreezeAll, game.Component<Rigidbody>("chaser").Constraints);
        Assert.Equal(awake ? 1f : 0f, game.Component<Rigidbody>("chaser").Velocity.X);

        // Decided anew every frame, whatever the state before.
        game.PutPlayer(awake ? 6f : 4f, 0f);
        game.Frames(1);
        Assert.Equal(!awake, game.Component<Animator>("chaser").Enabled);
    }

    public static TheoryData<string, float> TurnAtRest => new()
    {
        { "strongMan", -1f }, { "dynamicEnemyTest", -1f }, { "jungleStrongMan", -1f },
        { "medusaLevelTwo", -1f }, { "biteAndWaitTest", -1f }, { "snakeAttack", 1f },
    };

    [Theory]
    [MemberData(nameof(TurnAtRest))]
    public void A_marker_reached_at_rest_counts_as_moving_right(string member, float xScale)
    {
        // The marker lies on the chaser, so they overlap from the start, and speed 0 leaves no
        // walking direction. The starting x scale of 0.5 differs from both expected results, so a
        // turn that did not happen would show.
        GameFixture game = Open(Player(0f, 40f), Marker("marker", "colcheckright", 0f, 0f), Chaser(member, 0f, 0f, moveSpeed: 0f, scale: "[0.5, 2]"));
        game.Frames(2);
        Assert.Equal(new Vector3(xScale, 2f, 0f), game.Scale("chaser"));
    }

    /// <summary>
    /// The first two tags are pieces of "colcheckleft", so a test for a prefix or a part of the tag
    /// would fail here. The untouched z of 1 also shows that no turn wrote the scale.
    /// </summary>
    [Theory]
    [InlineData("checkleft")]
    [InlineData("colcheck")]
    [InlineData("enemy")]
    public void Triggers_with_other_tags_do_not_turn_a_chaser(string tag)
    {
        GameFixture game = Open(Player(0f, 40f), Marker("marker", tag, 0f, 0f), Chaser("jungleStrongMan", 0f, 0f, moveSpeed: 0f, scale: "[0.5, 2]"));
        game.Frames(2);
        Assert.Equal(new Vector3(0.5f, 2f, 1f), game.Scale("chaser"));
    }

    [Fact]
    public void The_snake_in_range_flips_every_physics_step_while_each_step_pushes_it_attackSpeed_towards_the_player()
    {
        GameFixture game = Open(Player(40f, 0f), Chaser("snakeAttack", 0f, 0f, moveSpeed: 1f, attackSpeed: 0.25f));
        game.Frames(1);
        // The player starts 1.5 ahead and four pushes of 0.25 use up about 1, so it stays in range
        // and on the right throughout.
        game.PutPlayer(game.Pos("chaser").X + 1.5f, 0f);
        var scales = new List<float>();
        var walks = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            float x = game.Pos("chaser").X;
            game.Frames(1);
            float vx = game.Component<Rigidbody>("chaser").Velocity.X;
            // Takes the walk out of the frame's movement to leave the push. With velocity -1 the
            // snake moves 0.25 - 1/60, about 0.233; with +1, about 0.267.
            Assert.Equal(0.25f, game.Pos("chaser").X - x - vx / 60f, 4);
            scales.Add(game.Scale("chaser").X);
            walks.Add(vx);
        }
        Assert.Equal([-1f, 1f, -1f, 1f], scales);
        Assert.Equal([-1f, 1f, -1f, 1f], walks);
        Assert.True(game.Component<Animator>("chaser").GetBool("medusaAttack"));
        Assert.False(game.Component<Animator>("chaser").GetBool("medusawalk"));
    }

    [Fact]
    public void The_medusa_says_so_every_frame_the_player_is_in_range_and_bites_nobody_while_no_one_is_tagged_Player()
    {
        GameFixture game = Open(Player(40f, 0f), Chaser("medusaLevelTwo", 0f, 0f, moveSpeed: 0f, attackSpeed: 0.25f));
        game.Frames(2);
        game.PutPlayer(1.5f, 0f);
        game.Frames(3);
        Assert.Equal(3, game.Log.Lines.Count(l => l == ("info", "YEST THE PLAYER IS CLOSER TO ENMY")));
        // Three lunges of 0.25 make 0.75, with the player at 1.5, 1.25 and 1 unit as each begins.
        Assert.Equal(0.75f, game.Pos("chaser").X, 4);

        // The player is now 0.75 away, well inside the radius, so only the changed tag can explain
        // that logging and lunging stop. The chaser's player reference, bound by the scene, must
        // become null too.
        game.Object("player").Tag = "fake_Player";
        game.Frames(3);
        Assert.Equal(3, game.Log.Lines.Count(l => l.Text == "YEST THE PLAYER IS CLOSER TO ENMY"));
        Assert.Equal(0.75f, game.Pos("chaser").X, 4);
        Assert.Null(game.Component<medusaLevelTwo>("chaser").player);
    }

    [Fact]
    public void The_waiting_chaser_without_a_player_controller_on_itself_never_counts_and_never_bites()
    {
        // At 1.5 the player is inside the bite radius of 2, so the missing permission is what
        // holds the chaser still.
        GameFixture game = Open(Player(1.5f, 0f), Chaser("biteAndWaitTest", 0f, 0f, moveSpeed: 0f));
        game.Seconds(3);
        Assert.Equal(0f, game.Pos("chaser").X);
        Assert.False(game.Component<biteAndWaitTest>("chaser").attackIsAllowed);
        Assert.DoesNotContain(game.Log.Lines, l => l.Text.StartsWith("timer is counting", StringComparison.Ordinal));
    }

    /// <summary>A waiting chaser that carries a player controller of its own, as the clock reads it.</summary>
    private static GameFixture WaitingChaserWithController() => Open(
        Player(1.5f, 0f),
        """{ "id": "lives", "ui": {}, "label": { "text": "3" } }""",
        """{ "id": "lm", "components": { "levelManager": { "currentCheckpoint0": "@lm", "currentCheckpoint1": "@lm", "currentCheckpoint2": "@lm", "currentCheckpoint3": "@lm" } } }""",
        Chaser("biteAndWaitTest", 0f, 0f, moveSpeed: 0f,
            extra: """, "playerControl": { "feetPosition": "@self", "playerHealthText": "@lives", "managerLevelScript": "@lm" }"""));

    [Fact]
    public void The_permission_clock_adds_the_whole_game_clock_and_opens_only_on_an_exact_2()
    {
        GameFixture game = WaitingChaserWithController();
        // Gives the clock a value above 0 to add later. The timer stays 0 meanwhile, because the
        // controller's playerIsAttacked is not yet set.
        game.Seconds(1);
        var chaser = game.Component<biteAndWaitTest>("chaser");
        Assert.Equal(0f, chaser.timer);

        // The clock holds still at time scale 0 while frames go on, so the sum is known exactly.
        game.Runtime.Time.TimeScale = 0f;
        float clock = (float)game.Runtime.Time.Clock;
        // One frame adds the whole clock, not the frame's length. With a clock of 1 the timer goes
        // from 0.9375 to 1.9375, just short of 2, so the permission stays closed.
        chaser.timer = 2f - clock - 0.0625f;
        game.Component<playerControl>("chaser").playerIsAttacked = true;
        game.Frames(1);
        Assert.Equal(2f - 0.0625f, chaser.timer);
        Assert.False(chaser.attackIsAllowed);
        Assert.Equal(["timer is counting "], game.Log.Lines.Select(l => l.Text));

        // Now the same addition lands exactly on 2: with a clock of 1, 1 + 1. Setting the timer
        // again is needed because the last frame left 1.9375 in it.
        chaser.timer = 2f - clock;
        game.Frames(1);
        Assert.True(chaser.attackIsAllowed);
        Assert.Equal(["timer is counting ", "timer is counting ", "attack is allowed"], game.Log.Lines.Select(l => l.Text));

        // Past 2 the permission stays; the chaser bites from the next frame on.
        game.Runtime.Time.TimeScale = 1f;
        game.Frames(1);
        Assert.Equal(0.5f, game.Pos("chaser").X, 4);
        Assert.True(chaser.attackIsAllowed);
    }
}
