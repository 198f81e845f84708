using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>Ragged beards of moss hanging from under a tree's crowns: the sign of a very old forest.</summary>
public static class HangingMoss
{
    private const int Strands = 7;

    // Strand length range and width at the root, in layer pixels.
    private const double MinLength = 10, MaxLength = 34, RootWidth = 1.8;

    /// <summary>
    /// Hangs strands under the side crowns of the tree whose crown centre is (x, y) and reach
    /// <paramref name="rx"/>; roots start inside the leaves so no strand floats.
    /// </summary>
    public static void Under(Canvas layer, double x, double y, double rx, Ramp moss, int seed)
    {
        for (int i = 0; i < Strands; i++)
        {
            double side = i % 2 == 0 ? -24 : 24;
            double cx = x + side + ((Noise.Value(i, 0, seed) - 0.5) * rx * 1.3);
            double cy = y + (side < 0 ? 4 : 0) + (rx * 0.28);
            double length = MinLength + (Noise.Value(i, 1, seed) * (MaxLength - MinLength));
            Strand(layer, cx, cy, length, moss, seed + i);
        }
    }

    private static void Strand(Canvas layer, double x, double top, double length, Ramp moss, int seed)
    {
        double sway = 1 + (Noise.Value(seed, 2, 97) * 2);
        for (double y = top; y < top + length; y += 2)
        {
            double t = (y - top) / length;
            double x0 = x + (Math.Sin((y + seed) / 7.0) * sway * t);
            double x1 = x + (Math.Sin((y + 2 + seed) / 7.0) * sway * t);
            double w = RootWidth * (1 - (t * 0.7));

            // Shaggy sides: a tuft juts out now and then.
            double tuft = Noise.Value((int)y, seed, 98) > 0.7 ? 1.2 : 0;
            Sdf piece = Capsule(x0, y, x1, y + 2, w + tuft, w);
            var box = WrappedFill.Bounds.Around(x0, y + 1, w + 3, 3);
            WrappedFill.Fill(layer, piece, box, moss, 1.2, 0.1 - (t * 0.3), null, false);
        }
    }
}
