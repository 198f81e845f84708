using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// crumbleSlab: a pale, chipped stone slab, 2×0.5 units, split by cracks a player can read as
/// "this will not hold"; chunks are already missing from its underside.
/// </summary>
public static class CrumbleSlab
{
    private const int Width = 48, Height = 12;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Width, Height);
        var slab = new PieceLayer(Width, Height);
        Sdf body = Box(1, 1, Width - 1, Height - 1, 1.5)
            .Subtract(Polygon(9, 12, 12, 8.5, 16, 12))
            .Subtract(Polygon(30, 12, 32, 9, 36, 9.5, 38, 12))
            .Subtract(Polygon(44, 0, 48, 0, 48, 4));
        slab.Shade(body, PropColors.PaleStone, 2.5, 0.05, (x, y) => (Noise.Value(x / 2, y / 2, 353) - 0.5) * 0.2);

        PropStrokes.Crack(slab.Canvas, 14, 1, 6, 1, 359);
        PropStrokes.Crack(slab.Canvas, 27, 1, 11, -1, 361);
        PropStrokes.Crack(slab.Canvas, 39, 2, 7, 1, 367);
        (int ex, int ey) = PropStrokes.Crack(slab.Canvas, 6, 3, 4, 1, 373);
        slab.Dot(ex, ey - 1, PropColors.Crack).Dot(ex + 1, ey - 1, PropColors.Crack);
        slab.CommitTo(canvas, Palette.Outline);

        // Crumbs already falling beneath the worst cracks.
        foreach (var (x, y) in new[] { (12, 11), (33, 10), (35, 11) })
        {
            canvas[x, y] = PropColors.PaleStone[2];
        }

        return new PropSprite("crumbleSlab", canvas, 24, 6,
            "Pivot is the slab's centre; the walkable top is row 1. Collider: box 2×0.5 at (0, 0).");
    }
}
