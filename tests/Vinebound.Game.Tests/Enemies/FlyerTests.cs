/*
 * Drives a flyEnemy through a headless GameFixture and checks where it stands and how it is scaled
 * after exact frame counts. Flyer() builds the enemy's scene text, Open() loads it with a player,
 * and the tests then place both by hand or let them meet. Expected positions come from speed
 * divided by 60, the distance covered in one frame.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Game.enemies;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Enemies;

/// <summary>The flyer's approach, retreat and return, and the way its sprite looks at the player.</summary>
public class FlyerTests
{
    private const float EnemySpeed = 3f;
    /// <summary>
    /// The retreat speed. Flyer() does not set it in the scene text, so this number has to match
    /// the component's own value.
    /// </summary>
    private const float MoreSpeed = 2f;

    /// <summary>A floating flyer with its home at the origin, chase radius 4.</summary>
    private static string Flyer(float enemySpeed = EnemySpeed, string scale = "[1, 1]") => $$"""
        { "id": "flyer", "position": [0, 0], "scale": {{scale}}, "body": { "type": "Dynamic", "gravityScale": 0, "freeze": ["rotation"] },
          "collider": { "circle": 0.4 },
          "components": { "flyEnemy": { "player": "@player", "distance": 4, "enemySpeed": {{N(enemySpeed)}}, "moveSpeed": 99 } } }
        """;

    /// <summary>
    /// Range is measured from the flyer, edge included: with the flyer at 1 and the player at 5 the
    /// gap is 4, so a cooling flyer still retreats at 2/60 a frame. At 10 the gap is 9 and the
    /// return uses 3/60. The last row is already home and stays there.
    /// </summary>
    public static TheoryData<float, float, bool, float> Moves => new()
    {
        // flyer x, player x, cooling down, flyer x one frame later
        { 0f, 3f, false, EnemySpeed / 60f },
        { 0f, 4f, false, EnemySpeed / 60f },
        { 1f, 3f, true, 1f - MoreSpeed / 60f },
        { 1f, 5f, true, 1f - MoreSpeed / 60f },
        { 1f, 10f, false, 1f - EnemySpeed / 60f },
        { 1f, 10f, true, 1f - EnemySpeed / 60f },
        { 0f, 10f, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_flyer_chases_in_range_backs_off_home_at_moreSpeed_while_cooling_and_returns_at_enemySpeed_out_of_range(
        float flyerX, float playerX, bool cooling, float expectedX)
    {
        // The player starts 40 away so that the first frame leaves the flyer at home. The z of 1
        // set below must come back as 0.
        GameFixture game = Open(Player(40f, 0f), Flyer());
        game.Frames(1);
        game.Object("flyer").Transform.Position = new Vector3(flyerX, 0f, 1f);
        game.PutPlayer(playerX, 0f);
        game.Component<flyEnemy>("flyer").playerIsTouched = cooling;
        game.Frames(1);
        Assert.Equal(new Vector3(expectedX, 0f, 0f), game.Pos("flyer"), new ApproxEqual(1e-5f));
    }

    [Theory]
    [InlineData(2f, 1f, -1f, -1f)]
    [InlineData(2f, 0f, -1f, 1f)]
    [InlineData(-2f, 1f, 1f, -1f)]
    [InlineData(-2f, -1f, 1f, 1f)]
    [InlineData(0f, 1f, 0.5f, 0.75f)]
    public void The_flyer_flips_to_look_at_the_player_and_keeps_its_scale_on_the_players_vertical_line(float px, float py, float sx, float sy)
    {
        // With no speed the flyer stays at the origin, so the player's coordinates alone decide
        // the flip. A flip writes 1 or -1 over the 0.5 and 0.75, rather than changing their signs.
        GameFixture game = Open(Player(px, py), Flyer(enemySpeed: 0f, scale: "[0.5, 0.75]"));
        game.Frames(2);
        Assert.Equal(new Vector3(sx, sy, 0f), game.Scale("flyer"));
    }

    [Fact]
    public void After_touching_the_player_the_flyer_retreats_for_2_8_s_then_chases_again()
    {
        GameFixture game = Open(Player(1.5f, 0f, solid: true), Flyer());
        var flyer = game.Component<flyEnemy>("flyer");
        int frames = 0;
        while (!flyer.playerIsTouched && frames++ < 120)
        {
            game.Frames(1);
        }
        Assert.True(flyer.playerIsTouched);
        float touchedAt = game.Pos("flyer").X;
        int cooling = 0;
        while (!flyer.canAttack || flyer.playerIsTouched)
        {
            game.Frames(1);
            cooling++;
        }
        // 2.8 s is 168 frames; the range leaves room for rounding in the countdown.
        Assert.InRange(cooling, 166, 169);
        // Home again, and in the frame the countdown ends it already takes its first step back towards the player.
        Assert.Equal(EnemySpeed / 60f, game.Pos("flyer").X, 4);
        Assert.True(touchedAt > 0.5f);
        Assert.Equal(2.8f, flyer.timerToAttack);
        // Ten frames on top of the step already taken make 11 steps, or 0.55.
        game.Frames(10);
        Assert.Equal(11 * EnemySpeed / 60f, game.Pos("flyer").X, 3);
    }

    private sealed class ApproxEqual(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share one hash code.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
