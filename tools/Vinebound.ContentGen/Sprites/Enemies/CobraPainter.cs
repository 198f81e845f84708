/*
 * Turns one CobraPose into a finished cell. The head position drives the picture: NeckCurve runs
 * from a fixed base to just behind it, and the sampled neck then places both the hood and the neck
 * tube. Coils, hood, neck and head are committed in that order, so the hood shows behind the
 * throat and the head covers the end of the neck. CobraHead paints straight onto the frame and
 * returns the eye's pixel, which the closing glow needs.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Draws the cobra: grounded coils, the hot-marked hood, the rearing neck, then the head.</summary>
public static class CobraPainter
{
    private const double GroundY = 32.6;
    private static readonly (double X, double Y) NeckBase = (25, 31.5);

    public static Canvas Paint(CobraPose pose)
    {
        int w = CobraSheet.Layout.CellWidth, h = CobraSheet.Layout.CellHeight;
        var frame = new Canvas(w, h);
        var neck = Tube.Sample(t => NeckCurve(pose.Head, t), 12);
        if (pose.Strike)
        {
            // The arc pivots on (24, 24), low in the body, and ends 0.15 rad past the head. For a
            // head at (40, 17) the reach is about 17.5 and the sweep runs from -1.9 to about
            // -0.26.
            double reach = Math.Sqrt(Math.Pow(pose.Head.X - 24, 2) + Math.Pow(pose.Head.Y - 24, 2));
            Menace.Smear(frame, Arc(24, 24, reach + 2, 5, -1.9, Math.Atan2(pose.Head.Y - 24, pose.Head.X - 24) + 0.15));
        }

        var coils = new PieceLayer(w, h);
        // Max drops the negative half of the sine, so the body only humps upward and never sinks
        // below GroundY. The factor t keeps the tail tip flat and lets humps near the neck reach
        // 2.2 px. As Wave grows, the humps travel toward the neck.
        var ground = Tube.Sample(t => (3 + (t * (NeckBase.X - 3)), GroundY - (Math.Max(0, Math.Sin((t * 9) - pose.Wave)) * 2.2 * t)), 14);
        Sdf coilShape = Tube.Along(ground, Tube.Taper(0.8, 3.4, 14));
        coils.Shade(coilShape, EnemyPalette.CobraScale, 2.5, -0.04, Scales);
        coils.CommitTo(frame, Palette.Outline);

        Hood(neck).CommitTo(frame, Palette.Outline);

        var body = new PieceLayer(w, h);
        // The neck starts at radius 3.4, the same as the thick end of the coils, so the two tubes
        // meet without a step. The count of 12 matches the neck samples.
        Sdf neckShape = Tube.Along(neck, Tube.Taper(3.4, 2.3, 12));
        body.Shade(neckShape, EnemyPalette.CobraScale, 2.5, 0.02, Scales);
        // Taking away a copy of the neck shifted back by 2.2 px leaves a thin strip along its
        // front edge, which becomes the belly.
        Sdf belly = neckShape.Subtract(neckShape.Offset(-2.2, 0.6));
        body.Shade(belly, EnemyPalette.CobraBelly, 1.5, 0, (_, y) => y % 3 == 0 ? -0.25 : 0);
        body.CommitTo(frame, Palette.Outline);

        var eye = CobraHead.Paint(frame, pose);
        Menace.Glow(frame, eye.X + 1, eye.Y + 0.5, pose.Gape > 0.5);
        return frame;
    }

    /// <summary>The neck rises from the coils in an S, ending just behind the head.</summary>
    private static (double X, double Y) NeckCurve((double X, double Y) head, double t)
    {
        // These are the four control points of a cubic Bézier curve. The second pushes forward of
        // the base and the third pulls back behind the head, which makes the S. For a head at (32,
        // 10) the curve ends at (29.5, 11) and its midpoint is near (29.3, 23.5).
        var p0 = NeckBase;
        var p1 = (NeckBase.X + 9, NeckBase.Y - 2);
        var p2 = (head.X - 6, head.Y + 9);
        var p3 = (head.X - 2.5, head.Y + 1);
        double u = 1 - t;
        double x = (u * u * u * p0.X) + (3 * u * u * t * p1.Item1) + (3 * u * t * t * p2.Item1) + (t * t * t * p3.Item1);
        double y = (u * u * u * p0.Y) + (3 * u * u * t * p1.Item2) + (3 * u * t * t * p2.Item2) + (t * t * t * p3.Item2);
        return (x, y);
    }

    /// <summary>The spread hood behind the upper neck, carrying a hot spectacle mark.</summary>
    private static PieceLayer Hood((double X, double Y)[] neck)
    {
        var layer = new PieceLayer(CobraSheet.Layout.CellWidth, CobraSheet.Layout.CellHeight);
        var top = neck[^2];
        var low = neck[^6];
        // The quarter turn makes a vertical neck give angle 0, so the ellipse's long axis follows
        // the neck.
        double angle = Math.Atan2(top.Y - low.Y, top.X - low.X) + (Math.PI / 2);
        // Flared back from the neck like a cape, so its marked face shows behind the throat.
        var centre = ((top.X + low.X) / 2 - 3, ((top.Y + low.Y) / 2) + 0.5);
        Sdf hood = Ellipse(centre.Item1, centre.Item2, 6.2, 8.2).Rotate(centre.Item1, centre.Item2, angle);
        layer.Shade(hood, EnemyPalette.CobraScale, 3, -0.12, Scales);
        Sdf ring = Arc(centre.Item1 - 1.5, centre.Item2 - 1.5, 2.3, 1.4, 0, Math.Tau - 0.01);
        Sdf spot = Circle(centre.Item1 - 1.5, centre.Item2 + 3.8, 1.5);
        // Clipping to the hood keeps the mark from spilling past its edge when the hood tilts.
        layer.Shade(ring.Union2(spot).Intersect(hood), EnemyPalette.Hot.Slice(1, 4), 1, 0);
        layer.Flat(Circle(centre.Item1 - 1.5, centre.Item2 - 1.5, 0.9).Intersect(hood), EnemyPalette.CobraScale[0]);
        return layer;
    }

    // Staggered scale rows, crossed by dark diagonal bands.
    private static double Scales(int x, int y) =>
        ((x + y) / 3 % 3 == 0 ? -0.22 : 0) + ((x + ((y / 2) * 2)) % 4 == 0 ? -0.08 : 0);
}
