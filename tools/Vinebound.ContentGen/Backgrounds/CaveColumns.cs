/*
 * Paints rock formations onto one transparent canvas, back to front: columns, then stumps, then
 * floor mounds that cover the feet of both. The outline is added once all the rock is down, so
 * overlapping shapes share a single silhouette. Crystals and mushrooms go on last, over the
 * outlined copy, while the plain rock canvas is kept to find where they can stand. Positions come
 * from seeded noise, so the same mood gives the same picture.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// The cave's mid layer: columns where stalactite met stalagmite, stumpy stalagmites between them
/// and rubble along the floor, with glowing crystals and mushrooms at their feet; wraps horizontally.
/// </summary>
public static class CaveColumns
{
    private const int Width = SkyLayer.Width, Height = SkyLayer.Height;
    private const int Columns = 5, Mounds = 9, Stumps = 7;

    public static Canvas Paint(BackgroundMood mood)
    {
        // A mood without cave rock falls back to its bark colours, so rock is never null.
        Ramp rock = mood.CaveRock ?? mood.Bark;
        var layer = new Canvas(Width, Height);
        for (int i = 0; i < Columns; i++)
        {
            // Columns stand 128 pixels apart on a 640 layer, each shifted by up to 20 either way.
            double x = (i * Width / (double)Columns) + 40 + ((Noise.Value(i, 0, 1401) - 0.5) * 40);
            double waist = 9 + (Noise.Value(i, 1, 1401) * 8);
            double neck = 150 + (Noise.Value(i, 2, 1401) * 60);

            // Thick where it hangs from the roof and where it stands, thin at the neck between.
            Sdf column = (px, py) =>
            {
                double t = Math.Abs(py - neck) / Height;
                double half = waist + (t * t * 160) + ((Noise.Fractal(px / 7.0, py / 9.0, 1403 + i, 2) - 0.5) * 8);
                // Negative inside the rock. With the neck at row 150, the floor at 360 gives t =
                // 0.583 and a flare of about 54 pixels; adding the widest waist, 17, and 4 of
                // noise makes 75, which fits the 90-pixel box below. Raising any of these means
                // widening that box.
                return Math.Abs(px - x) - half;
            };
            WrappedFill.Fill(layer, column, new WrappedFill.Bounds((int)(x - 90), 0, (int)(x + 90), Height), rock, 10, -0.05, Streaks(1405 + i));
        }

        for (int i = 0; i < Stumps; i++)
        {
            double x = ((i + 0.5) * Width / Stumps) + ((Noise.Value(i, 3, 1401) - 0.5) * 30);
            double h = 40 + (Noise.Value(i, 4, 1401) * 60);
            // The tip stands h + 4 above the floor, so the bounds reach h + 6 to avoid clipping
            // it.
            Sdf stump = Polygon(x - 14, Height, x - 3, Height - h, x + 2, Height - h - 4, x + 13, Height);
            WrappedFill.Fill(layer, stump, WrappedFill.Bounds.Around(x, Height - (h / 2), 16, h / 2 + 6), rock, 6, 0, Streaks(1411 + i));
        }

        for (int i = 0; i < Mounds; i++)
        {
            double x = (i * Width / (double)Mounds) + ((Noise.Value(i, 5, 1401) - 0.5) * 30);
            // The centre lies 4 pixels below the canvas, leaving a low hump 18 to 28 pixels high.
            WrappedFill.Fill(layer, Ellipse(x, Height + 4, 40, 22 + (Noise.Value(i, 6, 1401) * 10)), WrappedFill.Bounds.Around(x, Height, 42, 34), rock.Slice(0, 3), 10, 0, Streaks(1421 + i));
        }

        Canvas outlined = layer.Outlined(mood.MidEdge, wrapX: true);
        if (mood.Crystals is { } glow)
        {
            for (int i = 0; i < 22; i++)
            {
                int x = (int)(Noise.Value(i, 7, 1401) * Width);
                // Scans down from row 200 for the first rock pixel. The explicit -1 marks a gap
                // with no rock, which is skipped. Testing layer and not outlined keeps earlier
                // crystals from counting as ground.
                int y = Enumerable.Range(200, Height - 200).FirstOrDefault(yy => layer.IsSolid(x, yy), -1);
                if (y < 0)
                {
                    continue;
                }

                if (i % 2 == 0)
                {
                    CaveGlow.Crystal(outlined, x + 0.5, y + 1.5, 2.5 + (Noise.Value(i, 8, 1401) * 2.5), glow, i + 40);
                }
                else
                {
                    CaveGlow.Mushroom(outlined, x + 0.5, y + 1.5, 2 + (Noise.Value(i, 8, 1401) * 2), glow);
                }
            }
        }

        return outlined;
    }

    /// <summary>Wet vertical streaks down the rock, where water has run for ages.</summary>
    private static Func<int, int, double> Streaks(int seed) =>
        (x, y) => ((Noise.Smooth(x / 3.0, y / 40.0, seed, Width / 3) - 0.5) * 0.35) + ((Noise.Fractal(x / 8.0, y / 8.0, seed + 1, 2, Width / 8) - 0.5) * 0.2);
}
