/*
 * Paints one frame of the stone-carver from a ThrowPose, each body part on its own layer that is
 * outlined as it is committed. Commit order is depth order: smear, far arm, legs, torso, head,
 * hammer, near arm, then the eye glow. The arm joints are worked out before anything is painted,
 * since the smear, the hammer and the arm layer must agree on them. Cell size comes from
 * HammererSheet.Layout, but the coordinates here are fixed numbers, so resizing the cell does not
 * move or scale the figure.
 */
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Draws the stone-carver: far arm and stumpy legs, barrel body in a leather apron, bald scowling head, hammer, near arm.</summary>
public static class HammererPainter
{
    private const double HipX = 25, HipY = 44, GroundY = 54;
    private const double Thigh = 6, Shin = 5.5, UpperArm = 7, Forearm = 6.5;
    /// <summary>
    /// Added to the far arm's and far leg's shading bias, so one drawing method serves both sides.
    /// </summary>
    private const double FarShade = -0.16;

    private static readonly (double X, double Y) NearShoulder = (31, 28);
    private static readonly (double X, double Y) FarShoulder = (19.5, 27);

    private static int W => HammererSheet.Layout.CellWidth;

    private static int H => HammererSheet.Layout.CellHeight;

    public static Canvas Paint(ThrowPose pose)
    {
        var frame = new Canvas(W, H);
        var body = new Placement(HipX, HipY, pose.Lean, 0, pose.BobY);
        // Negative y is up, so breathing in raises both shoulders together, by 0.8 px at a breath
        // of 1.
        var lift = (0.0, -pose.Breath * 0.8);
        var near = Add(NearShoulder, lift);
        var (elbow, hand) = ThrowRig.Arm(near, pose.ThrowArm, pose.ThrowElbow, UpperArm, Forearm);
        // The smear's reach is one pixel short of the straight arm, 12.5 px.
        ThrowRig.Smear(frame, body, pose, near, UpperArm + Forearm - 1);

        var far = Add(FarShoulder, lift);
        var (farElbow, farHand) = ThrowRig.Arm(far, pose.OffArm, pose.OffElbow, UpperArm, Forearm);
        ArmLayer(far, farElbow, farHand, body, FarShade).CommitTo(frame, Palette.Outline);
        // Legs are drawn without the body placement, so only the bob reaches the hip. Lean tilts
        // the upper body while the feet remain on GroundY.
        var hip = (HipX, HipY + pose.BobY);
        LegLayer(hip, (HipX - 6, GroundY), FarShade).CommitTo(frame, Palette.Outline);
        LegLayer(hip, (HipX + 6, GroundY), 0).CommitTo(frame, Palette.Outline);
        Torso(body, pose.Breath).CommitTo(frame, Palette.Outline);
        var eye = Head(frame, body, pose);
        // The hammer comes after the head and before the near arm, so the fist closes over the
        // handle.
        ThrowRig.Weapon(frame, body, pose, WeaponKind.StoneHammer, hand);
        ArmLayer(near, elbow, hand, body, 0).CommitTo(frame, Palette.Outline);
        // Needs the pixel Head returned, and comes last so later layers cannot hide it; its
        // strength follows the pose's Flare.
        Menace.Glow(frame, eye.X + 1, eye.Y + 0.5, pose.Flare);
        return frame;
    }

    /// <summary>
    /// Tuples have no + operator, hence this helper.
    /// </summary>
    private static (double X, double Y) Add((double X, double Y) a, (double X, double Y) b) => (a.X + b.X, a.Y + b.Y);

    private static PieceLayer ArmLayer((double X, double Y) s, (double X, double Y) e, (double X, double Y) h, Placement body, double bias)
    {
        var layer = new PieceLayer(W, H);
        layer.Shade(body.Apply(Capsule(s.X, s.Y, e.X, e.Y, 3.8, 3.2)), ShooterPalette.CarverSkin, 3, bias + 0.05);
        layer.Shade(body.Apply(Capsule(e.X, e.Y, h.X, h.Y, 3.2, 2.6)), ShooterPalette.CarverSkin, 2.5, bias);
        // The wrap starts 4 px down the 6.5 px forearm and runs to the hand, where the slightly
        // larger fist, shaded next, covers its end.
        var wrap = Limb.Along(e, Math.Atan2(h.Y - e.Y, h.X - e.X), Forearm * 0.62);
        layer.Shade(body.Apply(Capsule(wrap.Item1, wrap.Item2, h.X, h.Y, 2.9, 2.7)), Palette.Leather, 1.2, bias + 0.1);
        layer.Shade(body.Apply(Circle(h.X, h.Y, 3)), ShooterPalette.CarverSkin, 2, bias + 0.08);
        return layer;
    }

    private static PieceLayer LegLayer((double X, double Y) hip, (double X, double Y) foot, double bias)
    {
        var layer = new PieceLayer(W, H);
        var (knee, ankle) = Limb.Solve(hip, foot, Thigh, Shin);
        layer.Shade(Capsule(hip.X, hip.Y, knee.X, knee.Y, 4.4, 3.8), ShooterPalette.CarverSkin, 3, bias);
        layer.Shade(Capsule(knee.X, knee.Y, ankle.X, ankle.Y, 3.6, 3), Palette.Leather, 2.5, bias + 0.1);
        // The boot reaches 3 px behind the ankle and 4.5 px ahead, which makes the foot point
        // right.
        layer.Shade(Box(ankle.X - 3, ankle.Y - 0.5, ankle.X + 4.5, ankle.Y + 1.9, 1.2), Palette.Leather, 1.5, bias + 0.05);
        return layer;
    }

    private static PieceLayer Torso(Placement body, double breath)
    {
        var layer = new PieceLayer(W, H);
        // Breath enlarges both ellipses' widths but only the belly's height, so the shoulder line
        // does not climb with it.
        double swell = breath * 0.7;
        Sdf torso = SmoothUnion(Ellipse(26, 35, 11 + swell, 9.5 + swell), Ellipse(25.5, 28.5, 10.5 + swell, 6.5), 3);
        layer.Shade(body.Apply(torso), ShooterPalette.CarverSkin, 5, 0.04, (x, y) => (Noise.Value(x, y, 101) - 0.5) * 0.1);

        // Hot war paint: three claw stripes over the near shoulder.
        foreach (double x in (double[])[28, 31, 34])
        {
            // Each stripe slants 2.2 px to the left on its way down. Intersecting with the torso
            // keeps paint off the background.
            layer.Flat(body.Apply(Capsule(x, 24.5, x - 2.2, 30, 0.7)).Intersect(body.Apply(torso)), EnemyPalette.Hot[2]);
        }

        // The carver's leather apron, scored with chisel cuts, on a belt of tools.
        Sdf apron = Polygon(17.5, 35, 34.5, 35, 36.5, 47.5, 31, 46, 26, 48.5, 21, 46, 16, 47.5);
        // The cuts are diagonal lines of pixels where x + 2y divides by 7: (10, 2) and (8, 3) both
        // give 14, so each row down shifts the line two pixels left.
        layer.Shade(body.Apply(apron), Palette.Leather.Slice(1, 3), 2.5, 0.1, (x, y) => (x + (2 * y)) % 7 == 0 ? -0.2 : 0);
        // The belt spans y 34 to 36.6 and covers the apron's top edge at 35, so it has to follow
        // the apron.
        layer.Shade(body.Apply(Box(16.5, 34, 36, 36.6, 0.8)), Palette.Leather, 1, 0.2);
        layer.Shade(body.Apply(Capsule(20, 35, 18.5, 41, 0.8)), Palette.Metal, 1, 0.1);
        layer.Flat(body.Apply(Box(28.5, 34, 31, 36.6)), Palette.Bone[2]);
        return layer;
    }

    /// <summary>Paints the low bald head with its hot brow band and underbite, returning the eye's pixel.</summary>
    private static (int X, int Y) Head(Canvas frame, Placement body, ThrowPose pose)
    {
        var layer = new PieceLayer(W, H);
        double drop = pose.Jaw * 2.4;
        Sdf skull = Ellipse(32, 21.5, 5.2, 5.4);
        Sdf jaw = Box(29.5, 22.5, 38.6, 27.6 + drop, 2.2);
        Sdf head = body.Apply(SmoothUnion(skull, jaw, 1.6));
        layer.Shade(head, ShooterPalette.CarverSkin, 4, 0.12);
        // The band's boxes are wider than the skull and are cut to the head's outline, so the band
        // wraps to the edge. The second, thinner strip leaves a border of the first colour above
        // and below.
        layer.Flat(body.Apply(Box(26, 17.6, 40, 19.4)).Intersect(head), EnemyPalette.Hot[1]);
        layer.Flat(body.Apply(Box(26, 18, 40, 18.8)).Intersect(head), EnemyPalette.Hot[2]);
        layer.Shade(body.Apply(Ellipse(38.6, 23.4, 1.5, 1.4)), ShooterPalette.CarverSkin, 1, 0.15);
        layer.Shade(body.Apply(Ellipse(28.6, 22.4, 1.5, 2)), ShooterPalette.CarverSkin, 1, -0.1);
        var mouth = body.Pixel((33.6, 25.4));
        // With a drop of 2.4 px per unit of Jaw, the maw appears from about 0.42; a smaller drop
        // lengthens the chin but leaves the lips a line.
        if (drop >= 1)
        {
            layer.Shade(body.Apply(Box(33, 24.8, 38.6, 25.8 + drop, 0.7)), EnemyPalette.Maw, 1, 0);
            Menace.Teeth(layer.Canvas, mouth.X, mouth.X + 4, mouth.Y, true);
            Menace.Teeth(layer.Canvas, mouth.X, mouth.X + 4, mouth.Y + (int)Math.Round(drop), false);
        }
        else
        {
            layer.Flat(body.Apply(Box(33.4, 25.4, 38.6, 26.2)), Palette.Outline);
        }

        // Underbite tusks jut up past the lip.
        foreach (int dx in (int[])[0, 4])
        {
            // Set as whole pixels from the mouth corner after the mouth is painted, so the tusks
            // show over either mouth shape. They do not move with the drop.
            layer.Canvas[mouth.X + dx, mouth.Y - 1] = Palette.Bone[4];
            layer.Canvas[mouth.X + dx, mouth.Y - 2] = Palette.Bone[3];
        }

        var eye = body.Pixel((35.4, 20.6));
        // The eye belongs to the head's layer and must be drawn before the commit, or it would
        // miss the frame.
        Menace.Eye(layer, eye.X, eye.Y, pose.Flare);
        layer.CommitTo(frame, Palette.Outline);
        return eye;
    }
}
