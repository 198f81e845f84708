using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Earth texture shared by all ground tiles; repeats every 24 px in both directions.</summary>
public static class DirtTexture
{
    private const int Period = 24;

    // Embedded pebbles per variant as (x, y, width, height); kept off tile borders so none are cut.
    private static readonly (int X, int Y, int W, int H)[][] Pebbles =
    [
        [(4, 14, 3, 2), (15, 19, 2, 2), (17, 9, 3, 2)],
        [(8, 6, 2, 2), (3, 18, 3, 3), (16, 14, 4, 2), (19, 20, 2, 1)],
    ];

    public static Rgba Colour(int x, int y, int variant, double shade)
    {
        int wx = Wrap(x), wy = Wrap(y);
        double blobs = Noise.Fractal(wx / 4.0, wy / 4.0, 11, 2, Period / 4);
        double level = 0.5 + ((blobs - 0.5) * 1.1) + shade;

        // Scattered dark specks and pale grit give the soil grain.
        Rgba colour = Palette.Dirt.Slice(1, 3).At(level);
        double speck = Noise.Value(wx, wy, 23 + variant);
        if (speck < 0.045)
        {
            colour = Palette.Dirt[0];
        }
        else if (speck > 0.965)
        {
            colour = Palette.Dirt[4];
        }

        return colour;
    }

    /// <summary>Adds small shaded stones; skips any that would touch an open, outlined side.</summary>
    public static void AddPebbles(Canvas tile, int variant, TileSides open)
    {
        foreach (var p in Pebbles[variant % Pebbles.Length])
        {
            if ((open.HasFlag(TileSides.Left) && p.X < 3) || (open.HasFlag(TileSides.Right) && p.X + p.W > 20)
                || (open.HasFlag(TileSides.Bottom) && p.Y + p.H > 19))
            {
                continue;
            }

            for (int y = p.Y; y < p.Y + p.H; y++)
            {
                for (int x = p.X; x < p.X + p.W; x++)
                {
                    bool corner = (x == p.X || x == p.X + p.W - 1) && (y == p.Y || y == p.Y + p.H - 1) && p.W > 2 && p.H > 2;
                    if (corner)
                    {
                        continue;
                    }

                    bool lit = y == p.Y && x < p.X + p.W - 1;
                    bool shadow = y == p.Y + p.H - 1 || x == p.X + p.W - 1;
                    tile[x, y] = lit ? Palette.Stone[4] : shadow ? Palette.Stone[2] : Palette.Stone[3];
                }

                tile[p.X + p.W, y] = Palette.Dirt[0];
            }

            for (int x = p.X; x <= p.X + p.W; x++)
            {
                tile[x, p.Y + p.H] = Palette.Dirt[0];
            }
        }
    }

    private static int Wrap(int v) => ((v % Period) + Period) % Period;
}
