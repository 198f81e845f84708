/*
 * Adds vines to the caller's canvas as one sagging strand, two winding ones and nine leaves, all
 * gathered in a single layer so that overlapping pieces merge before the outline is applied at the
 * final commit.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Vines draped over the gate's lintel and twisting down both pillars.</summary>
public static class GateVines
{
    public static void Paint(Canvas canvas)
    {
        var layer = new PieceLayer(canvas.Width, canvas.Height);
        for (int s = 0; s < 40; s++)
        {
            double x0 = 1 + (s * 46 / 40.0), x1 = 1 + ((s + 1) * 46 / 40.0);
            // Half a sine wave makes the sag: y is 22 at both ends and 28 midway, at s = 20.
            double y0 = 22 + (Math.Sin(s / 40.0 * Math.PI) * 6), y1 = 22 + (Math.Sin((s + 1) / 40.0 * Math.PI) * 6);
            layer.Shade(Capsule(x0, y0, x1, y1, 1.1), Palette.Leaf.Slice(1, 4), 1, 0);
        }

        foreach (double cx in new[] { 8.0, 40.0 })
        {
            for (double y = 24; y < 86; y += 1.5)
            {
                double x = cx + (Math.Sin(y / 6.0) * 6.5);
                double xn = cx + (Math.Sin((y + 1.5) / 6.0) * 6.5);
                // Skipping most of the leftward swing leaves gaps, so the strand seems to pass
                // behind the pillar.
                if (Math.Cos(y / 6.0) > -0.3)
                {
                    layer.Shade(Capsule(x, y, xn, y + 1.5, 1), Palette.Leaf.Slice(1, 4), 1, 0);
                }
            }
        }

        foreach (var (x, y, dir) in new[] { (6.0, 24.0, -1), (15.0, 27.0, 1), (26.0, 28.0, -1), (35.0, 26.0, 1), (44.0, 24.0, 1), (4.0, 50.0, -1), (44.0, 62.0, 1), (12.0, 72.0, 1), (36.0, 40.0, -1) })
        {
            double tx = x + (dir * 4.5), ty = y + 3.5;
            // The leaf swells from radius 0.6 to 2 halfway along, then narrows to 0.3 at its tip.
            layer.Shade(Union(Capsule(x, y, (x + tx) / 2, ty - 1, 0.6, 2), Capsule((x + tx) / 2, ty - 1, tx, ty, 2, 0.3)), Palette.Leaf, 1.5, 0.1);
        }

        layer.CommitTo(canvas, Palette.Outline);
    }
}
