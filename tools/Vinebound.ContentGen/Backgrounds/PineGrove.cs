/*
 * Paints a forest layer and returns it as a new canvas. Paint spaces pines, then tree ferns, then
 * low crowns across the width, so each group covers the one before it. Pine and TreeFern draw
 * straight onto the shared canvas, taking their variation from the seed they are given. The
 * outline is made once all plants are down, and mist, if the mood has it, goes on after that.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// The highland mid layer: tall pines built of drooping tiers, tree ferns spreading their fronds
/// between them and ferny undergrowth, with mist lying among the trunks; wraps horizontally.
/// </summary>
public static class PineGrove
{
    private const int Width = SkyLayer.Width, Height = SkyLayer.Height;
    /// <summary>
    /// Pine seeds start at 810 and fern seeds at 840, so more than 30 pines would share seeds with
    /// the ferns.
    /// </summary>
    private const int Pines = 8, Ferns = 6, Tiers = 8;

    public static Canvas Paint(BackgroundMood mood)
    {
        var layer = new Canvas(Width, Height);
        for (int i = 0; i < Pines; i++)
        {
            double x = (i * Width / (double)Pines) + ((Noise.Value(i, 0, 801) - 0.5) * 36);
            double top = 60 + (Noise.Value(i, 1, 801) * 80);
            Pine(layer, x, top, mood.Canopy, mood.Bark, 810 + i);
        }

        for (int i = 0; i < Ferns; i++)
        {
            // The half step offsets the ferns from the pines' spacing: before jitter the first
            // stands at 53.3, between pines at 0 and 80.
            double x = ((i + 0.5) * Width / Ferns) + ((Noise.Value(i, 2, 801) - 0.5) * 30);
            double top = 220 + (Noise.Value(i, 3, 801) * 40);
            TreeFern(layer, x, top, mood.Canopy, mood.Bark, 840 + i);
        }

        for (int i = 0; i < 16; i++)
        {
            // 16 crowns at 40 px fill the 640 px width exactly, so the count or step must change
            // with Width.
            double x = (i * 40) + ((Noise.Value(i, 4, 801) - 0.5) * 16);
            Foliage.Crown(layer, x, 340, 30, 18, 6, mood.Canopy.Slice(0, 4), 860 + i);
        }

        Canvas outlined = layer.Outlined(mood.MidEdge, wrapX: true);
        if (mood.MistBands is { } mist)
        {
            MistBands.Paint(outlined, mist, [(212, 18, 0.35), (300, 26, 0.5)], onlyOverPaint: true, 887);
        }

        return outlined;
    }

    /// <summary>A straight trunk under tiers of needles that widen downward, each with ragged drooping tips.</summary>
    private static void Pine(Canvas layer, double x, double top, Ramp needles, Ramp bark, int seed)
    {
        WrappedFill.Fill(layer, Capsule(x, Height + 10, x, top + 10, 4.2, 1.5), new WrappedFill.Bounds((int)x - 8, (int)top, (int)x + 8, Height), bark, 3);
        // With top at 60 the span is 196.8 px, or 24.6 px for each of the 8 tiers.
        double span = (Height - 60 - top) * 0.82;
        for (int t = 0; t < Tiers; t++)
        {
            // The extra 12 px make tiers overlap: with top at 60 the first runs from 54 to 90.6
            // and the second starts at 78.6, leaving no gap.
            double apex = top + (t * span / Tiers) - 6, baseY = apex + (span / Tiers) + 12;
            double w = 7 + (t * 4.2) + (Noise.Value(t, 0, seed) * 4);
            // The outer corners are the lowest points and the hem is notched upward between them
            // and the centre, which gives the ragged droop.
            Sdf tier = Polygon(x, apex, x + (w * 0.7), baseY - 5, x + w, baseY, x + (w * 0.45), baseY - 2.5, x, baseY - 1,
                x - (w * 0.45), baseY - 2.5, x - w, baseY, x - (w * 0.7), baseY - 5);
            var box = new WrappedFill.Bounds((int)(x - w - 2), (int)apex - 2, (int)(x + w + 2), (int)baseY + 2);
            // Halving the coordinates as integers gives one noise value per 2x2 px block, so
            // needles read as small tufts.
            WrappedFill.Fill(layer, tier, box, needles, w * 0.5, 0.05 - (t * 0.02), (px, py) => (Noise.Value(px / 2, py / 2, seed) - 0.5) * 0.25);
        }
    }

    /// <summary>A slim shaggy trunk crowned by arching fronds that fall away on every side.</summary>
    private static void TreeFern(Canvas layer, double x, double top, Ramp fronds, Ramp bark, int seed)
    {
        double lean = (Noise.Value(0, 0, seed) - 0.5) * 14;
        // The box reaches 12 px either side of the foot; a stronger lean than the 7 px above may
        // need a wider one.
        WrappedFill.Fill(layer, Capsule(x, Height + 6, x + lean, top, 3.2, 2.4), new WrappedFill.Bounds((int)(x - 12), (int)top - 2, (int)(x + 12), Height), bark, 2.5, 0,
            (px, py) => (py % 4) == 0 ? -0.2 : 0);
        double cx = x + lean, cy = top;
        foreach (double reach in new[] { -34.0, -24, -13, 12, 23, 33 })
        {
            double r = reach * (0.85 + (Noise.Value((int)reach, 1, seed) * 0.3));
            // The middle point rises less as reach grows: 8.4 px above the crown at a reach of 30.
            Foliage.Frond(layer, (cx, cy), (cx + (r * 0.55), cy - 12 + (Math.Abs(r) * 0.12)), (cx + r, cy + 10), 6, fronds);
        }

        Foliage.Frond(layer, (cx, cy), (cx - 3, cy - 20), (cx + 4, cy - 26), 5, fronds);
    }
}
