using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Slightly see-through teal water: four looping surface frames and a still deep fill.</summary>
public static class WaterTiles
{
    private const int Size = 24;

    // Body opacity; the background shows faintly through the pool.
    private const byte BodyAlpha = 215;

    // Mean surface row and wave amplitude, in pixels.
    private const double SurfaceRow = 5;
    private const double Amplitude = 1.6;

    /// <summary>Surface frame <paramref name="frame"/> of 4; the wave travels 6 px per frame and loops.</summary>
    public static Canvas Surface(int frame)
    {
        var tile = new Canvas(Size, Size);
        for (int x = 0; x < Size; x++)
        {
            double p = (x + (frame * 6)) / (double)Size * Math.Tau;
            double wave = SurfaceRow + (Math.Sin(p) * Amplitude) + (Math.Sin((p * 2) + 1.3) * 0.5);
            int top = (int)Math.Round(wave);
            for (int y = top; y < Size; y++)
            {
                int depth = y - top;
                Rgba c = depth switch
                {
                    0 => Palette.Water[6],
                    1 => Palette.Water[5],
                    2 => Palette.Water[4],
                    _ => Body(x, y, frame, y / (double)Size),
                };
                tile[x, y] = depth <= 1 ? c : c.WithAlpha(BodyAlpha);
            }
        }

        return tile;
    }

    public static Canvas Deep()
    {
        var tile = new Canvas(Size, Size);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                tile[x, y] = Body(x, y, 0, 1).WithAlpha(BodyAlpha);
            }
        }

        return tile;
    }

    /// <summary>
    /// Teal that darkens through the surface tile (depth 0..1) and stays even below it, crossed by
    /// faint caustic ripples that repeat every tile.
    /// </summary>
    private static Rgba Body(int x, int y, int frame, double depth)
    {
        double level = 0.62 - (depth * 0.3);
        double ripple = Math.Sin(((x + (frame * 6)) / (double)Size * Math.Tau * 2) + (y / (double)Size * Math.Tau * 3));
        if (ripple > 0.93 && y % 3 == 0)
        {
            level += 0.2;
        }

        return Dither.Pick(Palette.Water.Slice(1, 4), level, x, y);
    }
}
