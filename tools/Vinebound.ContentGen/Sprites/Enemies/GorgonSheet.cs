/*
 * Holds the gorgon's cell layout and hip anchors, and poses her twelve frames. Build paints the
 * walk from a phase and the lunge from fixed poses, then passes both to EnemySheet. GorgonPainter
 * reads Layout, HipX and HipY back from here, so changing them moves the drawing as well as the
 * sheet.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Builds gorgon.png: an eight-step gliding walk with writhing hair and a four-frame clawing lunge.</summary>
public static class GorgonSheet
{
    public static readonly EnemyLayout Layout = new()
    {
        Name = "gorgon",
        Summary = "Snake-haired, stone-skinned swamp gorgon.",
        CellWidth = 48,
        CellHeight = 56,
        CentreX = 22,
        BodyWidth = 29,
        BodyHeight = 43,
        WalkFlag = "m_w",
        AttackFlag = "m_att",
        WalkFps = 9,
        AttackFps = 9,
    };

    /// <summary>
    /// GroundY is the height of a planted ankle, not the sole: the foot box reaches 3 px lower, to
    /// 55.5 in a 56 px cell.
    /// </summary>
    public const double HipX = 22, HipY = 39, GroundY = 52.5;

    private static readonly string[] AttackNames = ["rearing back, hissing", "lunge, the hit", "claws and snakes out", "drawing back"];

    public static SpriteSheet Build(string animationsFolder)
    {
        // Phases step by an eighth of a turn and stop at 7/8, so the loop closes without showing
        // the first pose twice.
        var walk = Enumerable.Range(0, 8).Select(i => GorgonPainter.Paint(Walk(i / 8.0 * Math.Tau))).ToList();
        var attack = Lunge().Select(GorgonPainter.Paint).ToList();
        return EnemySheet.Build(Layout, walk, attack, AttackNames, animationsFolder);
    }

    /// <summary>
    /// The bob peaks at phases 0 and π, when the feet are furthest apart. Positive y is down, so
    /// the body sinks 0.9 px on the widest stride and rises as the feet pass.
    /// </summary>
    private static GorgonPose Walk(double phase) => new()
    {
        BobY = Math.Abs(Math.Cos(phase)) * 0.9,
        Lean = 0.06,
        FrontFoot = Limb.Step(phase, HipX + 1, GroundY, 3.6, 2.2),
        BackFoot = Limb.Step(phase + Math.PI, HipX - 1, GroundY, 3.6, 2.2),
        FrontArm = 0.25 - (Math.Sin(phase) * 0.35),
        BackArm = 0.1 + (Math.Sin(phase) * 0.35),
        HairPhase = phase,
    };

    /// <summary>
    /// Poses follow the order of AttackNames; only the second sets Gaze.
    /// </summary>
    private static GorgonPose[] Lunge() =>
    [
        new() { Lean = -0.14, BobY = -0.5, FrontArm = 2.4, FrontElbow = 0.9, BackArm = 2.1, BackElbow = 1.0, HairPhase = 0.5, Hiss = true, BackFoot = (18, GroundY), FrontFoot = (25, GroundY) },
        new() { Lean = 0.28, BobY = 1.4, FrontArm = 1.5, FrontElbow = 0.1, BackArm = 1.3, BackElbow = 0.2, HairPhase = 1.2, HairReach = 1, Hiss = true, Gaze = true, BackFoot = (16, GroundY), FrontFoot = (29, GroundY) },
        new() { Lean = 0.3, BobY = 1.6, FrontArm = 1.35, FrontElbow = 0.15, BackArm = 1.2, BackElbow = 0.25, HairPhase = 1.9, HairReach = 0.8, Hiss = true, BackFoot = (16, GroundY), FrontFoot = (29, GroundY) },
        new() { Lean = 0.12, BobY = 0.8, FrontArm = 0.9, FrontElbow = 0.6, BackArm = 0.6, BackElbow = 0.5, HairPhase = 2.6, HairReach = 0.3, BackFoot = (18, GroundY), FrontFoot = (27, GroundY) },
    ];
}
