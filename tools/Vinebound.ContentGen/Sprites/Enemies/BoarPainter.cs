/*
 * Turns one QuadPose into a finished boar cell, working from the far side to the near. A shared
 * Placement carries pitch and bob to the body, crest, head and leg roots, while the feet keep
 * their cell coordinates so they don't bob with the trunk. Leg, Crest and Body each return an
 * uncommitted layer, and Paint fixes the depth by the order it commits them. BoarHead draws itself
 * onto the frame and returns the eye pixel for the glow.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Draws the boar: far legs, hot bristle crest, barrel body, near legs, then the tusked head.</summary>
public static class BoarPainter
{
    private const double LegUpper = 5.0, LegLower = 5.2;
    private const double FarShade = -0.18;

    public static Canvas Paint(QuadPose pose)
    {
        int w = BoarSheet.Layout.CellWidth, h = BoarSheet.Layout.CellHeight;
        var frame = new Canvas(w, h);
        var body = new Placement(22, 19, pose.Pitch, 0, pose.BobY);
        if (pose.Strike)
        {
            // Placed through body, so the sweep tilts with the head, and painted first so it stays
            // behind the animal.
            Menace.Smear(frame, body.Apply(Arc(40.5, 20, 4.6, 2.6, -1.5, 0.7)));
        }

        Leg(body.Map((BoarSheet.FrontX - 1, 21)), pose.FrontFar, true, FarShade).CommitTo(frame, Palette.Outline);
        Leg(body.Map((BoarSheet.HindX + 1, 20)), pose.HindFar, false, FarShade).CommitTo(frame, Palette.Outline);
        // Goes down before the barrel, which then hides the flat bases of the bristles.
        Crest(body).CommitTo(frame, Palette.Outline);
        Body(body, pose.Tail).CommitTo(frame, Palette.Outline);
        Leg(body.Map((BoarSheet.FrontX, 21.5)), pose.FrontNear, true, 0).CommitTo(frame, Palette.Outline);
        Leg(body.Map((BoarSheet.HindX, 20.5)), pose.HindNear, false, 0).CommitTo(frame, Palette.Outline);
        var eye = BoarHead.Paint(frame, body, pose.Jaw, pose.Strike);
        Menace.Glow(frame, eye.X + 1, eye.Y + 0.5, pose.Strike);
        return frame;
    }

    private static PieceLayer Leg((double X, double Y) root, (double X, double Y) foot, bool front, double bias)
    {
        var layer = new PieceLayer(BoarSheet.Layout.CellWidth, BoarSheet.Layout.CellHeight);
        // Front and hind legs pass different values here, so the solver can treat their joints
        // differently. The target sits one pixel above the foot point to leave room for the hoof.
        var (joint, end) = Limb.Solve(root, (foot.X, foot.Y - 1), LegUpper, LegLower, front);
        layer.Shade(Capsule(root.X, root.Y, joint.X, joint.Y, 3.0, 1.9), EnemyPalette.Bristle, 2, bias);
        layer.Shade(Capsule(joint.X, joint.Y, end.X, end.Y, 1.7, 1.3), EnemyPalette.Bristle, 1.5, bias);
        layer.Shade(Box(end.X - 1.4, end.Y - 0.6, end.X + 1.9, end.Y + 1.6, 0.6), Palette.Leather.Slice(0, 2), 1, bias);
        return layer;
    }

    /// <summary>The mane of hot bristles along the spine, standing up and raked back.</summary>
    private static PieceLayer Crest(Placement body)
    {
        var layer = new PieceLayer(BoarSheet.Layout.CellWidth, BoarSheet.Layout.CellHeight);
        for (int i = 0; i < 7; i++)
        {
            double x = 12 + (i * 3.2);
            // Using i + 1 over 8 keeps the sine above zero at both ends, so no bristle collapses.
            // The middle one, i = 3, has its base line at 9.8 and height 4.8, putting its tip at y
            // 5.
            double y = 13 - (Math.Sin((i + 1) / 8.0 * Math.PI) * 3.2);
            double height = 2.6 + (Math.Sin((i + 1) / 8.0 * Math.PI) * 2.2);
            // Bases are 4.2 wide but 3.2 apart, so neighbours overlap without gaps. The tip lies
            // left of the base's centre, which rakes it backwards.
            layer.Shade(body.Apply(Polygon(x - 2, y + 2, x + 2.2, y + 2, x - 1.6, y - height)), EnemyPalette.Hot, 1.2, 0.05);
        }

        return layer;
    }

    private static PieceLayer Body(Placement body, double tail)
    {
        var layer = new PieceLayer(BoarSheet.Layout.CellWidth, BoarSheet.Layout.CellHeight);
        // A tail value of 1 raises the end to y 14.5 and -1 drops it to 19.5; the tuft below uses
        // the same term to stay attached.
        layer.Shade(body.Apply(Capsule(9, 15, 5.5, 17 - (tail * 2.5), 0.9, 0.6)), EnemyPalette.Bristle, 1, 0);
        layer.Shade(body.Apply(Circle(5.2, 17.2 - (tail * 2.5), 1.4)), EnemyPalette.Bristle.Slice(0, 2), 1, 0);

        // Coarse bristle: streaky noise running along the body.
        Sdf barrel = body.Apply(SmoothUnion(Ellipse(20.5, 18.5, 12.5, 7), Ellipse(27.5, 16, 7.5, 7), 3));
        // Halving x stretches the noise sideways, so the streaks run nose to tail.
        layer.Shade(barrel, EnemyPalette.Bristle, 5, 0.02, (x, y) => (Noise.Value(x / 2, y, 31) - 0.5) * 0.16);
        layer.Shade(barrel.Intersect(body.Apply(Ellipse(21, 25.5, 11, 3))), EnemyPalette.Bristle.Slice(0, 2), 1.5, 0.1);
        return layer;
    }
}
