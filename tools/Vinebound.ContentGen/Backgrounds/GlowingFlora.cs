using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// Night-blooming flowers that glow among the near leaves, and fireflies drifting at the edges of the
/// open middle. Painted after the outline, so the halos spill softly over leaf and air alike.
/// </summary>
public static class GlowingFlora
{
    // How many spots are tried for flowers; only those landing on foliage bloom.
    private const int FlowerTries = 140;
    private const int Fireflies = 26;

    private static readonly Rgba FireflyCore = Rgba.Hex(0xF4FFB0);
    private static readonly Rgba FireflyHalo = Rgba.Hex(0xC8F060).WithAlpha((byte)70);

    public static void Paint(Canvas layer, Ramp glow)
    {
        Canvas leaves = layer.Clone();
        for (int i = 0; i < FlowerTries; i++)
        {
            // Canopy band above, undergrowth band below; the middle stays clear for play.
            bool high = i % 3 == 0;
            int x = (int)(Noise.Value(i, 0, 1201) * layer.Width);
            int y = high ? 8 + (int)(Noise.Value(i, 1, 1201) * 60) : 292 + (int)(Noise.Value(i, 1, 1201) * 62);
            if (!leaves.IsSolid(x, y) || !leaves.IsSolid(x, y - 3) || !leaves.IsSolid(x, y + 3))
            {
                continue;
            }

            Flower(layer, x + 0.5, y + 0.5, 1.8 + (Noise.Value(i, 2, 1201) * 1.2), glow);
        }

        for (int i = 0; i < Fireflies; i++)
        {
            double x = Noise.Value(i, 3, 1201) * layer.Width;
            double y = i % 2 == 0 ? 70 + (Noise.Value(i, 4, 1201) * 60) : 230 + (Noise.Value(i, 4, 1201) * 60);
            var box = WrappedFill.Bounds.Around(x, y, 3, 3);
            WrappedFill.Flat(layer, Circle(x, y, 2.2), box, FireflyHalo);
            WrappedFill.Flat(layer, Circle(x, y, 0.8), box, FireflyCore);
        }
    }

    /// <summary>Five round petals round a bright heart, inside a faint halo of their own light.</summary>
    private static void Flower(Canvas layer, double x, double y, double size, Ramp glow)
    {
        var box = WrappedFill.Bounds.Around(x, y, size * 3, size * 3);
        WrappedFill.Flat(layer, Circle(x, y, size * 2.6), box, glow[2].WithAlpha((byte)40));
        WrappedFill.Flat(layer, Circle(x, y, size * 1.8), box, glow[2].WithAlpha((byte)50));
        for (int p = 0; p < 5; p++)
        {
            double a = (p * Math.Tau / 5) - (Math.PI / 2);
            WrappedFill.Flat(layer, Circle(x + (Math.Cos(a) * size * 0.8), y + (Math.Sin(a) * size * 0.8), size * 0.6), box, glow[1]);
        }

        WrappedFill.Flat(layer, Circle(x - 0.3, y - 0.3, size * 0.85), box, glow[2]);
        WrappedFill.Flat(layer, Circle(x, y, size * 0.45), box, glow[4]);
    }
}
