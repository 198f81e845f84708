using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites;

/// <summary>The grass mat on top of ground tiles: tufts above, a lit top, uneven drips below.</summary>
public static class GrassEdge
{
    // Tufts as (centre x, height, half width) in pixels; repeated every tile so tops join seamlessly.
    private static readonly (int X, int Height, int Half)[] Tufts = [(2, 2, 1), (7, 1, 1), (11, 3, 2), (16, 2, 1), (20, 3, 1)];

    // Grass mat depth below the surface per column, repeating every 24 px.
    private static readonly int[] MatDepth =
        [6, 6, 7, 7, 6, 5, 5, 6, 7, 8, 7, 6, 5, 5, 6, 6, 7, 6, 5, 6, 7, 8, 7, 6];

    // How far grass wraps down an open side.
    private const int SideWrap = 3;

    public static bool IsTuft(TileSides open, int x, int y, int surface)
    {
        foreach (var t in Tufts)
        {
            int dx = Math.Abs(x - t.X);
            if (dx > t.Half)
            {
                continue;
            }

            int h = t.Height - (dx * t.Height / (t.Half + 1));
            if (y >= surface - h && !NearOpenSide(open, x, 3))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>First dirt row under the grass in column x.</summary>
    public static int GrassBottom(TileSides open, int x, int surface)
    {
        int depth = MatDepth[((x % 24) + 24) % 24];
        if (NearOpenSide(open, x, SideWrap))
        {
            depth += 4;
        }

        return surface + depth;
    }

    public static bool IsGrass(TileSides open, int x, int y, int surface) => y < GrassBottom(open, x, surface);

    /// <summary>Grass colour: bright tips and top rows, darker toward the drips, a few lighter blades.</summary>
    public static Rgba Colour(TileSides open, int x, int y, int surface)
    {
        int fromTop = y - surface;
        int toBottom = GrassBottom(open, x, surface) - 1 - y;
        double level = fromTop switch { < 0 => 0.88, 0 => 0.8, 1 => 0.7, 2 => 0.6, _ => 0.5 };
        if (toBottom == 0)
        {
            level = 0.25;
        }
        else if (toBottom == 1)
        {
            level = Math.Min(level, 0.4);
        }

        if (open.HasFlag(TileSides.Right) && x >= 21)
        {
            level -= 0.12;
        }

        if (open.HasFlag(TileSides.Left) && x <= 2)
        {
            level += 0.05;
        }

        // Sparse blade streaks break up the flat mat.
        if (fromTop >= 1 && toBottom >= 2 && Noise.Value(x, y, 77) < 0.16)
        {
            level += 0.17;
        }

        return Palette.Leaf.At(level);
    }

    private static bool NearOpenSide(TileSides open, int x, int reach) =>
        (open.HasFlag(TileSides.Left) && x < reach) || (open.HasFlag(TileSides.Right) && x >= 24 - reach);
}
