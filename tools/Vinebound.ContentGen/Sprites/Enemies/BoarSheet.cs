/*
 * Defines the boar's cell layout, trot and charge, and assembles its sheet. Build samples Trot at
 * even phases, takes the fixed poses from Charge, has BoarPainter draw them all, and hands both
 * lists to EnemySheet. BoarPainter also reads Layout, FrontX and HindX, so moving a leg position
 * shifts the hip and the foot together.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Builds boar.png: a six-step trot and a four-frame head-down tusk charge.</summary>
public static class BoarSheet
{
    public static readonly EnemyLayout Layout = new()
    {
        Name = "boar",
        Summary = "Tusked wild boar.",
        CellWidth = 48,
        CellHeight = 32,
        CentreX = 22,
        BodyWidth = 36,
        BodyHeight = 24,
        AttackFlag = "m_att",
        WalkFps = 10,
        AttackFps = 14,
    };

    public const double Ground = 31;
    public const double FrontX = 29.5, HindX = 14.5;

    /// <summary>
    /// One name per pose returned by Charge, in the same order.
    /// </summary>
    private static readonly string[] AttackNames = ["gathered", "tusks thrust, the hit", "gathered", "stretched"];

    public static SpriteSheet Build(string animationsFolder)
    {
        // Six steps of 60 degrees, stopping short of a full turn so the loop has no doubled frame.
        var walk = Enumerable.Range(0, 6).Select(i => BoarPainter.Paint(Trot(i / 6.0 * Math.Tau))).ToList();
        var attack = Charge().Select(BoarPainter.Paint).ToList();
        return EnemySheet.Build(Layout, walk, attack, AttackNames, animationsFolder);
    }

    // Diagonal pairs move together: near front with far hind, far front with near hind.
    private static QuadPose Trot(double phase) => new()
    {
        FrontNear = Limb.Step(phase, FrontX + 0.5, Ground, 3.2, 2.2),
        HindFar = Limb.Step(phase, HindX + 1, Ground, 3.2, 2.2),
        FrontFar = Limb.Step(phase + Math.PI, FrontX - 1.5, Ground, 3.2, 2.2),
        HindNear = Limb.Step(phase + Math.PI, HindX - 0.5, Ground, 3.2, 2.2),
        BobY = Math.Abs(Math.Sin(phase)) * -0.9,
        Pitch = Math.Sin(phase * 2) * 0.03,
        Tail = Math.Sin(phase),
    };

    /// <summary>
    /// Alternates two base poses: the near feet are 8 pixels apart when gathered and 24 when
    /// stretched, which reads as a bound.
    /// </summary>
    private static QuadPose[] Charge()
    {
        QuadPose gathered = new()
        {
            FrontNear = (FrontX - 3, Ground - 1.5), FrontFar = (FrontX - 5, Ground), HindNear = (HindX + 4, Ground), HindFar = (HindX + 2, Ground - 1.5),
            BobY = -1.2, Pitch = 0.08, Jaw = 0.5, Tail = 1,
        };
        QuadPose stretched = new()
        {
            FrontNear = (FrontX + 4, Ground - 1), FrontFar = (FrontX + 2, Ground), HindNear = (HindX - 5, Ground), HindFar = (HindX - 3, Ground - 1),
            BobY = 0.6, Pitch = 0.16, Jaw = 1, Tail = 1,
        };
        // Each with expression alters a copy, leaving the base pose intact for reuse. Strike is
        // set on the second frame alone, the one named as the hit.
        return [gathered, stretched with { Strike = true }, gathered with { Tail = 0.6 }, stretched with { Jaw = 0.7 }];
    }
}
