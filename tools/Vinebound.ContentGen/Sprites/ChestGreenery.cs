using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;
using static Vinebound.ContentGen.Sprites.ChestSheet;

namespace Vinebound.ContentGen.Sprites;

/// <summary>The jungle reclaiming the chest: moss on the wood, a vine down one side and a fern at its foot.</summary>
public static class ChestGreenery
{
    private const int Seed = 227;

    // Moss columns on the shut lid and along the foot of the body (cell px), and their deepest growth (px).
    private const int LidMossFrom = 5, LidMossTo = 23, LidMossDepth = 4;
    private const int FootMossFrom = 5, FootMossTo = 16, FootMossDepth = 3;

    public static void Paint(Canvas canvas, bool open)
    {
        if (!open)
        {
            for (int x = LidMossFrom; x < LidMossTo; x++)
            {
                double fade = 1 - ((x - LidMossFrom) / (double)(LidMossTo - LidMossFrom));
                int depth = (int)Math.Round((fade * LidMossDepth) + (Noise.Value(x, 0, Seed) * 1.6));
                MossDown(canvas, x, depth);
            }
        }

        for (int x = FootMossFrom; x < FootMossTo; x++)
        {
            double fade = 1 - ((x - FootMossFrom) / (double)(FootMossTo - FootMossFrom));
            int height = (int)Math.Round((fade * FootMossDepth) + (Noise.Value(x, 1, Seed) * 1.4));
            MossUp(canvas, x, height);
        }

        Vine(canvas, open);
        Fern(canvas);
    }

    /// <summary>Moss settles on the top of the wood in a column; bright where the light lands, dark at the drip.</summary>
    private static void MossDown(Canvas canvas, int x, int depth)
    {
        int y = 0;
        while (y < Height && (!canvas.IsSolid(x, y) || canvas[x, y] == Palette.Outline))
        {
            y++;
        }

        for (int i = 0; i < depth; i++, y++)
        {
            if (IsWood(canvas[x, y]))
            {
                canvas[x, y] = Palette.Moss[i == 0 ? 3 : i == depth - 1 ? 1 : 2];
            }
        }
    }

    private static void MossUp(Canvas canvas, int x, int height)
    {
        for (int i = 0; i < height; i++)
        {
            int y = (int)BodyBottom - 1 - i;
            if (IsWood(canvas[x, y]))
            {
                canvas[x, y] = Palette.Moss[i == height - 1 ? 3 : 1 + (i % 2)];
            }
        }
    }

    private static bool IsWood(Rgba c) => c == DarkWood[0] || c == DarkWood[1] || c == DarkWood[2] || c == DarkWood[3];

    /// <summary>A vine hooks over the back corner and trails down the right side, leaves flicking out.</summary>
    private static void Vine(Canvas canvas, bool open)
    {
        (double X, double Y)[] path = open
            ? [(39, 22.5), (42.5, 23.5), (44, 27), (43, 31), (44.5, 35)]
            : [(33, 9.5), (38.5, 10), (42.5, 13), (44, 18), (43, 24), (43.5, 30), (44.5, 35)];
        var layer = new PieceLayer(Width, Height);
        for (int i = 1; i < path.Length; i++)
        {
            layer.Shade(Capsule(path[i - 1].X, path[i - 1].Y, path[i].X, path[i].Y, 1, 0.9), Palette.Leaf.Slice(1, 4), 1, 0);
        }

        // Leaves as (stem x, stem y, reach in x); the right-hand ones hang steeply to stay inside the cell.
        foreach (var (x, y, reach) in open ? new[] { (44.0, 26.0, 1.0), (43.0, 31.5, 1.0), (41.0, 23.5, -3.5) } : new[] { (38.0, 10.0, -3.5), (44.0, 17.5, 1.0), (43.5, 27.0, 1.0) })
        {
            double tx = x + reach, ty = y + 3.5;
            layer.Shade(Union(Capsule(x, y, (x + tx) / 2, ty - 1, 0.6, 1.8), Capsule((x + tx) / 2, ty - 1, tx, ty, 1.8, 0.3)), Palette.Leaf, 1.5, 0.1);
        }

        layer.CommitTo(canvas, Palette.Outline);
    }

    /// <summary>A small fern at the left foot ties the chest to the ground it stands on.</summary>
    private static void Fern(Canvas canvas)
    {
        foreach (var (angle, length) in new[] { (-1.0, 5.5), (-0.45, 8.5), (0.2, 7.0) })
        {
            const double X = 6, Y = 39;
            var layer = new PieceLayer(Width, Height);
            double tx = X + (Math.Sin(angle) * length), ty = Y - (Math.Cos(angle) * length);
            double mx = (X + tx) / 2, my = (Y + ty) / 2;
            Sdf blade = Union(Capsule(X, Y, mx, my, 0.6, 1.9), Capsule(mx, my, tx, ty, 1.9, 0.3)).Intersect(Box(0, 0, Width, Y));
            layer.Shade(blade, Palette.Leaf, 2, angle < 0 ? 0.08 : -0.04);
            layer.CommitTo(canvas, Palette.Outline);
        }
    }
}
