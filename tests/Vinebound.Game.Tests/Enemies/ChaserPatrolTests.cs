/*
 * Lets each chaser walk between two markers for a fixed time, recording how far it gets and which
 * scales it takes. The extremes show that it turned at both ends, and the set of scales shows what
 * a turn writes.
 */
using System.Numerics;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Enemies;

/// <summary>Every ground chaser walks, and turns back at both kinds of marker.</summary>
public class ChaserPatrolTests
{
    public static TheoryData<string> Members => [.. Chasers];

    [Theory]
    [MemberData(nameof(Members))]
    public void Each_chaser_patrols_between_its_markers_turning_with_x_scale_exactly_plus_or_minus_1_and_z_0(string member)
    {
        // The player hangs 40 units up, beyond the bite radius of 1 but inside the default wake
        // radius of 100, so chasers that wake by distance keep walking.
        GameFixture game = Open(Ground, Player(0f, 40f), Marker("left", "colcheckleft", -3f), Marker("right", "colcheckright", 3f),
            Chaser(member, 0f, -2.5f, moveSpeed: 2f, attackDistance: 1f, gravity: true, scale: "[1, 1.5]"));
        var seen = new HashSet<Vector3>();
        float minX = 0f, maxX = 0f;
        // 480 frames are 8 s, or about 16 units at speed 2, enough to reach both markers, which
        // stand 6 apart.
        for (int i = 0; i < 480; i++)
        {
            game.Frames(1);
            Vector3 p = game.Pos("chaser");
            (minX, maxX) = (Math.Min(minX, p.X), Math.Max(maxX, p.X));
            seen.Add(game.Scale("chaser"));
        }
        Assert.InRange(minX, -3.6f, -2f);
        Assert.InRange(maxX, 2f, 3.6f);
        Assert.Contains(new Vector3(1f, 1.5f, 0f), seen);
        Assert.Contains(new Vector3(-1f, 1.5f, 0f), seen);
        Assert.All(seen, s => Assert.True(s == new Vector3(1f, 1.5f, 1f) || s.Z == 0f && Math.Abs(s.X) == 1f && s.Y == 1.5f, $"scale {s}"));
    }
}
