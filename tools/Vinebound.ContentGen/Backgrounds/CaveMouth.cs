using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// The far view from inside the cave: a wall of dark rock over everything, broken by wide arched
/// openings through which the jungle hills and sky show; crystals glint along the arches' rims.
/// </summary>
public static class CaveMouth
{
    private const int Width = SkyLayer.Width, Height = SkyLayer.Height;

    // Each opening: centre x, half-width and the row its arch peaks at.
    private static readonly (double X, double Half, double Top)[] Openings = [(95, 88, 70), (330, 120, 45), (545, 70, 95)];

    public static void Paint(Canvas layer, Ramp rock, Ramp? crystals)
    {
        var wall = new Canvas(Width, Height);
        var box = new WrappedFill.Bounds(0, 0, Width, Height);
        Sdf rockFace = (x, y) =>
        {
            double open = double.MaxValue;
            foreach (var (cx, half, top) in Openings)
            {
                // A rounded arch whose sides wander with the rock's noise.
                double wobble = (Noise.Fractal(x / 14.0, y / 14.0, 1301, 2, Width / 14) - 0.5) * 22;
                double dx = (x - cx) / half, dy = (y - top - (half * 0.9)) / (half * 0.9);
                double inside = (Math.Sqrt((dx * dx) + (Math.Min(dy, 0) * Math.Min(dy, 0))) - 1) * half;
                open = Math.Min(open, inside + wobble);
            }

            return -open;
        };
        WrappedFill.Fill(wall, rockFace, box, rock, 14, -0.08, (x, y) => (Noise.Fractal(x / 6.0, y / 6.0, 1303, 3, Width / 6) - 0.5) * 0.4);
        layer.Blit(wall.Outlined(rock[0], wrapX: true), 0, 0);
        if (crystals is { } glow)
        {
            // Crystals grow on ledges: rock at the spot, open air a few pixels below it.
            for (int i = 0; i < 60; i++)
            {
                int x = (int)(Noise.Value(i, 0, 1307) * Width), y = (int)(20 + (Noise.Value(i, 1, 1307) * 300));
                if (wall.IsSolid(x, y) && !wall.IsSolid(x, y + 4))
                {
                    CaveGlow.Crystal(layer, x + 0.5, y + 0.5, 2 + (Noise.Value(i, 2, 1307) * 3), glow, i);
                }
            }
        }
    }
}
