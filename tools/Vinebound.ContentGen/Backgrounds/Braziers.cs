using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// Stone braziers on carved pillars standing among the mid-layer trees, each with fire in its bowl,
/// and embers drifting up through the near layer; all drawing wraps horizontally.
/// </summary>
public static class Braziers
{
    private const int Width = SkyLayer.Width, Height = SkyLayer.Height;
    private const int Count = 4, Embers = 40;

    public static void Paint(Canvas layer, Ramp stone, Ramp fire, Rgba edge)
    {
        var pillars = new Canvas(Width, Height);
        for (int i = 0; i < Count; i++)
        {
            double x = ((i + 0.5) * Width / Count) + ((Noise.Value(i, 0, 1701) - 0.5) * 30);
            double top = 215 + (Noise.Value(i, 1, 1701) * 30);
            Sdf pillar = Union(
                Box(x - 7, top + 8, x + 7, Height),
                Box(x - 10, top + 18, x + 10, top + 22),
                Polygon(x - 16, top, x + 16, top, x + 9, top + 9, x - 9, top + 9));
            WrappedFill.Fill(pillars, pillar, WrappedFill.Bounds.Around(x, (top + Height) / 2, 18, ((Height - top) / 2) + 2), stone, 3, -0.05, null);
        }

        layer.Blit(pillars.Outlined(edge, wrapX: true), 0, 0);
        for (int i = 0; i < Count; i++)
        {
            double x = ((i + 0.5) * Width / Count) + ((Noise.Value(i, 0, 1701) - 0.5) * 30);
            double top = 215 + (Noise.Value(i, 1, 1701) * 30);
            GreatTemple.Fire(layer, x, top + 1, 8, fire, 1711 + i);
        }
    }

    /// <summary>Embers rising from the fires, scattered through the top and bottom of the layer.</summary>
    public static void Sparks(Canvas layer, Ramp fire)
    {
        for (int i = 0; i < Embers; i++)
        {
            double x = Noise.Value(i, 3, 1721) * Width;
            double y = i % 2 == 0 ? 40 + (Noise.Value(i, 4, 1721) * 90) : 220 + (Noise.Value(i, 4, 1721) * 110);
            var box = WrappedFill.Bounds.Around(x, y, 3, 3);
            WrappedFill.Flat(layer, Circle(x, y, 2), box, fire[2].WithAlpha((byte)60));
            WrappedFill.Flat(layer, Circle(x, y, 0.8), box, fire[^1]);
        }
    }
}
