/*
 * Turns one GorgonPose into a finished frame. Each part is shaded on its own PieceLayer and
 * committed with an outline, so the order of commits in Paint is the depth order and later parts
 * cover earlier ones. Torso, arms and head share one Placement that leans about the hip and bobs,
 * while the legs are solved in cell coordinates from the bobbed hip, so a lean does not drag the
 * feet. GorgonHead hands back the eye pixel for the closing glow.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Draws the gorgon: far arm and legs, ragged wrap, head with its snakes, then the near arm.</summary>
public static class GorgonPainter
{
    private const double Thigh = 7, Shin = 6.8, UpperArm = 5.8, Forearm = 5.6;
    private const double FarShade = -0.16;

    private static readonly (double X, double Y) FrontShoulder = (23.8, 25.2);
    private static readonly (double X, double Y) BackShoulder = (19.6, 24.8);

    public static Canvas Paint(GorgonPose pose)
    {
        int w = GorgonSheet.Layout.CellWidth, h = GorgonSheet.Layout.CellHeight;
        var frame = new Canvas(w, h);
        var body = new Placement(GorgonSheet.HipX, GorgonSheet.HipY, pose.Lean, 0, pose.BobY);
        // The hip is the placement's pivot, so rotation leaves it where it is and adding the bob
        // alone keeps the legs joined to a leaning torso.
        var hip = (GorgonSheet.HipX, GorgonSheet.HipY + pose.BobY);
        if (pose.Gaze)
        {
            // Her stare: a hot cone thrown forward from the eyes.
            var eyePoint = body.Map((27, 16.8));
            // Only the eye point is mapped; the cone itself stays level, opening from 2 px to 8 px
            // over its 12 px length. It goes down first so the body covers its root.
            Menace.Smear(frame, Polygon(eyePoint.X, eyePoint.Y - 1, eyePoint.X + 12, eyePoint.Y - 4, eyePoint.X + 12, eyePoint.Y + 4, eyePoint.X, eyePoint.Y + 1));
        }

        Arm(BackShoulder, pose.BackArm, pose.BackElbow, body, FarShade).CommitTo(frame, Palette.Outline);
        Leg(hip, pose.BackFoot, FarShade).CommitTo(frame, Palette.Outline);
        Leg(hip, pose.FrontFoot, 0).CommitTo(frame, Palette.Outline);
        Wrap(body).CommitTo(frame, Palette.Outline);
        var eye = GorgonHead.Paint(frame, body, pose);
        Arm(FrontShoulder, pose.FrontArm, pose.FrontElbow, body, 0).CommitTo(frame, Palette.Outline);
        // The eye fills pixels x and x + 1, so its centre lies at x + 1 across and half a pixel
        // down.
        Menace.Glow(frame, eye.X + 1, eye.Y + 0.5, pose.Gaze);
        return frame;
    }

    private static PieceLayer Arm((double X, double Y) s, double swing, double bend, Placement body, double bias)
    {
        var layer = new PieceLayer(GorgonSheet.Layout.CellWidth, GorgonSheet.Layout.CellHeight);
        // Sine drives x and cosine drives y because swing starts from straight down and y grows
        // downward: a swing of 1.5 puts the elbow about 5.8 px forward and only 0.4 px below the
        // shoulder.
        var e = (s.X + (Math.Sin(swing) * UpperArm), s.Y + (Math.Cos(swing) * UpperArm));
        double fore = swing + bend;
        var hand = (e.Item1 + (Math.Sin(fore) * Forearm), e.Item2 + (Math.Cos(fore) * Forearm));
        layer.Shade(body.Apply(Capsule(s.X, s.Y, e.Item1, e.Item2, 1.9, 1.5)), EnemyPalette.Gorgon, 1.5, bias);
        layer.Shade(body.Apply(Capsule(e.Item1, e.Item2, hand.Item1, hand.Item2, 1.5, 1.3)), EnemyPalette.Gorgon, 1.2, bias);
        // A gold band about 3 px down the upper arm, its radius a little larger than the limb's
        // there so that it stands proud.
        layer.Shade(body.Apply(Capsule(s.X + (Math.Sin(swing) * 2.5), s.Y + (Math.Cos(swing) * 2.5), s.X + (Math.Sin(swing) * 3.6), s.Y + (Math.Cos(swing) * 3.6), 2.0)), Palette.Gold, 1, bias);

        // Three hooked claws fanned from the hand, the way the forearm points.
        for (int i = -1; i <= 1; i++)
        {
            double a = fore + (i * 0.45);
            var tip = (hand.Item1 + (Math.Sin(a) * 3.4), hand.Item2 + (Math.Cos(a) * 3.4));
            layer.Shade(body.Apply(Capsule(hand.Item1, hand.Item2, tip.Item1, tip.Item2, 0.9, 0.35)), Palette.Bone.Slice(0, 3), 1, bias);
        }

        // The palm comes after the claws to hide where they start.
        layer.Shade(body.Apply(Circle(hand.Item1, hand.Item2, 1.7)), EnemyPalette.Gorgon, 1.2, bias + 0.05);
        return layer;
    }

    private static PieceLayer Leg((double X, double Y) hip, (double X, double Y) foot, double bias)
    {
        var layer = new PieceLayer(GorgonSheet.Layout.CellWidth, GorgonSheet.Layout.CellHeight);
        // Bones of 7 and 6.8 reach at most 13.79 px. In the rearing frame the hip is 14 px above
        // the ankle targets, so the shapes below follow the solved ankle, not the requested foot.
        var (knee, ankle) = Limb.Solve(hip, foot, Thigh, Shin);
        layer.Shade(Capsule(hip.X, hip.Y, knee.X, knee.Y, 2.4, 1.9), EnemyPalette.Gorgon, 2, bias);
        layer.Shade(Capsule(knee.X, knee.Y, ankle.X, ankle.Y, 1.8, 1.4), EnemyPalette.Gorgon, 1.5, bias);
        layer.Shade(Box(ankle.X - 1.5, ankle.Y - 0.4, ankle.X + 3.2, ankle.Y + 3, 1), EnemyPalette.Gorgon, 1.2, bias);
        return layer;
    }

    /// <summary>Stone torso in a torn swamp-purple wrap with a hot sash.</summary>
    private static PieceLayer Wrap(Placement body)
    {
        var layer = new PieceLayer(GorgonSheet.Layout.CellWidth, GorgonSheet.Layout.CellHeight);
        layer.Shade(body.Apply(Capsule(22.6, 21.5, 22.4, 25.5, 1.7)), EnemyPalette.Gorgon, 1.5, 0);
        layer.Shade(body.Apply(Ellipse(21.8, 29.5, 4.8, 6.4)), EnemyPalette.Gorgon, 3, 0.05);
        // The hem points alternate between about 45 and 47 in y, which gives the torn edge.
        Sdf cloth = Polygon(17.2, 28, 26.6, 27.2, 28.6, 46.5, 26.6, 44.6, 24.2, 47.2, 21.6, 44.8, 18.8, 47, 15.4, 45.2);
        Sdf chest = Box(17.4, 26, 26.4, 30.5, 1.5);
        // Merging skirt and chest into one shape shades them as a single cloth with no seam at the
        // waist.
        layer.Shade(body.Apply(cloth.Union2(chest)), Palette.Purple, 3, -0.18);
        layer.Shade(body.Apply(Box(17, 33, 27.2, 35, 0.6)), EnemyPalette.Hot.Slice(1, 3), 1, 0.1);
        layer.Shade(body.Apply(Capsule(25.5, 34, 27, 39, 0.8, 0.6)), EnemyPalette.Hot.Slice(1, 3), 1, 0);
        return layer;
    }
}
