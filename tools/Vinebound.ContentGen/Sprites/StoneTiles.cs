/*
 * Paints two 24×24 tiles from one shared pixel function. Fill calls Brick for every pixel with no
 * bevel, while MossyBlock calls it only inside a one-pixel margin, then paints moss and a crack
 * over the stone and outlines the result last. Later writes replace earlier ones, so that order
 * matters.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Temple stonework: a seamless brick fill and a free-standing mossy block.</summary>
public static class StoneTiles
{
    private const int Size = 24;
    private const int CourseHeight = 8;

    /// <summary>Three courses of offset bricks; repeats every tile in both directions.</summary>
    public static Canvas Fill()
    {
        var tile = new Canvas(Size, Size);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                tile[x, y] = Brick(x, y, 0);
            }
        }

        return tile;
    }

    /// <summary>A single outlined block, bevelled, with moss spilling over its top.</summary>
    public static Canvas MossyBlock()
    {
        var tile = new Canvas(Size, Size);
        for (int y = 1; y < Size - 1; y++)
        {
            for (int x = 1; x < Size - 1; x++)
            {
                // Left and top win at shared corners because they are tested first: (1, 22) gets
                // 0.22, not -0.25.
                double bevel = x == 1 || y == 1 ? 0.22 : x == Size - 2 || y == Size - 2 ? -0.25 : 0;
                tile[x, y] = Brick(x, y, bevel);
            }
        }

        // Moss: a thick top mat with drips of varying length.
        int[] drip = [4, 5, 5, 6, 8, 7, 5, 4, 4, 5, 7, 9, 8, 6, 5, 4, 4, 6, 7, 6, 5, 4, 4, 5];
        for (int x = 1; x < Size - 1; x++)
        {
            // drip[x] is the last mossy row: a 4 fills rows 1–4, two bright, one mid and one dark
            // at the tip.
            for (int y = 1; y < 1 + drip[x]; y++)
            {
                int fromTop = y - 1;
                double level = fromTop < 2 ? 0.85 : y == drip[x] ? 0.15 : 0.55 - (Noise.Value(x, y, 5) * 0.2);
                tile[x, y] = Palette.Moss.At(level);
            }
        }

        tile[7, 13] = Palette.Stone[0];
        tile[8, 14] = Palette.Stone[0];
        tile[8, 15] = Palette.Stone[0];
        tile[9, 16] = Palette.Stone[0];
        return tile.Outlined(Palette.Outline);
    }

    private static Rgba Brick(int x, int y, double bevel)
    {
        int course = y / CourseHeight;
        // Odd courses shift by half the 12 px brick pitch; 24 is a multiple of 12, so bricks
        // continue across the left and right tile edges.
        int offset = course % 2 == 0 ? 0 : 6;
        int bx = (x + offset) % 12;
        int by = y % CourseHeight;
        if (by == CourseHeight - 1 || bx == 11)
        {
            return Palette.Stone[0];
        }

        double level = 0.55 + bevel;
        level += by == 0 || bx == 0 ? 0.22 : 0;
        level -= by == CourseHeight - 2 || bx == 10 ? 0.2 : 0;
        level += (Noise.Fractal(x / 3.0, y / 3.0, 41 + course, 2, Size / 3) - 0.5) * 0.7;
        return Palette.Stone.Slice(1, 4).At(level);
    }
}
