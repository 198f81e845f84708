/*
 * Turns one QuadPose into a finished cell. Trunk and head have separate placements that share the
 * bob, but the trunk takes only half the reach, so a lunge stretches the head away from the body.
 * Leg roots follow the trunk while feet stay at the pose's cell positions. Far legs, trunk, near
 * legs and head are committed in that order, which sets what overlaps what, and CrocHead returns
 * the eye's pixel for the glow.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Draws the crocodile: far legs, tail and armoured back with its hot scute ridge, near legs, head.</summary>
public static class CrocPainter
{
    private const double LegUpper = 3.8, LegLower = 4.2;
    private const double FarShade = -0.2;

    public static Canvas Paint(QuadPose pose)
    {
        int w = CrocSheet.Layout.CellWidth, h = CrocSheet.Layout.CellHeight;
        var frame = new Canvas(w, h);
        // With Reach at 3, the trunk slides 1.5 px and the head 3.
        var body = new Placement(30, 20, 0, pose.Reach * 0.5, pose.BobY);
        var head = new Placement(42, 19.5, pose.Pitch, pose.Reach, pose.BobY);
        if (pose.Strike)
        {
            Menace.Smear(frame, head.Apply(Arc(50, 19.5, 7, 3, -1.0, 1.0)));
        }

        Leg(body.Map((CrocSheet.FrontX - 1, 20.5)), pose.FrontFar, FarShade).CommitTo(frame, Palette.Outline);
        Leg(body.Map((CrocSheet.HindX + 1, 20.5)), pose.HindFar, FarShade).CommitTo(frame, Palette.Outline);
        Trunk(body, pose.Tail).CommitTo(frame, Palette.Outline);
        Leg(body.Map((CrocSheet.FrontX, 22)), pose.FrontNear, 0).CommitTo(frame, Palette.Outline);
        Leg(body.Map((CrocSheet.HindX, 22)), pose.HindNear, 0).CommitTo(frame, Palette.Outline);
        var eye = CrocHead.Paint(frame, head, pose.Jaw, pose.Jaw > 0.5 || pose.Strike);
        // The hit frame has its jaws shut, so Strike is tested as well to keep the eye lit.
        // CrocHead gets the same condition above.
        Menace.Glow(frame, eye.X + 1, eye.Y + 0.5, pose.Jaw > 0.5 || pose.Strike);
        return frame;
    }

    // Sprawled legs: the elbow sticks out and up, and the clawed foot points forward.
    private static PieceLayer Leg((double X, double Y) root, (double X, double Y) foot, double bias)
    {
        var layer = new PieceLayer(CrocSheet.Layout.CellWidth, CrocSheet.Layout.CellHeight);
        // The leg aims 1 px above the foot point and the foot box reaches 1.2 px below its end.
        // For a foot on Ground at 27 the sole therefore sits at 27.2, inside the 28 px cell.
        var (joint, end) = Limb.Solve(root, (foot.X, foot.Y - 1), LegUpper, LegLower, false);
        layer.Shade(Capsule(root.X, root.Y, joint.X, joint.Y, 2.6, 2.0), EnemyPalette.CrocHide, 2, bias - 0.08);
        layer.Shade(Capsule(joint.X, joint.Y, end.X, end.Y, 1.9, 1.5), EnemyPalette.CrocHide, 1.5, bias - 0.08);
        layer.Shade(Box(end.X - 1.6, end.Y - 0.6, end.X + 2.8, end.Y + 1.2, 0.6), EnemyPalette.CrocHide, 1, bias);
        foreach (double dx in (double[])[2.2, 3.4])
        {
            // Claws are single pixels set on the leg's own layer, so they are committed together
            // with the foot.
            layer.Canvas[(int)Math.Floor(end.X + dx), (int)Math.Floor(end.Y + 0.6)] = Palette.Bone[2];
        }

        return layer;
    }

    /// <summary>
    /// The wave is scaled by distance along the tail, so the root stays fixed at (20, 19.5) inside
    /// the trunk while the tip swings, from about y = 18.4 at tail -1 to 23.5 at tail 1.
    /// </summary>
    private static PieceLayer Trunk(Placement body, double tail)
    {
        var layer = new PieceLayer(CrocSheet.Layout.CellWidth, CrocSheet.Layout.CellHeight);

        // The tail is a travelling wave that grows toward the tip.
        var spine = Tube.Sample(t => (20 - (t * 19), 19.5 + (t * 1.5) + (Math.Sin((t * 3.2) - (tail * 1.4)) * t * 2.6)), 9);
        Sdf tailShape = body.Apply(Tube.Along(spine, Tube.Taper(4.6, 0.8, 9)));
        Sdf trunk = body.Apply(Ellipse(30, 20, 13, 5.2));
        Sdf all = SmoothUnion(trunk, tailShape, 3);
        layer.Shade(all, EnemyPalette.CrocHide, 4, -0.08, (x, y) => ((x + (y % 2 * 2)) % 4 == 0 ? -0.08 : 0));
        layer.Shade(all.Intersect(body.Apply(Box(0, 22.6, 64, 30))), EnemyPalette.CrocBelly, 1.5, 0);

        // A ridge of hot-tipped scutes along the back and down the tail.
        for (int i = 0; i < 11; i++)
        {
            double x = 40 - (i * 3.1);
            // Scutes with x above 18 follow the curve of the back: 15.2 near the middle, about
            // 17.7 at x = 40. The last three, at 15.2, 12.1 and 9, sit on spine points 2, 3 and 4,
            // with a lift that shrinks as the tail thins. Min keeps the index within the nine
            // samples.
            double top = x > 18 ? 15.2 + (Math.Pow((x - 30) / 13, 2) * 4.2) : spine[Math.Min(8, (int)((20 - x) / 19 * 8))].Y - 4.2 + ((20 - x) / 19 * 3.4);
            layer.Shade(body.Apply(Polygon(x - 1.4, top + 1.5, x + 1.2, top + 1.5, x - 0.4, top - 1.4)), EnemyPalette.Hot.Slice(0, 3), 1, 0);
        }

        return layer;
    }
}
