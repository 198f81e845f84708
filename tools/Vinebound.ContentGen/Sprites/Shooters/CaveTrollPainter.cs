/*
 * Paints one troll frame from a ThrowPose by stacking separately outlined layers from back to
 * front. Paint solves both arms first, because the smear, weapon and near arm all depend on the
 * throwing side, then commits far arm, legs, torso, head, weapon and near arm in that order. Arms,
 * torso and head go through one shared body placement, while the legs are built in cell
 * coordinates so the feet stay put. Head hands back the eye's pixel, which Paint needs for the
 * glow at the end.
 */
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Draws the cave troll: far arm and thick legs, hunched warty bulk in a hide loincloth, low tusked head, axe, near arm.</summary>
public static class CaveTrollPainter
{
    private const double HipX = 31, HipY = 47, GroundY = 61.5;
    private const double Thigh = 8, Shin = 7.5, UpperArm = 10, Forearm = 9.5;
    private const double FarShade = -0.18;

    private static readonly (double X, double Y) NearShoulder = (38, 28);
    private static readonly (double X, double Y) FarShoulder = (24, 26);

    private static int W => CaveTrollSheet.Layout.CellWidth;

    private static int H => CaveTrollSheet.Layout.CellHeight;

    public static Canvas Paint(ThrowPose pose)
    {
        var frame = new Canvas(W, H);
        var body = new Placement(HipX, HipY, pose.Lean * 0.8, 0, pose.BobY);
        // Screen y grows downward, so a full breath lifts both shoulders by 1.2 px: the near one
        // goes from 28 to 26.8.
        double rise = -pose.Breath * 1.2;
        var near = (NearShoulder.X, NearShoulder.Y + rise);
        // Elbow and hand are still in the body's own coordinates here; ArmLayer applies the
        // placement later, so applying it now would lean the arm twice.
        var (elbow, hand) = ThrowRig.Arm(near, pose.ThrowArm, pose.ThrowElbow, UpperArm, Forearm);
        // The smear goes down before the other layers so that they cover it; its reach is the
        // straight arm, 19.5 px.
        ThrowRig.Smear(frame, body, pose, near, UpperArm + Forearm);

        var far = (FarShoulder.X, FarShoulder.Y + rise);
        var (farElbow, farHand) = ThrowRig.Arm(far, pose.OffArm, pose.OffElbow, UpperArm, Forearm);
        ArmLayer(far, farElbow, farHand, body, FarShade).CommitTo(frame, Palette.Outline);
        // The legs skip the body placement, so the bob is added to the hip by hand. The feet keep
        // GroundY and the knees take up the movement.
        var hip = (HipX, HipY + pose.BobY);
        LegLayer(hip, (HipX - 7, GroundY), FarShade).CommitTo(frame, Palette.Outline);
        LegLayer(hip, (HipX + 7, GroundY), 0).CommitTo(frame, Palette.Outline);
        Torso(body, pose.Breath).CommitTo(frame, Palette.Outline);
        var eye = Head(frame, body, pose);
        ThrowRig.Weapon(frame, body, pose, WeaponKind.Axe, hand);
        ArmLayer(near, elbow, hand, body, 0).CommitTo(frame, Palette.Outline);
        // Drawn last so that neither axe nor near arm covers it. The troll's eyes are lit in every
        // pose, so the pose's Flare is not consulted.
        Menace.Glow(frame, eye.X + 1, eye.Y + 0.5, true);
        return frame;
    }

    /// <summary>
    /// Integer halving makes 2 by 2 px blocks, so pixels (10, 20) and (11, 21) share one wart
    /// sample. A block above 0.86 is lifted by 0.14; elsewhere finer per-pixel noise gives a faint
    /// grain.
    /// </summary>
    private static double Warts(int x, int y) => Noise.Value(x / 2, y / 2, 113) > 0.86 ? 0.14 : (Noise.Value(x, y, 127) - 0.5) * 0.1;

    private static PieceLayer ArmLayer((double X, double Y) s, (double X, double Y) e, (double X, double Y) h, Placement body, double bias)
    {
        var layer = new PieceLayer(W, H);
        layer.Shade(body.Apply(Capsule(s.X, s.Y, e.X, e.Y, 5.4, 4.2)), ShooterPalette.TrollHide, 4, bias + 0.05, Warts);
        layer.Shade(body.Apply(Capsule(e.X, e.Y, h.X, h.Y, 4.4, 3.6)), ShooterPalette.TrollHide, 3, bias, Warts);
        // The band sits 5.2 px down the forearm from the elbow. Its radius of 4.2 is slightly more
        // than the arm's there, so it stands proud of the skin.
        var band = Limb.Along(e, Math.Atan2(h.Y - e.Y, h.X - e.X), Forearm * 0.55);
        layer.Shade(body.Apply(Circle(band.Item1, band.Item2, 4.2)), Palette.Leather, 1.5, bias + 0.1);
        layer.Shade(body.Apply(Circle(h.X, h.Y, 4.3)), ShooterPalette.TrollHide, 2.5, bias + 0.08);
        return layer;
    }

    private static PieceLayer LegLayer((double X, double Y) hip, (double X, double Y) foot, double bias)
    {
        var layer = new PieceLayer(W, H);
        var (knee, ankle) = Limb.Solve(hip, foot, Thigh, Shin);
        layer.Shade(Capsule(hip.X, hip.Y, knee.X, knee.Y, 5.6, 4.8), ShooterPalette.TrollHide, 4, bias, Warts);
        layer.Shade(Capsule(knee.X, knee.Y, ankle.X, ankle.Y, 4.6, 4), ShooterPalette.TrollHide, 3, bias, Warts);
        layer.Shade(Box(ankle.X - 4, ankle.Y - 1, ankle.X + 6, ankle.Y + 2.5, 1.6), ShooterPalette.TrollHide, 1.8, bias + 0.05);
        // Three claws 0.8 px wide and 1.4 px apart; the last ends at ankle + 5.8, just inside the
        // foot's front edge at + 6.
        for (int i = 0; i < 3; i++)
        {
            layer.Flat(Box(ankle.X + 2.2 + (i * 1.4), ankle.Y + 1.4, ankle.X + 3 + (i * 1.4), ankle.Y + 2.5), Palette.Bone[2]);
        }

        return layer;
    }

    private static PieceLayer Torso(Placement body, double breath)
    {
        var layer = new PieceLayer(W, H);
        // Breath widens belly and chest but deepens only the belly: at breath 1 the belly's radii
        // go from 12.5 by 10.5 to 13.4 by 11.4.
        double swell = breath * 0.9;
        Sdf torso = SmoothUnion(Ellipse(31, 38, 12.5 + swell, 10.5 + swell), Ellipse(30, 28, 14 + swell, 8.5), 4);
        layer.Shade(body.Apply(torso), ShooterPalette.TrollHide, 6, 0.04, Warts);

        // Old burns that still glow across the chest: the troll's hot marks.
        layer.Flat(body.Apply(Capsule(35, 30, 40, 38, 0.8)).Intersect(body.Apply(torso)), EnemyPalette.Hot[2]);
        layer.Flat(body.Apply(Capsule(32, 33, 36, 41, 0.7)).Intersect(body.Apply(torso)), EnemyPalette.Hot[3]);

        // The uneven lower points make a ragged hem. The straight top edge at y 44 is hidden by
        // the belt, which must therefore be shaded afterwards.
        Sdf pelt = Polygon(19, 44, 42, 44, 44, 54, 38.5, 51.5, 34, 55, 29, 51.5, 24, 55, 18, 52.5);
        layer.Shade(body.Apply(pelt), ShooterPalette.Shag, 2.5, 0.05, (x, y) => (Noise.Smooth(x * 0.9, y * 0.2, 131) - 0.5) * 0.4);
        layer.Shade(body.Apply(Box(18.5, 42.5, 43, 45.5, 1)), Palette.Leather, 1.2, 0.15);
        layer.Shade(body.Apply(Circle(36, 44, 1.8)), Palette.Bone, 1, 0.1);
        return layer;
    }

    /// <summary>Paints the low jutting head with tusks and a heavy brow, returning the eye's pixel.</summary>
    private static (int X, int Y) Head(Canvas frame, Placement body, ThrowPose pose)
    {
        var layer = new PieceLayer(W, H);
        // Only the lower edge of the jaw moves with this, so the skull stays still: a Jaw of 1
        // lowers the chin from 29.5 to 32.5.
        double drop = pose.Jaw * 3;
        Sdf skull = Ellipse(42, 22.5, 5.8, 5.4);
        Sdf jaw = Box(39, 23.5, 50, 29.5 + drop, 2.6);
        Sdf head = body.Apply(SmoothUnion(skull, jaw, 1.8));
        layer.Shade(head, ShooterPalette.TrollHide, 4, 0.1, Warts);
        layer.Shade(body.Apply(Ellipse(49.5, 24.6, 2.4, 2)), ShooterPalette.TrollHide, 1.5, 0.15);
        layer.Shade(body.Apply(Polygon(37, 19, 35, 14.5, 40, 18)), ShooterPalette.TrollHide, 1, 0.05);
        var mouth = body.Pixel((42.5, 27.4));
        // The maw needs at least one pixel of drop, a Jaw of a third or more; below that the mouth
        // is a dark line.
        if (drop >= 1)
        {
            layer.Shade(body.Apply(Box(42, 26.8, 50, 28 + drop, 0.8)), EnemyPalette.Maw, 1, 0);
            Menace.Teeth(layer.Canvas, mouth.X + 1, mouth.X + 6, mouth.Y, true);
            Menace.Teeth(layer.Canvas, mouth.X + 1, mouth.X + 6, mouth.Y + (int)Math.Round(drop), false);
        }
        else
        {
            layer.Flat(body.Apply(Box(42.4, 27.4, 50, 28.2)), Palette.Outline);
        }

        layer.CommitTo(frame, Palette.Outline);
        // The tusks get a layer of their own, committed after the head, so their outline shows
        // against the face. Their roots follow the jaw while the tips stay fixed, so an open mouth
        // shows longer tusks.
        var tusks = new PieceLayer(W, H);
        tusks.Shade(body.Apply(Capsule(43.5, 29 + drop, 44.5, 23.5, 1.3, 0.5)), Palette.Bone, 1, 0.1);
        tusks.Shade(body.Apply(Capsule(48, 29 + drop, 48.6, 25, 1, 0.4)), Palette.Bone, 1, 0.1);
        var eye = body.Pixel((45, 21.4));
        Menace.Eye(tusks, eye.X, eye.Y, true);
        tusks.Canvas[eye.X + 2, eye.Y] = EnemyPalette.EyeRim;
        tusks.CommitTo(frame, Palette.Outline);
        return eye;
    }
}
