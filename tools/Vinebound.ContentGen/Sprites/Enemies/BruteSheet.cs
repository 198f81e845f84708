/*
 * Supplies the poses and layout for the club warrior's sheet. Build samples Walk at eight phases,
 * takes four fixed poses from Attack, has BrutePainter turn each into a cell, and hands both lists
 * to EnemySheet. BrutePainter reads its cell size back from Layout, so a new size there also
 * changes the canvas, though not the rig's coordinates.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Builds brute.png: the club warrior's heavy eight-step walk and a four-frame overhead smash.</summary>
public static class BruteSheet
{
    public static readonly EnemyLayout Layout = new()
    {
        Name = "brute",
        Summary = "Tribal club warrior.",
        CellWidth = 64,
        CellHeight = 64,
        CentreX = 28,
        BodyWidth = 31,
        BodyHeight = 46,
        WalkFlag = "m_w",
        AttackFlag = "m_att",
        WalkFps = 9,
        AttackFps = 9,
    };

    // Walk tuning in pixels: stride either side of the hip and how high a foot lifts.
    private const double Stride = 4.5;
    private const double Lift = 2.6;

    /// <summary>
    /// One name per pose in Attack, in the same order; change the two together.
    /// </summary>
    private static readonly string[] AttackNames = ["club raised", "swing, smear", "smash, the hit", "club down"];

    public static SpriteSheet Build(string animationsFolder)
    {
        // Phases run from 0 to 7/8 of a turn. The full turn is left out because it would repeat
        // frame 0 and make the loop hesitate.
        var walk = Enumerable.Range(0, 8).Select(i => BrutePainter.Paint(Walk(i / 8.0 * Math.Tau))).ToList();
        var attack = Attack().Select(BrutePainter.Paint).ToList();
        return EnemySheet.Build(Layout, walk, attack, AttackNames, animationsFolder);
    }

    private static BrutePose Walk(double phase) => new()
    {
        // A heavy stomp: the body drops as each foot lands and rolls over it.
        BobY = Math.Abs(Math.Cos(phase)) * 1.4,
        Lean = 0.08,
        FrontFoot = Limb.Step(phase, BrutePainter.HipX + 1, BrutePainter.GroundY, Stride, Lift),
        BackFoot = Limb.Step(phase + Math.PI, BrutePainter.HipX - 1, BrutePainter.GroundY, Stride, Lift),
        ClubAngle = -1.05 + (Math.Sin(phase) * 0.1),
        ClubArm = 0.55 + (Math.Sin(phase) * 0.12),
        BackArm = Math.Sin(phase) * 0.45,
    };

    /// <summary>
    /// Screen y grows downward, so BobY going from -0.5 to 2.2 drops the body into the hit while
    /// Lean swings from back to forward. Each Smear ends just ahead of the club: in the smash frame
    /// the club head sits at about 0.39 rad from the shoulder and the sweep stops at 0.5. Fields
    /// left out take BrutePose's defaults.
    /// </summary>
    private static BrutePose[] Attack() =>
    [
        new() { Lean = -0.16, BobY = -0.5, ClubArm = 2.8, ClubElbow = 0.7, ClubAngle = -2.5, BackArm = 0.7, BackElbow = 0.6, BackFoot = (21, 53), FrontFoot = (32, 53) },
        new() { Lean = 0.18, BobY = 0.6, ClubArm = 2.2, ClubElbow = 0.2, ClubAngle = -1.0, BackArm = -0.4, Roar = true, BackFoot = (20, 53), FrontFoot = (35, 53), Smear = (-2.3, -0.7) },
        new() { Lean = 0.36, BobY = 2.2, ClubArm = 1.3, ClubElbow = 0.15, ClubAngle = 0.55, BackArm = -0.7, Roar = true, BackFoot = (18, 53), FrontFoot = (37, 53), Smear = (-1.0, 0.5) },
        new() { Lean = 0.24, BobY = 1.6, ClubArm = 0.9, ClubElbow = 0.3, ClubAngle = 1.0, BackArm = -0.3, BackFoot = (19, 53), FrontFoot = (36, 53) },
    ];
}
