/*
 * Builds two 24 px hazard tiles from code alone, with no input, so each call gives the same
 * picture on a new canvas. Both methods work back to front: a shape is shaded in its own layer,
 * then committed with an outline, and later shapes cover earlier ones. Reordering the commits
 * therefore changes what hides what.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Things that hurt: a row of bone spikes and a red-tipped thorn bush, both resting on the tile bottom.</summary>
public static class HazardTiles
{
    private const int Size = 24;

    public static Canvas Spikes()
    {
        var canvas = new Canvas(Size, Size);
        // Four spikes of slightly different heights so the row does not look stamped.
        double[] tips = [5, 2.5, 6, 3.5];
        // Centres fall at x = 3, 9, 15 and 21. A layer per spike gives each its own outline, where
        // one shared layer would outline the row as a whole.
        for (int i = 0; i < 4; i++)
        {
            double cx = 3 + (i * 6);
            var spike = new PieceLayer(Size, Size);
            spike.Shade(Polygon(cx - 2.6, 21, cx - 0.4, tips[i] + 1, cx + 0.4, tips[i] + 1, cx + 2.6, 21), Palette.Bone, 1.6, 0.05);
            spike.Flat(Polygon(cx - 1.3, 20, cx - 0.2, tips[i] + 3, cx - 0.2, 20), Palette.Bone[4]);
            spike.CommitTo(canvas, Palette.Outline);
        }

        // The plate goes on last because the spikes run down to y = 21, one row past its top at
        // 20, and it has to hide their feet.
        var plate = new PieceLayer(Size, Size);
        plate.Shade(Box(0, 20, Size, 24, 1), Palette.Stone, 1.5, 0);
        plate.Flat(Box(0, 20, Size, 21), Palette.Stone[4]);
        Canvas outlinedPlate = plate.Canvas.Outlined(Palette.Outline);
        canvas.Blit(outlinedPlate, 0, 0);
        return canvas;
    }

    public static Canvas Thorns()
    {
        var canvas = new Canvas(Size, Size);
        var bush = new PieceLayer(Size, Size);
        bush.Shade(Union(Circle(6, 19, 5.5), Circle(12, 15.5, 6.5), Circle(18.5, 19, 5.5), Box(1, 19, 23, 24, 1)), Palette.DarkLeaf, 3, 0.05);
        bush.CommitTo(canvas, Palette.Outline);

        // Bramble canes arching out of the bush, each ending in a red thorn tip.
        var cane = new Ramp(0x3A1C14, 0x5E2C1C, 0x864030, 0xA85A40);
        (double, double, double, double, double, double)[] canes =
        [
            (5, 22, 3, 12, 8, 7), (19, 22, 21, 12, 16, 6), (11, 21, 7, 11, 12, 3), (14, 22, 19, 14, 22, 11), (9, 22, 3, 18, 1.5, 13),
        ];
        foreach (var (ax, ay, mx, my, bx, by) in canes)
        {
            var layer = new PieceLayer(Size, Size);
            for (int step = 0; step < 8; step++)
            {
                // Each piece starts at the curve point where the previous one ended, so the eight
                // capsules form an unbroken cane.
                var (x0, y0) = Bezier(ax, ay, mx, my, bx, by, step / 8.0);
                var (x1, y1) = Bezier(ax, ay, mx, my, bx, by, (step + 1) / 8.0);
                // The radius shrinks from 1.0 at the root to 0.65 on the last piece.
                layer.Shade(Capsule(x0, y0, x1, y1, 1.0 - (step * 0.05)), cane, 1, 0.05);
            }

            // Thorns sit at 3/8, 5/8 and 7/8 of the cane; only t = 5 gives t % 4 == 1, so they
            // point left, right, left.
            for (int t = 3; t < 8; t += 2)
            {
                var (tx, ty) = Bezier(ax, ay, mx, my, bx, by, t / 8.0);
                layer.Flat(Capsule(tx, ty, tx + (t % 4 == 1 ? 1.6 : -1.6), ty - 1.4, 0.4), Palette.Red[3]);
            }

            layer.Shade(Circle(bx, by, 1.3), Palette.Red, 1.1, 0.15);
            layer.CommitTo(canvas, Palette.Outline);
        }

        // These dots are written straight to the canvas after the last commit, so they lie over
        // bush and canes and get no outline.
        foreach (var (x, y) in new[] { (7, 17), (15, 13), (17, 20), (10, 20) })
        {
            canvas[x, y] = Palette.Red[3];
            canvas[x, y + 1] = Palette.Red[1];
        }

        return canvas;
    }

    /// <summary>
    /// Quadratic curve from a to b that is pulled toward m without reaching it. For the first cane,
    /// t = 0.5 gives (4.75, 13.25), while m is (3, 12).
    /// </summary>
    private static (double X, double Y) Bezier(double ax, double ay, double mx, double my, double bx, double by, double t)
    {
        double u = 1 - t;
        return ((u * u * ax) + (2 * u * t * mx) + (t * t * bx), (u * u * ay) + (2 * u * t * my) + (t * t * by));
    }
}
