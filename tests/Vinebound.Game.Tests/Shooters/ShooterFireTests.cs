using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Game.ranged;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;
using static Vinebound.Game.Tests.Shooters.ShooterScenes;

namespace Vinebound.Game.Tests.Shooters;

/// <summary>When each shooter fires: its zone, its side, its countdown of zone time and its sound.</summary>
public class ShooterFireTests
{
    private const float Far = 50f;

    public static TheoryData<string> Members() => new(ShooterNames);

    private static Shooter Of(GameFixture game) => game.Component<Shooter>("shooter");

    [Theory]
    [MemberData(nameof(Members))]
    public void A_shooter_fires_its_template_every_interval_of_zone_time_from_where_it_stands(string member)
    {
        (float px, float py) = InZone(member);
        // The scene's countdown is overwritten at start; the shooter's tilt and depth are not passed on.
        GameFixture game = Stage(Player(px + 1f, py + 2f), ShooterObject(member, 0.5f, x: 1f, y: 2f, z: 0.5f, rotation: 30f, fields: """, "timeBetweenShot": 99"""));
        var shotFrames = new List<int>();
        for (int frame = 1; frame <= 150; frame++)
        {
            int before = game.Count("shot");
            game.Frames(1);
            bool fired = game.Count("shot") > before;
            if (fired)
            {
                shotFrames.Add(frame);
            }
            Assert.Equal(fired, game.Attacking());
        }

        // A shot leaves in the first frame after 0.5 s of countdown has run out: every 31st or 32nd frame.
        Assert.Equal(4, shotFrames.Count);
        Assert.InRange(shotFrames[0], 31, 32);
        int gap = shotFrames[1] - shotFrames[0];
        Assert.InRange(gap, 31, 32);
        Assert.All(shotFrames.Zip(shotFrames.Skip(1)), p => Assert.Equal(gap, p.Second - p.First));
        Assert.All(game.Live("shot"), s =>
        {
            Assert.Equal(new Vector3(1f, 2f, 0.5f), s.Transform.Position);
            Assert.Equal(0f, s.Transform.Rotation);
        });
        int sounds = game.Events.Sounds.Count(s => s == "enemyShoot");
        Assert.Equal(member == nameof(enemyShooting) ? 0 : 4, sounds);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void The_countdown_stands_still_outside_the_zone_and_fires_in_the_first_zone_frame_after_it_ran_out(string member)
    {
        (float px, float py) = InZone(member);
        GameFixture game = Stage(Player(px, py), ShooterObject(member, 0.5f));
        game.Frames(20);
        float left = Of(game).timeBetweenShot;
        Assert.InRange(left, 0.1f, 0.2f);

        game.PutPlayer(Far, Far);
        game.Frames(120);
        Assert.Equal(left, Of(game).timeBetweenShot);

        // Back in the zone, the shot comes after the zone time that was left, not a whole interval.
        game.PutPlayer(px, py);
        int frames = 0;
        while (game.Count("shot") == 0 && frames++ < 60)
        {
            game.Frames(1);
        }
        Assert.InRange(frames, 11, 12);

        // A countdown that has run out waits outside the zone without firing.
        Of(game).timeBetweenShot = 0f;
        game.PutPlayer(Far, Far);
        game.Frames(30);
        Assert.Equal(1, game.Count("shot"));

        game.PutPlayer(px, py);
        game.Frames(1);
        Assert.Equal(2, game.Count("shot"));
        Assert.Equal(0.5f, Of(game).timeBetweenShot);
    }

    /// <summary>
    /// A shooter at the origin with range 4, its countdown run out and its attack pose on, meets the player
    /// at one point for one frame: it fires, or it leaves the countdown alone and shows the pose its reset
    /// rule gives.
    /// </summary>
    [Theory]
    // exactly at the range, on the firing side
    [InlineData("enemyShooting", -4f, 0f, true, true)]
    [InlineData("enemyShootOne", -4f, 0f, true, true)]
    [InlineData("enemyShootThree", -4f, 0f, true, true)]
    [InlineData("enemyShootTwo", 4f, 0f, true, true)]
    [InlineData("enemyCaveShoot", -4f, 0f, true, true)]
    // on the shooter's own vertical line, well inside the range
    [InlineData("enemyShooting", 0f, 2f, true, true)]
    [InlineData("enemyShootOne", 0f, -2f, false, true)]
    [InlineData("enemyShootThree", 0f, 2f, false, true)]
    [InlineData("enemyShootTwo", 0f, -2f, false, true)]
    [InlineData("enemyCaveShoot", 0f, -2f, true, true)]
    // the wrong side, inside the range: no reset
    [InlineData("enemyShooting", 2f, 0f, false, true)]
    [InlineData("enemyShootOne", 2f, 0f, false, true)]
    [InlineData("enemyShootTwo", -2f, 0f, false, true)]
    [InlineData("enemyCaveShoot", 2f, 0f, false, true)]
    // the right-hand shooter never fires upward
    [InlineData("enemyShootTwo", 2f, 0.5f, false, true)]
    [InlineData("enemyShootTwo", 2f, -0.5f, true, true)]
    // exactly at the range on the wrong side: the strict members reset, the others do not
    [InlineData("enemyShooting", 4f, 0f, false, true)]
    [InlineData("enemyShootOne", 4f, 0f, false, false)]
    [InlineData("enemyShootThree", 4f, 0f, false, false)]
    [InlineData("enemyShootTwo", -4f, 0f, false, false)]
    [InlineData("enemyCaveShoot", 4f, 0f, false, true)]
    // out of range: every member resets, but the cave thrower only on its right
    [InlineData("enemyShooting", -5f, 0f, false, false)]
    [InlineData("enemyShootOne", 5f, 0f, false, false)]
    [InlineData("enemyShootTwo", 5f, 0f, false, false)]
    [InlineData("enemyCaveShoot", 5f, 0f, false, false)]
    [InlineData("enemyCaveShoot", -5f, 0f, false, true)]
    public void The_firing_zone_and_the_reset_rule(string member, float px, float py, bool fires, bool attackPoseAfter)
    {
        GameFixture game = Stage(Player(Far, Far), ShooterObject(member, 0.5f));
        game.Frames(1);
        Of(game).timeBetweenShot = 0f;
        game.Component<Animator>("shooter").SetBool("m_att", true);

        game.PutPlayer(px, py);
        game.Frames(1);
        Assert.Equal(fires ? 1 : 0, game.Count("shot"));
        Assert.Equal(fires ? 0.5f : 0f, Of(game).timeBetweenShot);
        Assert.Equal(attackPoseAfter, game.Attacking());
    }

    [Theory]
    [InlineData("enemyShootOne", 0f)]
    [InlineData("enemyShooting", -0.5f)]
    public void With_no_interval_a_shot_leaves_in_every_zone_frame(string member, float start)
    {
        (float px, float py) = InZone(member);
        GameFixture game = Stage(Player(px, py), ShooterObject(member, start));
        for (int frame = 1; frame <= 10; frame++)
        {
            game.Frames(1);
            Assert.Equal(frame, game.Count("shot"));
            Assert.True(game.Attacking());
        }
    }
}
