/*
 * Turns one BlowgunnerPose into one finished cell, working from the far side of the body to the
 * near side. Paint first fixes the tube's line from the mouth, aim and recoil, then places both
 * hands on that line, so the arms follow the tube. Body parts are built on layers of their own and
 * committed in turn, which outlines them separately and lets later parts cover earlier ones. The
 * breath puff and the eye glow go straight onto the frame at the end. Feet stay on GroundY while
 * the bob moves the hips and all above them.
 */
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Creatures;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Draws the blowgunner: kneeling far leg, crouched body, masked head, the long tube, near leg and both arms.</summary>
public static class BlowgunnerPainter
{
    private const double HipX = 17, HipY = 33, GroundY = 42.2;
    private const double Thigh = 7.5, Shin = 7.2, UpperArm = 5.6, Forearm = 5.4;
    /// <summary>
    /// Shading bias for the far arm and leg; the near ones pass 0, which sets the two sides apart.
    /// </summary>
    private const double FarShade = -0.16;

    // The tube rests against the mask's mouth hole and runs out to the muzzle.
    private static readonly (double X, double Y) Mouthpiece = (28.5, 16.5);

    /// <summary>
    /// Cell size comes from the sheet's layout, and layers share it with the frame, so one set of
    /// coordinates serves both.
    /// </summary>
    private static int W => BlowgunnerSheet.Layout.CellWidth;

    private static int H => BlowgunnerSheet.Layout.CellHeight;

    public static Canvas Paint(BlowgunnerPose pose)
    {
        var frame = new Canvas(W, H);
        double bob = pose.BobY;
        // Tube length is the horizontal distance from the resting mouthpiece to the sheet's muzzle
        // point. Recoil and bob are left out, so they move the tube without stretching it.
        double length = BlowgunnerSheet.Muzzle.X - Mouthpiece.X;
        var mouth = (Mouthpiece.X - pose.Recoil, Mouthpiece.Y + bob);
        var muzzle = Limb.Along(mouth, pose.Aim, length);
        // Point at fraction t of the tube: 0 is the mouth and 1 the muzzle. The far hand holds at
        // 0.2 and the near hand at 0.45.
        var at = (double t) => Limb.Along(mouth, pose.Aim, length * t);

        Arm((19.5, 20.5 + bob), at(0.2), FarShade).CommitTo(frame, Palette.Outline);
        Leg((HipX, HipY + bob), (9, GroundY), FarShade, kneel: true).CommitTo(frame, Palette.Outline);
        Torso(bob, pose.Breath).CommitTo(frame, Palette.Outline);
        // Head has to run before Tube so the tube lies over the mask, and its returned eye pixel
        // is kept for the glow.
        var eye = Head(frame, bob, pose);
        Tube(frame, mouth, muzzle);
        Leg((HipX + 1, HipY + bob), (27, GroundY), 0, kneel: false).CommitTo(frame, Palette.Outline);
        Arm((21, 21 + bob), at(0.45), 0).CommitTo(frame, Palette.Outline);
        if (pose.Puff > 0)
        {
            Puff(frame, muzzle, pose.Puff);
        }

        Menace.Glow(frame, eye.X + 1, eye.Y + 0.5, pose.Flare);
        return frame;
    }

    /// <summary>
    /// Builds one leg. The bent leg takes its knee and ankle from the hip's x and GroundY: a hip at
    /// x = 17 puts the knee at (14.5, 41) and the ankle at (7, 41.4), whatever the bob. The other
    /// leg solves its knee between hip and foot, and alone gets a foot and a red ankle band.
    /// </summary>
    private static PieceLayer Leg((double X, double Y) hip, (double X, double Y) foot, double bias, bool kneel)
    {
        var layer = new PieceLayer(W, H);
        // The kneeling leg rests its knee on the ground and folds the shin back under the body.
        var knee = kneel ? (hip.X - 2.5, GroundY - 1.2) : Limb.Solve(hip, foot, Thigh, Shin).Joint;
        var ankle = kneel ? (hip.X - 10, GroundY - 0.8) : foot;
        layer.Shade(Capsule(hip.X, hip.Y, knee.Item1, knee.Item2, 2.8, 2.2), CreatureColors.DarkSkin, 2, bias);
        layer.Shade(Capsule(knee.Item1, knee.Item2, ankle.Item1, ankle.Item2, 2.1, 1.5), CreatureColors.DarkSkin, 2, bias);
        if (!kneel)
        {
            layer.Shade(Box(ankle.Item1 - 2, ankle.Item2 - 0.8, ankle.Item1 + 3.6, ankle.Item2 + 1.8, 1), CreatureColors.DarkSkin, 1.2, bias + 0.05);
            layer.Flat(Capsule(ankle.Item1 - 1.8, ankle.Item2 - 3.2, ankle.Item1 + 1.6, ankle.Item2 - 3.2, 0.55), Palette.Red[2]);
        }

        return layer;
    }

    private static PieceLayer Arm((double X, double Y) shoulder, (double X, double Y) hand, double bias)
    {
        var layer = new PieceLayer(W, H);
        // Drawing ends at the solver's grip rather than at the requested hand, so forearm and fist
        // stay joined wherever the solver puts the end.
        var (elbow, grip) = Limb.Solve(shoulder, hand, UpperArm, Forearm, false);
        layer.Shade(Capsule(shoulder.X, shoulder.Y, elbow.X, elbow.Y, 1.9, 1.5), CreatureColors.DarkSkin, 2, bias);
        layer.Shade(Capsule(elbow.X, elbow.Y, grip.X, grip.Y, 1.5, 1.3), CreatureColors.DarkSkin, 1.5, bias);
        layer.Shade(Circle(grip.X, grip.Y, 1.7), CreatureColors.DarkSkin, 1.5, bias + 0.08);
        layer.Flat(Capsule(elbow.X - 0.5, elbow.Y - 1, elbow.X + 0.5, elbow.Y + 1, 0.5).Intersect(Circle(elbow.X, elbow.Y, 1.7)), Palette.Bone[3]);
        return layer;
    }

    private static PieceLayer Torso(double bob, double breath)
    {
        var layer = new PieceLayer(W, H);
        // A full breath of 1 widens the hip end from 4 to 4.3 and the chest end from 4.6 to 5.2.
        double swell = breath * 0.6;
        Sdf chest = Capsule(16.5, 31.5, 21, 21.5, 4 + (swell / 2), 4.6 + swell).Offset(0, bob);
        layer.Shade(chest, CreatureColors.DarkSkin, 3, 0.08);
        // The chest shape already includes the bob, so the stripes must add it to their own
        // coordinates before being clipped to it.
        foreach (double y in (double[])[22.5, 25])
        {
            layer.Flat(Capsule(19, y + bob, 24.5, y - 0.8 + bob, 0.5).Intersect(chest), EnemyPalette.Hot[2]);
        }

        Sdf skirt = Polygon(11, 30, 22, 30, 23.5, 37.5, 19, 36, 15, 38, 10, 36.5);
        layer.Shade(skirt.Offset(0, bob), Palette.Khaki, 2, 0.05, (x, _) => x % 2 == 0 ? -0.18 : 0);
        layer.Shade(Box(10.5, 29.5, 22.5, 31.7, 0.6).Offset(0, bob), Palette.Red, 1, 0.1);

        // A quiver of spare darts on the back, their hot tufts showing.
        layer.Shade(Capsule(14.5, 27, 12.5, 18, 1.6).Offset(0, bob), Palette.Leather, 1.5, 0.1);
        layer.Flat(Circle(12.2, 16.6 + bob, 1.1).Union2(Circle(13.8, 16.2 + bob, 1)), EnemyPalette.Hot[3]);
        return layer;
    }

    /// <summary>The carved bone mask with its hot paint, glaring eye holes and a plume, returning the eye's pixel.</summary>
    private static (int X, int Y) Head(Canvas frame, double bob, BlowgunnerPose pose)
    {
        var head = new PieceLayer(W, H);
        // Moves a finished shape by the bob. Mask details are intersected with the unmoved mask
        // first and shifted afterwards, so the two must not be mixed.
        Sdf Body(Sdf s) => s.Offset(0, bob);
        head.Shade(Body(Circle(23, 14, 4.4)), CreatureColors.Hair, 2, 0.1);
        head.Shade(Body(Capsule(21.5, 10, 15.5, 4.5, 1.3, 0.6)), Palette.Red, 1, 0.1);
        head.Shade(Body(Capsule(22.5, 9.6, 19.5, 2.8, 1.3, 0.6)), EnemyPalette.Hot.Slice(2, 5), 1, 0.1);
        Sdf mask = Ellipse(26, 14.5, 3.6, 5.8);
        head.Shade(Body(mask), Palette.Bone, 2.5, -0.05);
        head.Flat(Body(mask.Intersect(Box(25.6, 8, 26.6, 11.4))), EnemyPalette.Hot[2]);
        head.Flat(Body(mask.Intersect(Polygon(26.8, 15, 30, 14.6, 30, 16.2, 27.2, 16))), EnemyPalette.Hot[1]);
        head.CommitTo(frame, Palette.Outline);
        // Floored to a whole pixel so the eye stays on the grid: row 12 with no bob, row 13 with a
        // bob of 0.6.
        var eye = ((int)Math.Floor(27.3), (int)Math.Floor(12.4 + bob));
        var eyes = new PieceLayer(W, H);
        Menace.Eye(eyes, eye.Item1, eye.Item2, pose.Flare);
        // Blitted instead of committed, so the eye gets no outline pass, and placed after the mask
        // so that it shows.
        frame.Blit(eyes.Canvas, 0, 0);

        // Cheeks swell against the mask's edge as he fills his lungs.
        if (pose.Breath > 0.6)
        {
            var cheek = new PieceLayer(W, H);
            // The radius grows from just over 1.5 px at the threshold to 1.7 px at a breath of 1.
            cheek.Shade(Body(Circle(27.8, 18.4, 1.2 + (pose.Breath * 0.5))), Palette.Bone, 1, 0);
            cheek.CommitTo(frame, Palette.Outline);
        }

        return eye;
    }

    private static void Tube(Canvas frame, (double X, double Y) mouth, (double X, double Y) muzzle)
    {
        var layer = new PieceLayer(W, H);
        layer.Shade(Capsule(mouth.X, mouth.Y, muzzle.X, muzzle.Y, 1.1), Palette.Wood.Slice(1, 5), 1, 0.1);
        foreach (double t in (double[])[0.3, 0.62, 0.96])
        {
            // Bands are placed along the aimed tube, but their boxes stay upright at any aim.
            var band = (mouth.X + ((muzzle.X - mouth.X) * t), mouth.Y + ((muzzle.Y - mouth.Y) * t));
            layer.Flat(Box(band.Item1 - 0.6, band.Item2 - 1.4, band.Item1 + 0.6, band.Item2 + 1.4), EnemyPalette.Hot[1]);
        }

        layer.Shade(Capsule(muzzle.X - 1.4, muzzle.Y, muzzle.X, muzzle.Y, 1.5), Palette.Bone, 1, 0.05);
        layer.CommitTo(frame, Palette.Outline);
    }

    /// <summary>The breath of the shot: a hot burst at the muzzle that opens into a ring of smoke and fades.</summary>
    private static void Puff(Canvas frame, (double X, double Y) muzzle, double t)
    {
        // As t grows, the burst widens, drifts right and hollows out. At t = 0.25 the radius is 3,
        // the hole 0.6 and the alpha about 0.72; at t = 1 they are 6, 4.8 and 0.34. The hot colour
        // gives way to the cloth tone from t = 0.4.
        double r = 2 + (t * 4);
        Sdf ring = Circle(muzzle.X + 1 + (t * 2), muzzle.Y, r).Subtract(Circle(muzzle.X + 1 + (t * 2), muzzle.Y, r * t * 0.8));
        Rgba colour = t < 0.4 ? EnemyPalette.Hot[4] : Palette.Cloth[3];
        ShadedFill.Flat(frame, ring, colour.WithAlpha(0.85 * (1 - (t * 0.6))), blend: true);
    }
}
