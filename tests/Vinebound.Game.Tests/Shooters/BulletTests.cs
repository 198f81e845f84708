using System.Numerics;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;
using static Vinebound.Game.Tests.Shooters.ShooterScenes;

namespace Vinebound.Game.Tests.Shooters;

/// <summary>The stepped bullet: its aim point, the sign of its step, its spin and its only way out.</summary>
public class BulletTests
{
    private static float AimDistance(GameFixture game) => Vector2.Distance(Flat(game.Pos("shot")), new Vector2(3f, 4f));

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    [Fact]
    public void A_bullet_with_a_positive_speed_flies_outward_from_its_aim_point_and_never_reaches_it()
    {
        // The aim point is (3, 4); the bullet starts 5 units away at the origin and flies on past it, away.
        GameFixture game = Stage(Player(3f, 4f, solid: true), Projectile("bullet", 0f, 0f, speed: 3f, rotateSpeed: 45f));
        game.Frames(1);
        game.PutPlayer(-20f, 20f);
        game.Frames(59);
        Assert.Equal(8f, AimDistance(game), 3);
        Vector3 p = game.Pos("shot");
        Assert.Equal(-1.8f, p.X, 3);
        Assert.Equal(-2.4f, p.Y, 3);
        Assert.Equal(0f, p.Z);
        Assert.Equal(45f, game.Object("shot").Transform.Rotation, 2);
    }

    [Fact]
    public void A_bullet_with_a_negative_speed_flies_at_its_aim_point_through_the_player_and_stays_on_it()
    {
        GameFixture game = Stage(Player(3f, 4f, solid: true), Projectile("bullet", 0f, 0f, speed: -3f));
        game.Seconds(1);
        Assert.Equal(2f, AimDistance(game), 3);
        game.Seconds(1);
        Assert.Equal(new Vector3(3f, 4f, 0f), game.Pos("shot"));

        // Standing on its aim point it has no line to follow, whichever way its speed points.
        game.Component<Vinebound.Game.ranged.bullet>("shot").speed = 3f;
        game.Seconds(1);
        Assert.Equal(new Vector3(3f, 4f, 0f), game.Pos("shot"));
        Assert.Equal(1, game.Count("shot"));
    }

    [Fact]
    public void A_bullet_is_removed_by_a_stopper_and_by_nothing_else()
    {
        GameFixture game = Stage(Player(10f, 0f, solid: true), Stopper(-3f, 0f), Projectile("bullet", 0f, 0f, speed: 4f));
        game.Frames(30);
        Assert.Equal(1, game.Count("shot"));
        game.Frames(30);
        Assert.Equal(0, game.Count("shot"));
    }
}
