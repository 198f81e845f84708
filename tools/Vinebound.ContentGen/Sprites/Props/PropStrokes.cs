using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>Small strokes several props share: wood grain, twisted rope, lashings, nails, moss and cracks.</summary>
public static class PropStrokes
{
    /// <summary>Long grain along x with a dark line every few rows; <paramref name="seed"/> varies the boards.</summary>
    public static Func<int, int, double> Grain(int seed) =>
        (x, y) => ((Noise.Fractal(x / 7.0, y * 0.8, seed, 2) - 0.5) * 0.35) + ((y % 4) == 2 ? -0.06 : 0);

    /// <summary>A twisted rope from A to B: a shaded capsule with diagonal strand lines every 3 px.</summary>
    public static void Rope(PieceLayer layer, double ax, double ay, double bx, double by, double radius = 1.1)
    {
        Sdf rope = Capsule(ax, ay, bx, by, radius);
        layer.Shade(rope, PropColors.Rope, radius, 0.1, (x, y) => ((x + y) % 3) == 0 ? -0.3 : 0);
    }

    /// <summary>Three turns of rope wrapped round a beam at <paramref name="x"/> from top to bottom.</summary>
    public static void Lashing(PieceLayer layer, double x, double top, double bottom)
    {
        for (int turn = 0; turn < 3; turn++)
        {
            double tx = x - 2 + (turn * 2);
            layer.Shade(Capsule(tx - 0.8, top - 0.4, tx + 0.8, bottom + 0.4, 0.85), PropColors.Rope, 1, 0.1);
        }
    }

    public static void Nail(Canvas canvas, int x, int y)
    {
        if (canvas.IsSolid(x, y))
        {
            canvas[x, y] = Palette.Metal[1];
            canvas[x, y - 1] = Palette.Metal[3];
        }
    }

    /// <summary>A moss blanket over a top edge at <paramref name="top"/>, dripping down by up to <paramref name="drip"/> px.</summary>
    public static void Moss(Canvas canvas, int left, int right, int top, double drip, int seed)
    {
        for (int x = left; x < right; x++)
        {
            double reach = 1 + (Noise.Fractal(x / 3.0, 0.5, seed, 2) * drip);
            for (int y = top; y < top + reach; y++)
            {
                if (canvas.IsSolid(x, y))
                {
                    int step = y == top ? 3 : y - top < reach - 1.5 ? 2 : 1;
                    canvas[x, y] = Palette.Moss[step];
                }
            }
        }
    }

    /// <summary>A crack wandering from (x, y) for <paramref name="length"/> px, painted only on paint; returns where it ended.</summary>
    public static (int X, int Y) Crack(Canvas canvas, int x, int y, int length, int dx, int seed)
    {
        for (int i = 0; i < length; i++)
        {
            if (canvas.IsSolid(x, y))
            {
                canvas[x, y] = PropColors.Crack;
                if (canvas.IsSolid(x + 1, y) && canvas[x + 1, y] != PropColors.Crack)
                {
                    canvas[x + 1, y] = Rgba.Lerp(canvas[x + 1, y], Palette.White, 0.25);
                }
            }

            y++;
            if (Noise.Value(i, 0, seed) > 0.45)
            {
                x += dx;
            }
        }

        return (x, y);
    }
}
