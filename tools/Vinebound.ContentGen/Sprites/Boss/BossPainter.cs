/*
 * Turns one BossPose into a finished canvas by painting from back to front, so each later piece
 * lies over the earlier ones. Paint builds a single Placement from the pose's lean and bob;
 * shoulders, torso and head all go through it and therefore move together. The legs instead
 * stretch from the bobbed hip to the feet the pose names. Each limb gets its own PieceLayer and is
 * committed with its own outline before the next, and the glows, fire, crumbling and dust then
 * work on the assembled frame.
 */
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Boss;

/// <summary>
/// Draws the stone beast: far arm and legs, the hunched mossy bulk with its molten heart, the
/// horned mask, then the near arm over all; fire, dust and the final crumbling go on last.
/// </summary>
public static class BossPainter
{
    public const int Width = 128, Height = 112;
    /// <summary>
    /// HipX and HipY are rig positions that still need Headroom added to their y, while GroundY is
    /// already a cell pixel: a standing ankle at 97 + 8 = 105 has its sole 5.6 px lower, at 110.6.
    /// </summary>
    public const double HipX = 48, HipY = 72, GroundY = 110.6;

    // The rig is laid out for a 104 px cell; the sheet's cell adds this much sky for the horns when it rears.
    public const double Headroom = 8;

    private const double Thigh = 14, Shin = 14, UpperArm = 19, Forearm = 18, Fist = 7.5;
    private const double FarShade = -0.18;

    private static readonly (double X, double Y) FrontShoulder = (66, 47);
    private static readonly (double X, double Y) BackShoulder = (36, 41);

    public static Canvas Paint(BossPose pose)
    {
        var frame = new Canvas(Width, Height);
        var body = new Placement(HipX, HipY, pose.Lean, 0, pose.BobY + Headroom);
        // Lean is left out because the body turns about this very point, so only the bob and the
        // headroom move it.
        var hip = (HipX, HipY + pose.BobY + Headroom);
        double heat = pose.Heat;

        var (backElbow, backHand) = Arm(BackShoulder, pose.BackArm, pose.BackElbow, body);
        ArmLayer(body.Map(BackShoulder), backElbow, backHand, FarShade, heat, 11).CommitTo(frame, Palette.Outline);
        LegLayer(hip, (pose.BackFoot.X, pose.BackFoot.Y + Headroom), FarShade, heat, 13).CommitTo(frame, Palette.Outline);
        LegLayer(hip, (pose.FrontFoot.X, pose.FrontFoot.Y + Headroom), 0, heat, 17).CommitTo(frame, Palette.Outline);
        BossTorso.Paint(Width, Height, body, heat).CommitTo(frame, Palette.Outline);
        var eyes = BossHead.Paint(frame, body, pose);
        var (elbow, hand) = Arm(FrontShoulder, pose.FrontArm, pose.FrontElbow, body);
        ArmLayer(body.Map(FrontShoulder), elbow, hand, 0, heat, 19).CommitTo(frame, Palette.Outline);

        foreach (var (x, y, strength) in eyes)
        {
            BossMarks.Glow(frame, x, y, strength * 6.5, strength * 0.75);
        }

        // Centred on the heart-stone that BossTorso carves at (50, 55). Negative heat counts as
        // zero, so the halo never drops below radius 9 and strength 0.3; heat 1 gives 13 and 0.55.
        BossMarks.Glow(frame, body.Map((50, 55)).X, body.Map((50, 55)).Y, 9 + (Math.Max(heat, 0) * 4), 0.3 + (Math.Max(heat, 0) * 0.25));
        if (pose.Fire > 0)
        {
            BossMarks.Breath(frame, BossHead.Maw(body, pose), pose.Fire, (int)(pose.Fire * 100));
        }

        if (pose.Shatter > 0)
        {
            // Runs after the glows and fire so they break up with the body, and before the dust so
            // that stays whole. The result replaces frame, so later drawing must use the new
            // canvas.
            frame = BossCrumble.Apply(frame, pose.Shatter, (int)GroundY);
        }

        if (pose.Dust > 0)
        {
            BossMarks.Dust(frame, double.IsNaN(pose.DustX) ? HipX : pose.DustX, GroundY, pose.Dust, (int)(pose.DustX + (pose.Dust * 10)));
        }

        return frame;
    }

    /// <summary>Elbow and fist of an arm hanging from a shoulder on the moving body, in cell pixels.</summary>
    private static ((double X, double Y) Elbow, (double X, double Y) Hand) Arm((double X, double Y) shoulder, double swing, double bend, Placement body)
    {
        var s = body.Map(shoulder);
        double down = Math.PI / 2;
        // Screen y grows downwards, so subtracting a swing turns the arm forward and up: 2.8
        // leaves about -1.23 radians, almost straight overhead. The bend adds to the swing for the
        // forearm.
        var elbow = Limb.Along(s, down - swing, UpperArm);
        var hand = Limb.Along(elbow, down - swing - bend, Forearm);
        return (elbow, hand);
    }

    private static PieceLayer ArmLayer((double X, double Y) s, (double X, double Y) e, (double X, double Y) h, double bias, double heat, int seed)
    {
        var layer = new PieceLayer(Width, Height);
        Func<int, int, double> grain = BossMarks.Grain(seed);
        layer.Shade(Capsule(s.X, s.Y, e.X, e.Y, 9, 7), BossPalette.Basalt, 5, bias + 0.02, grain);
        layer.Shade(Capsule(e.X, e.Y, h.X, h.Y, 7.5, 6.5), BossPalette.Basalt, 4, bias, grain);

        // A stone cuff at the elbow and a fist like a boulder, knuckles forward.
        layer.Shade(Circle(e.X, e.Y, 6.5), BossPalette.Basalt, 3, bias + 0.06, grain);
        layer.Shade(Ellipse(h.X + 1.5, h.Y + 1, Fist + 1, Fist), BossPalette.Basalt, 4, bias + 0.05, grain);
        for (int k = 0; k < 3; k++)
        {
            layer.Flat(Capsule(h.X + 3 + (k * 0.5), h.Y - 3 + (k * 3.2), h.X + 8, h.Y - 3 + (k * 3.2), 0.5), Palette.Outline);
        }

        // The fixed seed for each limb keeps a crack's zigzag the same from frame to frame. At 14
        // steps it also forks halfway into a 4-step branch, too short to fork again.
        BossMarks.Crack(layer, ((s.X + e.X) / 2, (s.Y + e.Y) / 2), Math.Atan2(h.Y - s.Y, h.X - s.X), 14, heat, seed);
        BossMarks.Crack(layer, (e.X - 2, e.Y + 3), Math.Atan2(h.Y - e.Y, h.X - e.X) + 0.4, 10, heat, seed + 3);
        return layer;
    }

    private static PieceLayer LegLayer((double X, double Y) hip, (double X, double Y) foot, double bias, double heat, int seed)
    {
        var layer = new PieceLayer(Width, Height);
        Func<int, int, double> grain = BossMarks.Grain(seed);
        // Thigh and shin span 28 px, yet a rearing pose with BobY -3 and a foot at x 62 asks for
        // about 31. The foot below takes its x from the solved ankle but its sole from foot.Y,
        // which keeps it on the ground.
        var (knee, ankle) = Limb.Solve(hip, foot, Thigh, Shin);
        layer.Shade(Capsule(hip.X, hip.Y, knee.X, knee.Y, 10, 8.5), BossPalette.Basalt, 5, bias, grain);
        layer.Shade(Capsule(knee.X, knee.Y, ankle.X, ankle.Y, 8.5, 8), BossPalette.Basalt, 4, bias, grain);

        // A wide pillar foot with three blunt stone toes planted flat.
        layer.Shade(Box(ankle.X - 9, ankle.Y - 3, ankle.X + 10, GroundY - (97 + Headroom - foot.Y), 3), BossPalette.Basalt, 3, bias + 0.04, grain);
        for (int t = 0; t < 3; t++)
        {
            double tx = ankle.X + 4 + (t * 3.5);
            layer.Shade(Ellipse(tx, GroundY - (97 + Headroom - foot.Y) - 2.5, 2.6, 2.8), BossPalette.Mask.Slice(0, 3), 1.2, bias);
        }

        BossMarks.Crack(layer, (knee.X - 3, knee.Y - 5), 1.9, 12, heat, seed);
        return layer;
    }
}
