/*
 * Defines the ape's cell layout and poses, and assembles its sheet. Build turns walk phases and
 * slam poses into QuadPose values, has ApePainter draw each one, and passes both lists with the
 * attack names to EnemySheet. ApePainter reads Layout back for its canvas size, so the cell
 * dimensions and the pose coordinates must be changed together.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Builds ape.png: an eight-step knuckle walk and a four-frame rear-up, two-fisted slam.</summary>
public static class ApeSheet
{
    public static readonly EnemyLayout Layout = new()
    {
        Name = "ape",
        Summary = "Angry jungle ape.",
        CellWidth = 56,
        CellHeight = 48,
        CentreX = 26,
        BodyWidth = 36,
        BodyHeight = 38,
        WalkFlag = "m_w",
        AttackFlag = "m_att",
        WalkFps = 10,
        AttackFps = 10,
    };

    /// <summary>
    /// The y that planted fists and feet rest on, near the bottom of the 48-pixel cell.
    /// </summary>
    public const double Ground = 46.5;
    public const double FistX = 37, FootX = 19;

    /// <summary>
    /// Must follow the order and number of the poses in Slam.
    /// </summary>
    private static readonly string[] AttackNames = ["reared up, roaring", "fists slam, the hit", "impact", "rising again"];

    public static SpriteSheet Build(string animationsFolder)
    {
        // Phases advance by an eighth of a turn and stop at seven eighths; a full turn would
        // repeat frame 0 and make the loop stutter.
        var walk = Enumerable.Range(0, 8).Select(i => ApePainter.Paint(Walk(i / 8.0 * Math.Tau))).ToList();
        var attack = Slam().Select(ApePainter.Paint).ToList();
        return EnemySheet.Build(Layout, walk, attack, AttackNames, animationsFolder);
    }

    // Fists swing in longer arcs than the short legs, a quarter cycle ahead of the foot behind them.
    private static QuadPose Walk(double phase) => new()
    {
        FrontNear = Limb.Step(phase, FistX + 1, Ground, 4.5, 3),
        FrontFar = Limb.Step(phase + Math.PI, FistX - 1.5, Ground, 4.5, 3),
        HindNear = Limb.Step(phase + Math.PI - (Math.PI / 2), FootX, Ground, 3, 2),
        HindFar = Limb.Step(phase - (Math.PI / 2), FootX + 1.5, Ground, 3, 2),
        BobY = Math.Abs(Math.Sin(phase)) * -1.2,
        Pitch = Math.Sin(phase) * 0.03,
        Jaw = 0.15 + (Math.Abs(Math.Sin(phase)) * 0.2),
    };

    /// <summary>
    /// Hind feet keep the same spots throughout, so only the upper body moves. The near fist goes
    /// from y 7 to 40, lands on Ground, then lifts to 30, while pitch swings from -0.38 to 0.14.
    /// </summary>
    private static QuadPose[] Slam()
    {
        (double, double) hindNear = (FootX + 1, Ground), hindFar = (FootX - 1, Ground);
        return
        [
            new() { FrontNear = (31, 7), FrontFar = (26, 8), HindNear = hindNear, HindFar = hindFar, Pitch = -0.38, BobY = -1, Jaw = 1 },
            new() { FrontNear = (46, 40), FrontFar = (43, 38), HindNear = hindNear, HindFar = hindFar, Pitch = 0.05, Jaw = 1, Strike = true },
            new() { FrontNear = (46, Ground), FrontFar = (43, Ground), HindNear = hindNear, HindFar = hindFar, Pitch = 0.14, BobY = 1.5, Jaw = 0.7 },
            new() { FrontNear = (42, 30), FrontFar = (38, 29), HindNear = hindNear, HindFar = hindFar, Pitch = -0.2, BobY = -0.5, Jaw = 0.5 },
        ];
    }
}
