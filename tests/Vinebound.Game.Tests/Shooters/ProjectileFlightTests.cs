using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.ranged;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;
using static Vinebound.Game.Tests.Shooters.ShooterScenes;

namespace Vinebound.Game.Tests.Shooters;

/// <summary>Thrown axes, hammers and fire: one launch at where the player was, a spin, and the two ways they go.</summary>
public class ProjectileFlightTests
{
    public static TheoryData<string, float> Lifetimes() => new()
    {
        { nameof(Axe), 6f }, { nameof(hammerOne), 5f }, { nameof(hammerTwo), 5f }, { nameof(hammerThree), 5f }, { nameof(monsterFire), 6f },
    };

    /// <summary>Steps until the object named "shot" is gone (at most <paramref name="limit"/> s); the game time it took.</summary>
    private static float SecondsUntilGone(GameFixture game, float limit)
    {
        int frames = 0;
        while (game.Count("shot") > 0 && frames < limit * 60)
        {
            game.Frames(1);
            frames++;
        }
        return frames / 60f;
    }

    [Theory]
    [MemberData(nameof(Lifetimes))]
    public void A_thrown_projectile_flies_straight_at_where_the_player_was_spinning_and_is_gone_at_its_lifetime(string kind, float lifetime)
    {
        GameFixture game = Stage([.. ControlledPlayer(6f, 8f), Projectile(kind, 0f, 0f, speed: 5f, rotateSpeed: 90f)]);
        game.Frames(1);
        var body = game.Component<Rigidbody>("shot");
        Assert.Equal(3f, body.Velocity.X, 4);
        Assert.Equal(4f, body.Velocity.Y, 4);

        // It never looks again: the player steps out of its path and it flies on the same line.
        game.PutPlayer(-6f, 8f);
        game.Frames(59);
        Vector3 p = game.Pos("shot");
        Assert.Equal(3f, p.X, 1);
        Assert.Equal(4f / 3f, p.Y / p.X, 3);
        Assert.Equal(3f, body.Velocity.X, 4);
        Assert.Equal(90f, game.Object("shot").Transform.Rotation, 2);

        Assert.InRange(SecondsUntilGone(game, lifetime), lifetime - 1f - 1f / 30f, lifetime - 1f + 1f / 30f);
        Assert.Equal(0, game.Count("shot"));
    }

    [Theory]
    [MemberData(nameof(Lifetimes))]
    public void A_thrown_projectile_is_gone_the_moment_it_touches_the_player(string kind, float lifetime)
    {
        GameFixture game = Stage([.. ControlledPlayer(3f, 4f), Projectile(kind, 0f, 0f, speed: 5f)]);
        float gone = SecondsUntilGone(game, lifetime);
        Assert.Equal(0, game.Count("shot"));
        // It meets the player's box a little before the player's centre, 1 s away.
        Assert.InRange(gone, 0.7f, 1f);
    }

    [Theory]
    [MemberData(nameof(Lifetimes))]
    public void A_projectile_thrown_from_the_players_own_position_hangs_there_spinning_until_its_lifetime(string kind, float lifetime)
    {
        GameFixture game = Stage([.. ControlledPlayer(2f, 1f, solid: false), Projectile(kind, 2f, 1f, speed: 5f, rotateSpeed: 30f)]);
        game.Frames(1);
        Assert.Equal(Vector2.Zero, game.Component<Rigidbody>("shot").Velocity);
        game.Seconds(1);
        Assert.Equal(new Vector3(2f, 1f, 0f), game.Pos("shot"));
        Assert.Equal(30f * 61f / 60f, game.Object("shot").Transform.Rotation, 2);
        Assert.InRange(SecondsUntilGone(game, lifetime), lifetime - 61f / 60f - 1f / 30f, lifetime - 61f / 60f + 1f / 30f);
    }

    /// <summary>A stopper, and an object named "Player" carrying the tag of a player in its death delay.</summary>
    [Fact]
    public void A_thrown_projectile_ignores_everything_but_the_player()
    {
        string lookalike = $$"""{ "id": "Player", "tag": "fake_Player", "position": [1.5, 2], "body": { "type": "Kinematic" }, "collider": { "box": [1, 1] } }""";
        GameFixture game = Stage([.. ControlledPlayer(30f, 40f), lookalike, Stopper(0.6f, 0.8f), Projectile(nameof(hammerOne), 0f, 0f, speed: 5f)]);
        game.Seconds(1);
        Assert.Equal(1, game.Count("shot"));
    }
}
