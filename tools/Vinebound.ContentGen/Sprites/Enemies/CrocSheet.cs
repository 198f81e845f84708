/*
 * Supplies the poses, layout and ground positions for the crocodile's sheet. Build samples Walk at
 * eight phases and takes four fixed poses from Bite, then CrocPainter draws them and EnemySheet
 * assembles the result. CrocPainter uses FrontX and HindX to root the legs, so moving them shifts
 * hips and feet together.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Builds croc.png: an eight-step sprawling walk with a swinging tail, and a four-frame snapping bite.</summary>
public static class CrocSheet
{
    /// <summary>
    /// WalkFlag is left null, so EnemyGraph writes only the return to walk that waits for the
    /// attack flag to clear.
    /// </summary>
    public static readonly EnemyLayout Layout = new()
    {
        Name = "croc",
        Summary = "Crocodile walking on land.",
        CellWidth = 64,
        CellHeight = 28,
        CentreX = 30,
        BodyWidth = 48,
        BodyHeight = 20,
        AttackFlag = "m_att",
        WalkFps = 9,
        AttackFps = 10,
    };

    public const double Ground = 27;
    public const double FrontX = 38, HindX = 21;

    /// <summary>
    /// Matched by position to the poses in Bite.
    /// </summary>
    private static readonly string[] AttackNames = ["jaws gaping", "snap, the hit", "jaws shut", "opening again"];

    public static SpriteSheet Build(string animationsFolder)
    {
        var walk = Enumerable.Range(0, 8).Select(i => CrocPainter.Paint(Walk(i / 8.0 * Math.Tau))).ToList();
        var attack = Bite().Select(CrocPainter.Paint).ToList();
        return EnemySheet.Build(Layout, walk, attack, AttackNames, animationsFolder);
    }

    /// <summary>
    /// Diagonal legs share a phase and the other pair runs half a turn behind. Jaw stays under
    /// CrocHead's 0.2 threshold, so no maw shows.
    /// </summary>
    private static QuadPose Walk(double phase) => new()
    {
        FrontNear = Limb.Step(phase, FrontX + 1, Ground, 3, 1.8),
        HindFar = Limb.Step(phase, HindX + 1.5, Ground, 3, 1.8),
        FrontFar = Limb.Step(phase + Math.PI, FrontX - 1, Ground, 3, 1.8),
        HindNear = Limb.Step(phase + Math.PI, HindX, Ground, 3, 1.8),
        BobY = Math.Abs(Math.Sin(phase)) * -0.6,
        Tail = Math.Sin(phase),
        Jaw = 0.08,
    };

    private static QuadPose[] Bite()
    {
        // The feet are shared by the four bite frames, so only trunk, head and tail move during
        // the lunge.
        QuadPose planted = new()
        {
            FrontNear = (FrontX + 2, Ground), FrontFar = (FrontX, Ground), HindNear = (HindX - 1, Ground), HindFar = (HindX + 1, Ground),
        };
        return
        [
            planted with { Jaw = 1, Pitch = -0.14, Reach = -1, Tail = -0.6 },
            planted with { Jaw = 0, Reach = 3, Tail = 0.8, Strike = true },
            planted with { Jaw = 0, Reach = 2, Tail = 0.4 },
            planted with { Jaw = 0.6, Pitch = -0.08, Reach = 0, Tail = -0.2 },
        ];
    }
}
