using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// The silhouette of an old stepped temple rising behind the far ridge, half swallowed by trees:
/// flat-lit stone tiers, a dark doorway, a crumbled shrine on top and crowns growing over it.
/// </summary>
public static class TempleRuin
{
    // Where the temple stands and how big it is, in layer pixels.
    private const double CentreX = 400, BaseWidth = 150, TierHeight = 15;
    private const int Tiers = 6;

    public static void Paint(Canvas layer, Ramp stone, Rgba mist, Func<double, double> ridge)
    {
        // Its foot goes as low as the ridge dips anywhere under it, so no corner floats over a valley.
        double baseY = Enumerable.Range(0, (int)BaseWidth + 1).Max(i => ridge(CentreX - (BaseWidth / 2) + i)) + 3;
        double top = baseY - (Tiers * TierHeight);
        var shapes = new List<Sdf>();
        for (int t = 0; t < Tiers; t++)
        {
            double half = (BaseWidth / 2) - (t * 11);
            double bottom = baseY - (t * TierHeight);
            shapes.Add(Box(CentreX - half, bottom - TierHeight, CentreX + half, bottom + 1));
        }

        // A shrine with a broken roof, and a smaller tower leaning off one side.
        shapes.Add(Box(CentreX - 9, top - 15, CentreX + 9, top + 1));
        shapes.Add(Polygon(CentreX - 11, top - 15, CentreX + 4, top - 24, CentreX + 11, top - 15));
        shapes.Add(Box(CentreX + 44, baseY - 46, CentreX + 56, baseY).Rotate(CentreX + 50, baseY, 0.08));
        shapes.Add(Box(CentreX + 42, baseY - 50, CentreX + 58, baseY - 44).Rotate(CentreX + 50, baseY, 0.08));
        Sdf temple = Union([.. shapes]);
        var box = new WrappedFill.Bounds((int)(CentreX - 80), (int)(top - 30), (int)(CentreX + 80), (int)baseY + 2);
        WrappedFill.Fill(layer, temple, box, stone, 2.5, -0.05, (x, y) => Courses(x, y, baseY));
        WrappedFill.Flat(layer, Box(CentreX - 5, top + 2, CentreX + 5, baseY - TierHeight).Union2(Circle(CentreX, top + 3, 5)), box, stone[0]);
        WrappedFill.Flat(layer, Box(CentreX - 4, top - 11, CentreX + 4, top - 2, 2), box, stone[0]);

        // Jungle reclaiming it: crowns on the tiers and a veil of the same mist as the hills.
        for (int i = 0; i < 7; i++)
        {
            double x = CentreX - 60 + (i * 20) + ((Noise.Value(i, 0, 331) - 0.5) * 6);
            double y = baseY - (Noise.Value(i, 1, 331) * TierHeight * 3);
            if (temple(x, y) > 0)
            {
                continue;
            }

            Foliage.Crown(layer, x, y, 9 + (Noise.Value(i, 2, 331) * 6), 5, 3, stone.Toward(Rgba.Hex(0x3A6A50), 0.35), 340 + i);
        }

        for (int y = box.Y0; y < box.Y1; y++)
        {
            for (int x = box.X0; x < box.X1; x++)
            {
                int wx = ((x % layer.Width) + layer.Width) % layer.Width;
                if (layer[wx, y].A > 0 && temple(x + 0.5, y + 0.5) <= 0)
                {
                    layer[wx, y] = Rgba.Lerp(layer[wx, y], mist, 0.18);
                }
            }
        }
    }

    /// <summary>Dark mortar lines between stone courses and staggered joints, faint at this distance.</summary>
    private static double Courses(int x, int y, double baseY)
    {
        int row = (int)Math.Floor((baseY - y) / 4.0);
        bool bed = ((int)(baseY - y) % 4) == 0;
        bool joint = ((x + (row % 2 * 5)) % 10) == 0;
        return bed || joint ? -0.2 : 0;
    }
}
