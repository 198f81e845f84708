using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.enemies;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Enemies;

/// <summary>The bite test and lunge of every chaser, on floating chasers whose only moves are their own.</summary>
public class ChaserBiteTests
{
    private static readonly Vector3 Far = new(50f, 0f, 0f);

    /// <summary>A chaser at the origin facing right, one frame old, with the player far away; the permission of the waiting chaser is granted.</summary>
    private static GameFixture Armed(string member, float moveSpeed = 1f, float attackSpeed = 0.5f, string scale = "[1, 1]", float rotation = 0f)
    {
        GameFixture game = Open(Player(Far.X, Far.Y), Chaser(member, 0f, 0f, moveSpeed, attackSpeed, scale: scale, rotation: rotation));
        game.Frames(1);
        if (member == nameof(biteAndWaitTest))
        {
            game.Component<biteAndWaitTest>("chaser").attackIsAllowed = true;
        }
        return game;
    }

    /// <summary>The biting flag as the chaser's animation shows it.</summary>
    private static bool Biting(GameFixture game, string member) =>
        game.Component<Animator>("chaser").GetBool(member == nameof(snakeAttack) ? "medusaAttack" : "m_att");

    /// <summary>How far the chaser moved in one frame beyond what its walking velocity carried it.</summary>
    private static float LungeOfOneFrame(GameFixture game)
    {
        float before = game.Pos("chaser").X;
        game.Frames(1);
        return game.Pos("chaser").X - before - game.Component<Rigidbody>("chaser").Velocity.X * GameTime.FixedStep;
    }

    public static TheoryData<string, float, float, float, float> LungeCases()
    {
        var data = new TheoryData<string, float, float, float, float>();
        foreach (string m in Chasers)
        {
            // The snake's new x scale is minus its facing whichever side the player is on.
            bool snake = m == nameof(snakeAttack);
            data.Add(m, 1.5f, 0f, 0.5f, snake ? -1f : 1f);
            data.Add(m, -1.5f, 0f, -0.5f, -1f);
            data.Add(m, 1.5f, -1f, 0.5f, snake ? -1f : 1f);
            data.Add(m, 1.5f, 0.25f, 0f, 1f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LungeCases))]
    public void A_chaser_lunges_attackSpeed_towards_a_player_in_range_who_is_not_higher_than_it(string member, float px, float py, float lunge, float xScale)
    {
        GameFixture game = Armed(member);
        game.PutPlayer(px, py);
        Assert.Equal(lunge, LungeOfOneFrame(game), 4);
        Vector3 scale = game.Scale("chaser");
        Assert.Equal(xScale, scale.X);
        Assert.Equal(1f, scale.Y);
        // A lunge writes z = 0; a player above the reference point leaves the scale untouched.
        Assert.Equal(lunge == 0f ? 1f : 0f, scale.Z);
        Assert.Equal(lunge != 0f, Biting(game, member));
    }

    [Theory]
    [InlineData("strongMan", 1)]
    [InlineData("dynamicEnemyTest", 1)]
    [InlineData("jungleStrongMan", 3)]
    [InlineData("medusaLevelTwo", 3)]
    [InlineData("biteAndWaitTest", 3)]
    [InlineData("snakeAttack", 3)]
    public void Cooling_members_lunge_once_per_approach_the_others_every_tick_in_range(string member, int lungesInThreeTicks)
    {
        GameFixture game = Armed(member, moveSpeed: 0f, attackSpeed: 0.25f);
        game.PutPlayer(1.5f, 0f);
        game.Frames(3);
        Assert.Equal(0.25f * lungesInThreeTicks, game.Pos("chaser").X, 4);

        // Leaving the bite radius and coming back makes a new approach.
        game.PutPlayer(10f, 0f);
        game.Frames(1);
        Assert.False(Biting(game, member));
        float x = game.Pos("chaser").X;
        game.PutPlayer(x + 1.5f, 0f);
        game.Frames(1);
        Assert.Equal(x + 0.25f, game.Pos("chaser").X, 4);
    }

    [Theory]
    [InlineData("strongMan", 2f, true)]
    [InlineData("strongMan", 2.125f, false)]
    [InlineData("jungleStrongMan", 2f, true)]
    [InlineData("medusaLevelTwo", 2.125f, false)]
    [InlineData("snakeAttack", 2f, true)]
    [InlineData("snakeAttack", 2.125f, false)]
    public void The_bite_radius_includes_its_edge(string member, float px, bool lunges)
    {
        GameFixture game = Armed(member, moveSpeed: 0f);
        game.PutPlayer(px, 0f);
        game.Frames(1);
        Assert.Equal(lunges ? 0.5f : 0f, game.Pos("chaser").X);
    }

    [Theory]
    [InlineData("strongMan", false)]
    [InlineData("dynamicEnemyTest", false)]
    [InlineData("jungleStrongMan", true)]
    [InlineData("biteAndWaitTest", true)]
    [InlineData("snakeAttack", true)]
    public void A_player_right_below_at_exactly_the_bite_radius_clears_the_flag_only_where_the_gate_also_needs_not_biting(string member, bool stillBiting)
    {
        GameFixture game = Armed(member, moveSpeed: 0f);
        game.PutPlayer(1.5f, 0f);
        game.Frames(1);
        Assert.True(Biting(game, member));

        // On the chaser's vertical line no lunge case holds; the gate alone decides the flag.
        game.PutPlayer(0.5f, -2f);
        game.Frames(1);
        Assert.Equal(stillBiting, Biting(game, member));
        Assert.Equal(0.5f, game.Pos("chaser").X);

        game.PutPlayer(0.5f, -2.125f);
        game.Frames(1);
        Assert.False(Biting(game, member));
    }

    [Fact]
    public void A_lunge_follows_the_chasers_rotation_and_ignores_its_scale()
    {
        GameFixture game = Armed(nameof(strongMan), moveSpeed: 0f, scale: "[2, 3]", rotation: 90f);
        game.PutPlayer(1.5f, -1f);
        game.Frames(1);
        Vector3 p = game.Pos("chaser");
        Assert.Equal(0f, p.X, 5);
        Assert.Equal(0.5f, p.Y, 5);
        Assert.Equal(new Vector3(1f, 3f, 0f), game.Scale("chaser"));
    }

    [Theory]
    [InlineData("strongMan", float.Epsilon, 0f, 0f)]
    [InlineData("jungleStrongMan", float.Epsilon, 0f, 0f)]
    // The snake's lunge has no facing test: standing still it still snaps towards the player.
    [InlineData("snakeAttack", float.Epsilon, 0f, 0.5f)]
    [InlineData("strongMan", 0f, -1f, 0.5f)]
    [InlineData("medusaLevelTwo", -float.Epsilon, -1f, 0.5f)]
    [InlineData("snakeAttack", 0f, 1f, 0.5f)]
    public void An_x_scale_of_exactly_epsilon_faces_neither_way_and_zero_faces_left(string member, float xScale, float walkVx, float lunge)
    {
        GameFixture game = Armed(member, scale: $"[{N(xScale)}, 1]");
        Assert.Equal(walkVx, game.Component<Rigidbody>("chaser").Velocity.X);
        game.PutPlayer(1.5f, 0f);
        Assert.Equal(lunge, LungeOfOneFrame(game), 4);
        // Whichever way it faced, a lunge leaves it facing the player.
        Assert.Equal(lunge == 0f ? xScale : 1f, game.Scale("chaser").X);
    }
}
