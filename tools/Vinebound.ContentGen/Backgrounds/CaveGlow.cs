using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>The cave's own light: clusters of glowing crystals and little luminous mushrooms, each in a halo; all drawing wraps.</summary>
public static class CaveGlow
{
    /// <summary>A cluster of three pointed crystals growing up from (x, y), in a soft halo.</summary>
    public static void Crystal(Canvas layer, double x, double y, double size, Ramp glow, int seed)
    {
        Halo(layer, x, y - size, size * 3.2, glow[2], 0.35);
        for (int k = -1; k <= 1; k++)
        {
            double lean = (k * 0.45) + ((Noise.Value(seed, k + 5, 1311) - 0.5) * 0.3);
            double h = size * (k == 0 ? 2.4 : 1.5);
            double bx = x + (k * size * 0.6);
            var tip = (bx + (Math.Sin(lean) * h), y - (Math.Cos(lean) * h));
            Sdf shard = Polygon(bx - (size * 0.4), y + 0.5, tip.Item1, tip.Item2, bx + (size * 0.4), y + 0.5);
            var box = WrappedFill.Bounds.Around(bx, y - h / 2, size + 2, h);
            WrappedFill.Fill(layer, shard, box, glow, size * 0.4, 0.1, null, false);
        }
    }

    /// <summary>A small luminous mushroom on a pale stem, cap lit from inside.</summary>
    public static void Mushroom(Canvas layer, double x, double y, double size, Ramp glow)
    {
        Halo(layer, x, y - size, size * 3, glow[2], 0.3);
        var box = WrappedFill.Bounds.Around(x, y - size, size * 2, size * 2);
        WrappedFill.Flat(layer, Capsule(x, y, x, y - (size * 1.2), size * 0.25), box, glow[1]);
        WrappedFill.Fill(layer, Ellipse(x, y - (size * 1.2), size, size * 0.6).Intersect(Box(x - size - 1, y - (size * 2.5), x + size + 1, y - (size * 1.1))), box, glow, size * 0.5, 0.15, null, false);
    }

    /// <summary>A translucent glow fading out to <paramref name="radius"/>.</summary>
    public static void Halo(Canvas layer, double x, double y, double radius, Rgba colour, double strength)
    {
        var box = WrappedFill.Bounds.Around(x, y, radius, radius);
        for (int py = Math.Max(box.Y0, 0); py < Math.Min(box.Y1, layer.Height); py++)
        {
            for (int px = box.X0; px < box.X1; px++)
            {
                double d = Math.Sqrt(Math.Pow(px + 0.5 - x, 2) + Math.Pow(py + 0.5 - y, 2));
                if (d < radius)
                {
                    int wx = ((px % layer.Width) + layer.Width) % layer.Width;
                    layer.Blend(wx, py, colour.WithAlpha(strength * Math.Pow(1 - (d / radius), 2)));
                }
            }
        }
    }
}
