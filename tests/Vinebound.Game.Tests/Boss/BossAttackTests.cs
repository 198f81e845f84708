/*
 * Places a player at chosen distances from the boss and reads the outcome from its animator,
 * velocity, scale and shots. Beyond 8 units the boss sleeps, inside that it walks, and within 4
 * units it turns to the player and fires on a countdown. The first test goes through these states
 * in one run, the theory checks their borders after a single frame, and the last test takes the
 * countdown away.
 */
using Vinebound.Engine.Animation;
using Vinebound.Engine.Physics;
using static Vinebound.Game.Tests.Boss.BossScenes;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Boss;

/// <summary>The boss's waking, walking, turning and firing, by where the player stands.</summary>
public class BossAttackTests
{
    [Fact]
    public void The_boss_sleeps_beyond_its_wake_radius_walks_inside_it_and_turns_and_fires_within_attack_range()
    {
        GameFixture game = Stage(BossObject(0f), Player(12f));
        var anim = game.Component<Animator>("boss");
        var body = game.Component<Rigidbody>("boss");
        game.Frames(30);
        Assert.False(anim.Enabled);
        Assert.Equal(0f, game.Pos("boss").X);
        Assert.Equal(0, game.Shots());

        // Inside the wake radius, beyond the attack range: it walks the way it faces.
        game.PutPlayer(6f, -2.5f);
        // Thirty frames at 0.5 units a second move it about 0.25, hence the bound of 0.2.
        game.Frames(30);
        Assert.True(anim.Enabled);
        Assert.True(game.Pos("boss").X > 0.2f);
        Assert.Equal(0.5f, body.Velocity.X, 3);
        Assert.True(anim.GetBool("m_w"));
        Assert.False(anim.GetBool("m_att"));

        // Within range behind it: it turns to exactly −1 and fires every half second of attack time.
        float bossX = game.Pos("boss").X;
        game.PutPlayer(bossX - 3f, -2.5f);
        var shotFrames = new List<int>();
        for (int frame = 1; frame <= 100; frame++)
        {
            int before = game.Shots();
            game.Frames(1);
            Assert.Equal(-1f, game.Scale("boss").X);
            Assert.True(anim.GetBool("m_att"));
            Assert.False(anim.GetBool("m_w"));
            if (game.Shots() > before)
            {
                shotFrames.Add(frame);
                // A new shot starts exactly at the boss's position. A single match means that one
                // shot was made and that earlier ones have moved off.
                Assert.Single(game.Runtime.Objects.All, o => o.Exists && o.Name == "fire" && o.Transform.Position == game.Pos("boss"));
            }
        }
        Assert.Equal(3, shotFrames.Count);
        // Half a second is 30 frames of countdown and the shot comes on a later frame, with one
        // more allowed for rounding. Shots near frames 31, 62 and 93 make three within 100; a
        // fourth would come after 120.
        Assert.InRange(shotFrames[0], 31, 32);
        Assert.InRange(shotFrames[1] - shotFrames[0], 31, 32);
        Assert.Equal(3, game.SoundCount("enemyShoot"));
        Assert.Equal(1f, game.Scale("boss").Y);
        Assert.Equal(0f, game.Scale("boss").Z);
    }

    /// <summary>
    /// Both limits are inclusive and use the straight-line distance: (1, 3.5) is about 3.64 away
    /// and is attacked. A player exactly on the vertical line is not attacked even 3 units away, as
    /// it is neither ahead nor behind.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool, float> Places => new()
    {
        // where, player dx, dy, awake, attacked, x scale after the frame
        { "exactly at the attack distance, ahead", 4f, 0f, true, true, 1f },
        { "exactly at the attack distance, behind", -4f, 0f, true, true, -1f },
        { "above it, within range", 1f, 3.5f, true, true, 1f },
        { "above it, behind", -0.5f, 2f, true, true, -1f },
        { "on its vertical line", 0f, 3f, true, false, 1f },
        { "just beyond the attack distance", 4.25f, 0f, true, false, 1f },
        { "exactly at the wake radius", 8f, 0f, true, false, 1f },
        { "just beyond the wake radius", -8.25f, 0f, false, false, 1f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Where_the_player_stands_decides_waking_and_attacking(string where, float dx, float dy, bool awake, bool attacked, float scale)
    {
        GameFixture game = Stage(BossObject(0f), Player(dx, -2.5f + dy));
        game.Frames(1);
        var anim = game.Component<Animator>("boss");
        Assert.True(awake == anim.Enabled, where);
        Assert.True(attacked == anim.GetBool("m_att"), where);
        // The walk flag is the opposite of the attack flag even in the sleeping row, where the
        // animator is off.
        Assert.Equal(!attacked, anim.GetBool("m_w"));
        Assert.Equal(scale, game.Scale("boss").X);
        // Attacking frames count down; the others leave the countdown where it was.
        float expected = attacked ? ShotInterval - 1f / 60f : ShotInterval;
        // One attacking frame takes 1/60 s off the countdown, and a walking or sleeping frame
        // takes nothing.
        Assert.Equal(expected, game.TheBoss().timeBetweenShot, 5);
    }

    [Fact]
    public void A_boss_without_a_shot_interval_fires_in_every_attacking_frame()
    {
        // Replace leaves the text as it is when the pattern does not match. The interval would
        // then stay at 0.5 and ten frames would bring no shot, so the count below also guards this
        // edit.
        GameFixture game = Stage(BossObject(0f).Replace("\"startTimeBetweenShot\": 0.5", "\"startTimeBetweenShot\": 0"), Player(-2f));
        game.Frames(10);
        // With no interval the countdown never holds a shot back, so even the first frame, in
        // which the boss also has to turn round, fires one.
        Assert.Equal(10, game.Shots());
        Assert.Equal(10, game.SoundCount("enemyShoot"));
    }
}
