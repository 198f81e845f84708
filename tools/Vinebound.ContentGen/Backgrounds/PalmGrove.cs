using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// The river's mid layer: tall palms leaning over the water on ringed, curving trunks, each crowned
/// by drooping fronds and a cluster of coconuts, above a low line of riverside bushes; wraps horizontally.
/// </summary>
public static class PalmGrove
{
    private const int Width = SkyLayer.Width, Height = SkyLayer.Height;
    private const int Palms = 7, Fronds = 7;

    public static Canvas Paint(BackgroundMood mood)
    {
        var layer = new Canvas(Width, Height);
        for (int i = 0; i < Palms; i++)
        {
            double x = (i * Width / (double)Palms) + ((Noise.Value(i, 0, 901) - 0.5) * 40);
            double crown = 60 + (Noise.Value(i, 1, 901) * 70);
            double lean = (i % 2 == 0 ? 1 : -1) * (14 + (Noise.Value(i, 2, 901) * 30));
            Palm(layer, x, crown, lean, mood, 910 + i);
        }

        for (int i = 0; i < 18; i++)
        {
            double x = (i * Width / 18.0) + ((Noise.Value(i, 3, 901) - 0.5) * 14);
            Foliage.Crown(layer, x, 344, 24, 16, 6, mood.Canopy.Slice(0, 4), 940 + i);
        }

        return layer.Outlined(mood.MidEdge, wrapX: true);
    }

    private static void Palm(Canvas layer, double x, double crownY, double lean, BackgroundMood mood, int seed)
    {
        // The trunk bows as a quadratic curve from its foot to the crown, ringed every 4 px.
        (double X, double Y) foot = (x, Height + 8), bend = (x + (lean * 0.15), (Height + crownY) / 2), top = (x + lean, crownY);
        const int Steps = 28;
        for (int s = 0; s < Steps; s++)
        {
            var a = Bezier(foot, bend, top, s / (double)Steps);
            var b = Bezier(foot, bend, top, (s + 1) / (double)Steps);
            double r = 4.6 - (s * 1.8 / Steps);
            var box = new WrappedFill.Bounds((int)(Math.Min(a.X, b.X) - r - 2), (int)(Math.Min(a.Y, b.Y) - r - 2), (int)(Math.Max(a.X, b.X) + r + 2), (int)(Math.Max(a.Y, b.Y) + r + 2));
            WrappedFill.Fill(layer, Capsule(a.X, a.Y, b.X, b.Y, r), box, mood.Bark, r, 0.05, (px, py) => (py % 4) == 0 ? -0.22 : 0);
        }

        var (cx, cy) = top;
        for (int f = 0; f < Fronds; f++)
        {
            // Fronds fan out from the crown, arch up and droop at the tips; the side ones hang lowest
            // and the ones pointing up stay short.
            double a = Math.PI - 0.6 + (f * (Math.PI + 1.2) / (Fronds - 1)) + ((Noise.Value(f, 0, seed) - 0.5) * 0.2);
            double up = Math.Max(0, -Math.Sin(a));
            double length = (50 + (Noise.Value(f, 1, seed) * 16)) * (1 - (up * 0.5));
            double tipX = cx + (Math.Cos(a) * length), tipY = cy + (Math.Sin(a) * length * 0.35) + (Math.Abs(Math.Cos(a)) * length * 0.6);
            var ctrl = (cx + (Math.Cos(a) * length * 0.6), cy + (Math.Sin(a) * length * 0.6) - 12);
            Foliage.Frond(layer, (cx, cy), ctrl, (tipX, tipY), 6.5, mood.Canopy);
        }

        foreach (var (dx, dy) in new[] { (-3.0, 4.0), (2.5, 5.0), (0.0, 7.5) })
        {
            var box = WrappedFill.Bounds.Around(cx + dx, cy + dy, 4, 4);
            WrappedFill.Fill(layer, Circle(cx + dx, cy + dy, 2.6), box, mood.Bark.Toward(Rgba.Hex(0x6A5020), 0.3), 2, 0.1);
        }
    }

    private static (double X, double Y) Bezier((double X, double Y) a, (double X, double Y) c, (double X, double Y) b, double t)
    {
        double u = 1 - t;
        return ((u * u * a.X) + (2 * u * t * c.X) + (t * t * b.X), (u * u * a.Y) + (2 * u * t * c.Y) + (t * t * b.Y));
    }
}
