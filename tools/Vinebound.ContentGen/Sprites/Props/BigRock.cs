/*
 * Paints a single boulder in one layer, from the body outward: noisy silhouette, facets, cracks,
 * then moss, with the outline added on commit. The moss pass reads the pixels already painted to
 * find the crown, so it must follow the shading.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>bigRock: a big round boulder, 1.6×1.5 units, lumpy and cracked, with moss on its lit crown.</summary>
public static class BigRock
{
    private const int Width = 38, Height = 36;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Width, Height);
        var rock = new PieceLayer(Width, Height);
        Sdf round = Ellipse(19, 18, 17.5, 16.5);
        // Adding noise to the distance pushes the ellipse's edge in and out; subtracting 0.5 lets
        // it go both ways.
        Sdf lumpy = (x, y) => round(x, y) + ((Noise.Fractal(x / 5.0, y / 5.0, 463, 2) - 0.5) * 2.4);
        rock.Shade(lumpy, Palette.Stone, 9, 0, (x, y) => (Noise.Fractal(x / 2.5, y / 2.5, 467, 2) - 0.5) * 0.25);

        // Flat facets where the boulder has split, lit or shadowed by the way they face.
        rock.Shade(Polygon(22, 22, 32, 18, 33, 27, 25, 31).Intersect(lumpy), Palette.Stone.Slice(0, 3), 2, -0.1);
        rock.Shade(Polygon(6, 12, 13, 8, 15, 15, 8, 19).Intersect(lumpy), Palette.Stone.Slice(3, 5), 2, 0.05);
        PropStrokes.Crack(rock.Canvas, 20, 9, 9, 1, 479);
        PropStrokes.Crack(rock.Canvas, 13, 22, 6, -1, 487);
        for (int x = 0; x < Width; x++)
        {
            // Topmost painted row of this column, or -1 when the column is empty, which the loop
            // below skips.
            int top = Enumerable.Range(0, Height).FirstOrDefault(y => rock.Canvas.IsSolid(x, y), -1);
            // Moss is deepest around x = 14, thins to either side and stops at x = 27.
            double reach = x < 27 ? 2 + (Noise.Fractal(x / 3.0, 1.5, 491, 2) * 4) * (1 - (Math.Abs(x - 14) / 14.0)) : 0;
            for (int y = top; top >= 0 && y < top + reach; y++)
            {
                // With a reach of 4, the rows use shades 3, 2, 2, 1 from the top down.
                rock.Dot(x, y, Palette.Moss[y == top ? 3 : y - top < reach - 1.5 ? 2 : 1]);
            }
        }

        rock.CommitTo(canvas, Palette.Outline);
        return new PropSprite("bigRock", canvas, 19, 18,
            "Pivot is the centre. Collider: circle r 0.7 at (0, 0) for a rolling boulder (a dynamic body), or box 1.5×1.4 when it stands still.");
    }
}
