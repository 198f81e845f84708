/*
 * Paints the ape's frame from a ThrowPose, beginning with a rock that ignores the pose and so
 * holds still under the moving body. Paint then poses the arms and commits layers from far to
 * near, ending with the mallet, the near arm that grips it, and the eye glow. Fur comes from two
 * helpers: Shaggy roughens a shape's edge and Strands streaks its shading. Arms, torso and head
 * follow the body placement; the legs run from the bobbing hip to fixed points on the rock.
 */
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Draws the highland ape: its rock, far arm and folded legs, shaggy hunched body, red-faced head, mallet, near arm.</summary>
public static class HurlerPainter
{
    /// <summary>
    /// The hip is only 4.5 px above the rock's top, far less than the 11.5 px leg, which is why the
    /// legs fold.
    /// </summary>
    private const double HipX = 24, HipY = 40, RockTop = 44.5, GroundY = 56;
    private const double Thigh = 6, Shin = 5.5, UpperArm = 8, Forearm = 7.5;
    private const double FarShade = -0.18;

    // Long hair hangs in strands: noise stretched tall, eating this many px into every furred edge.
    private const double ShagDepth = 2.2;

    private static readonly (double X, double Y) NearShoulder = (30, 25.5);
    private static readonly (double X, double Y) FarShoulder = (20, 25);

    private static int W => HurlerSheet.Layout.CellWidth;

    private static int H => HurlerSheet.Layout.CellHeight;

    public static Canvas Paint(ThrowPose pose)
    {
        var frame = new Canvas(W, H);
        Rock().CommitTo(frame, Palette.Outline);
        var body = new Placement(HipX, HipY, pose.Lean, 0, pose.BobY);
        // Breathing in lifts both shoulders, by 0.9 px at a breath of 1; the hands follow, because
        // the arms are solved from the raised shoulders.
        double rise = -pose.Breath * 0.9;
        var near = (NearShoulder.X, NearShoulder.Y + rise);
        var (elbow, hand) = ThrowRig.Arm(near, pose.ThrowArm, pose.ThrowElbow, UpperArm, Forearm);
        ThrowRig.Smear(frame, body, pose, near, UpperArm + Forearm - 1);

        var far = (FarShoulder.X, FarShoulder.Y + rise);
        var (farElbow, farHand) = ThrowRig.Arm(far, pose.OffArm, pose.OffElbow, UpperArm, Forearm);
        ArmLayer(far, farElbow, farHand, body, FarShade).CommitTo(frame, Palette.Outline);
        // Bob is added here because LegLayer does not take the body placement.
        var hip = (HipX, HipY + pose.BobY);
        LegLayer(hip, (HipX - 5, RockTop), FarShade).CommitTo(frame, Palette.Outline);
        LegLayer(hip, (HipX + 8, RockTop), 0).CommitTo(frame, Palette.Outline);
        Torso(body, pose.Breath).CommitTo(frame, Palette.Outline);
        var eye = Head(frame, body, pose);
        ThrowRig.Weapon(frame, body, pose, WeaponKind.WoodMallet, hand);
        ArmLayer(near, elbow, hand, body, 0).CommitTo(frame, Palette.Outline);
        // Last of all, so the mallet and near arm cannot cover it.
        Menace.Glow(frame, eye.X + 1, eye.Y + 0.5, pose.Flare);
        return frame;
    }

    /// <summary>
    /// A point is inside a shape when its distance is 0 or less, so adding noise pulls the edge
    /// inward. With noise 0.5 the addition is 1.1 px, and a point 1 px inside ends up outside.
    /// Callers wrap shapes already placed on screen, so strands hang straight down however the body
    /// leans.
    /// </summary>
    private static Sdf Shaggy(Sdf shape, int seed) => (x, y) => shape(x, y) + (Noise.Smooth(x * 0.7, y * 0.16, seed) * ShagDepth);

    /// <summary>
    /// Uses the same stretch as Shaggy, about four times taller than wide, so shading streaks run
    /// the same way as the ragged edge.
    /// </summary>
    private static double Strands(int x, int y) => (Noise.Smooth(x * 0.7, y * 0.16, 139) - 0.5) * 0.35;

    private static PieceLayer Rock()
    {
        var layer = new PieceLayer(W, H);
        // The larger ellipse would reach y 60.5; the box cuts it flat at GroundY so the rock sits
        // on the floor.
        Sdf rock = SmoothUnion(Ellipse(27, 52, 19, 8.5), Ellipse(33, 48.5, 10, 5), 3).Intersect(Box(0, 0, W, GroundY));
        layer.Shade(rock, Palette.Stone.Slice(0, 3), 4, -0.05, (x, y) => (Noise.Value(x / 2, y / 2, 149) - 0.5) * 0.2);
        // Only the part of the rock above y 46 falls inside this flat ellipse, so the moss stays
        // on top.
        layer.Shade(rock.Intersect(Ellipse(28, 43.4, 16, 2.6)), Palette.Moss, 1.2, 0.1);
        layer.Flat(rock.Intersect(Capsule(14, 51, 19, 54, 0.5).Union2(Capsule(38, 50, 41, 53.5, 0.5))), Palette.Stone[0]);
        return layer;
    }

    private static PieceLayer ArmLayer((double X, double Y) s, (double X, double Y) e, (double X, double Y) h, Placement body, double bias)
    {
        var layer = new PieceLayer(W, H);
        layer.Shade(Shaggy(body.Apply(Capsule(s.X, s.Y, e.X, e.Y, 4.4, 3.8)), 151), ShooterPalette.Shag, 3, bias + 0.05, Strands);
        // A different seed from the upper arm's keeps the two edges from repeating the same tufts.
        // The hand below is left smooth.
        layer.Shade(Shaggy(body.Apply(Capsule(e.X, e.Y, h.X, h.Y, 3.8, 3)), 157), ShooterPalette.Shag, 2.5, bias, Strands);
        layer.Shade(body.Apply(Circle(h.X, h.Y, 2.8)), Palette.Leather, 1.8, bias + 0.1);
        return layer;
    }

    private static PieceLayer LegLayer((double X, double Y) hip, (double X, double Y) foot, double bias)
    {
        var layer = new PieceLayer(W, H);
        // The ankle aims 1.5 px above the foothold because the foot is drawn below it: with the
        // ankle at 43, the sole lies at 44.9, just overlapping the rock's top at 44.5.
        var (knee, ankle) = Limb.Solve(hip, (foot.X, foot.Y - 1.5), Thigh, Shin);
        layer.Shade(Shaggy(Capsule(hip.X, hip.Y, knee.X, knee.Y, 4.6, 4), 163), ShooterPalette.Shag, 3, bias, Strands);
        // The shin stays smooth; at a radius of 2.6 px, a shag depth of 2.2 would eat most of it.
        layer.Shade(Capsule(knee.X, knee.Y, ankle.X, ankle.Y, 3.2, 2.6), ShooterPalette.Shag, 2, bias);
        layer.Shade(Box(ankle.X - 2, ankle.Y - 0.5, ankle.X + 4, ankle.Y + 1.9, 1), Palette.Leather, 1.2, bias + 0.05);
        return layer;
    }

    private static PieceLayer Torso(Placement body, double breath)
    {
        var layer = new PieceLayer(W, H);
        double swell = breath * 0.7;
        Sdf torso = SmoothUnion(Ellipse(24, 33, 9.5 + swell, 9.5 + swell), Ellipse(25, 25.5, 10 + swell, 6.5), 4);
        // The placement is applied before the shag, so the hair pattern stays upright on screen
        // while the body tilts beneath it.
        layer.Shade(Shaggy(body.Apply(torso), 167), ShooterPalette.Shag, 5, 0.05, Strands);

        // A hot-red streak down the spine, the mark of the troop's leader.
        layer.Flat(body.Apply(Capsule(17, 22, 15.4, 34, 1)).Intersect(body.Apply(torso)), EnemyPalette.Hot[1]);
        layer.Flat(body.Apply(Capsule(17.4, 23, 16, 31, 0.5)).Intersect(body.Apply(torso)), EnemyPalette.Hot[2]);
        return layer;
    }

    /// <summary>Paints the shag-maned head with its bare red face and fangs, returning the eye's pixel.</summary>
    private static (int X, int Y) Head(Canvas frame, Placement body, ThrowPose pose)
    {
        var layer = new PieceLayer(W, H);
        double drop = pose.Jaw * 2.8;
        layer.Shade(Shaggy(body.Apply(SmoothUnion(Ellipse(30, 18.5, 6, 6), Ellipse(27, 23, 5, 4), 2)), 173), ShooterPalette.Shag, 3, 0.1, Strands);
        // Centre and radius both grow by half the drop, so the muzzle's top stays at 20.9 while
        // its bottom falls by the full amount: from 26.1 to 28.9 at a Jaw of 1.
        Sdf face = body.Apply(SmoothUnion(Ellipse(34, 19.5, 3.2, 3.4), Ellipse(36, 23.5 + (drop / 2), 3.3, 2.6 + (drop / 2)), 1.6));
        layer.Shade(face, ShooterPalette.ApeFace, 2.2, 0.05);
        layer.Shade(body.Apply(Capsule(30.5, 17.3, 37, 18, 1.4, 1.1)), ShooterPalette.Shag, 1, 0.15);
        var nose = body.Pixel((38.4, 21.6));
        layer.Canvas[nose.X, nose.Y] = Palette.Outline;
        var corner = body.Pixel((34.2, 24.4));
        // Rounding decides whether the mouth opens: the drop must exceed half a pixel, a Jaw above
        // about 0.18. The same whole number places the lower teeth, so they sit at least a row
        // below the upper ones.
        int gape = (int)Math.Round(drop);
        if (gape > 0)
        {
            layer.Flat(body.Apply(Box(33.8, 24, 39, 25 + drop, 0.7)), EnemyPalette.Maw[1]);
            Menace.Teeth(layer.Canvas, corner.X + 1, corner.X + 4, corner.Y, true);
            Menace.Teeth(layer.Canvas, corner.X + 1, corner.X + 4, corner.Y + gape, false);
        }
        else
        {
            layer.Flat(body.Apply(Box(34, 24.2, 39, 24.9)), Palette.Outline);
            // A closed mouth still shows one fang pixel just under the lip line.
            layer.Canvas[corner.X + 2, corner.Y + 1] = Palette.Bone[4];
        }

        // The eye's position is rounded to a pixel once and returned, so the glow in Paint lands
        // on the same spot.
        var eye = body.Pixel((35, 18.8));
        Menace.Eye(layer, eye.X, eye.Y, pose.Flare);
        layer.CommitTo(frame, Palette.Outline);
        return eye;
    }
}
