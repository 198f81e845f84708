/*
 * Builds the mid layer of a background, either through another grove's painter or as a broadleaf
 * forest painted here. The forest goes down from back to front: trunks, lianas, crowns with
 * optional moss, then a row of bushes. The crown centres chosen with the trunks are kept in a
 * list, so lianas, leaves and moss all line up with the same trees. Outlining comes after the
 * plants, and braziers go on last.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// The mid layer: a row of jungle trees with lianas and undergrowth, sky showing between crowns;
/// moods with another grove hand the whole layer to its painter.
/// </summary>
public static class MidLayer
{
    private const int Width = SkyLayer.Width, Height = SkyLayer.Height;
    private const int Trees = 8;

    public static Canvas Paint(BackgroundMood mood)
    {
        // Broadleaf has no case, so it and any unlisted value fall through to the forest below.
        switch (mood.Grove)
        {
            case MidGrove.Highland:
                return PineGrove.Paint(mood);
            case MidGrove.Palm:
                return PalmGrove.Paint(mood);
            case MidGrove.Cave:
                return CaveColumns.Paint(mood);
        }

        Ramp canopy = mood.Canopy, bark = mood.Bark;
        var layer = new Canvas(Width, Height);
        var crowns = new List<(double X, double Y)>();
        for (int i = 0; i < Trees; i++)
        {
            double x = (i * Width / (double)Trees) + ((Noise.Value(i, 0, 401) - 0.5) * 30);
            double y = 135 + ((Noise.Value(i, 1, 401) - 0.5) * 50);
            crowns.Add((x, y));
            double lean = (Noise.Value(i, 2, 401) - 0.5) * 16;
            double w = 5 + (Noise.Value(i, 3, 401) * 3);
            // The trunk starts 10 px below the canvas, which keeps its rounded end out of sight.
            // The two branches end close to where the side crowns are centred later, so changing
            // one offset means changing the other.
            Sdf trunk = Union(
                Capsule(x + lean, Height + 10, x, y + 12, w + 2, w * 0.8),
                Capsule(x, y + 14, x - 24, y + 2, w * 0.6, w * 0.35),
                Capsule(x, y + 18, x + 22, y, w * 0.6, w * 0.35));
            WrappedFill.Fill(layer, trunk, new WrappedFill.Bounds((int)(x - 40), (int)y - 4, (int)(x + 40), Height), bark, w, 0, null);
        }

        // Stepping by two ties trees 0-1, 2-3, 4-5 and 6-7 and leaves the gaps between pairs open.
        for (int i = 0; i < Trees; i += 2)
        {
            // Lianas sag between neighbouring crowns.
            var a = crowns[i];
            var b = crowns[(i + 1) % Trees];
            double bx = i == Trees - 1 ? b.X + Width : b.X;
            Liana(layer, bark, a.X + 10, a.Y + 25, bx - 10, b.Y + 25, 30 + (Noise.Value(i, 5, 401) * 25));
        }

        for (int i = 0; i < Trees; i++)
        {
            var (x, y) = crowns[i];
            double rx = 30 + (Noise.Value(i, 4, 401) * 10);
            // The side crowns go first, so the middle one, 12 px higher, overlaps both.
            Foliage.Crown(layer, x - 24, y + 4, rx, rx * 0.5, 7, canopy, 500 + i);
            Foliage.Crown(layer, x + 24, y, rx * 0.9, rx * 0.48, 7, canopy, 520 + i);
            Foliage.Crown(layer, x, y - 12, rx * 0.95, rx * 0.55, 7, canopy, 540 + i);
            if (mood.Moss is { } moss)
            {
                HangingMoss.Under(layer, x, y, rx, moss, 560 + i);
            }
        }

        for (int i = 0; i < 16; i++)
        {
            // Bushes reach 32 px each way and stand 40 px apart, shifted by up to 8, so even the
            // widest spacing of 56 px leaves neighbours overlapping.
            double x = (i * 40) + ((Noise.Value(i, 6, 401) - 0.5) * 16);
            Foliage.Crown(layer, x, 336, 32, 22, 7, canopy.Slice(0, 4), 600 + i);
        }

        // Wrapping lets the edge line carry on across the seam. Fires are painted on the outlined
        // result, so this step draws no edge round their flames.
        Canvas outlined = layer.Outlined(mood.MidEdge, wrapX: true);
        if (mood.Fire is { } fire)
        {
            Braziers.Paint(outlined, mood.GreatTemple ?? bark, fire, mood.MidEdge);
        }

        return outlined;
    }

    /// <summary>
    /// Adds a half sine wave to the straight line between the ends: the drop is 0 at both ends and
    /// the full sag at step 12 of 24. Each piece ends where the next begins, so no gaps show.
    /// </summary>
    private static void Liana(Canvas layer, Ramp bark, double x0, double y0, double x1, double y1, double sag)
    {
        const int Steps = 24;
        for (int s = 0; s < Steps; s++)
        {
            double t0 = s / (double)Steps, t1 = (s + 1) / (double)Steps;
            double ax = x0 + ((x1 - x0) * t0), ay = y0 + ((y1 - y0) * t0) + (Math.Sin(Math.PI * t0) * sag);
            double bx = x0 + ((x1 - x0) * t1), by = y0 + ((y1 - y0) * t1) + (Math.Sin(Math.PI * t1) * sag);
            WrappedFill.Flat(layer, Capsule(ax, ay, bx, by, 0.6), new WrappedFill.Bounds((int)Math.Min(ax, bx) - 2, (int)Math.Min(ay, by) - 2, (int)Math.Max(ax, bx) + 2, (int)Math.Max(ay, by) + 2), bark[2]);
        }
    }
}
