using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>
/// The glowing, scowling eye every dangerous creature wears: an ember disc in a dark socket whose
/// top is cut by a brow sloping down toward the snout, so even a 3 px eye reads as angry.
/// </summary>
public static class EnemyEye
{
    /// <summary>
    /// Paints the eye at (cx, cy) of radius <paramref name="r"/>. <paramref name="brow"/> is the brow's
    /// slope (pixels down per pixel toward +x); negative slopes suit eyes seen from the front's left side.
    /// </summary>
    public static void Paint(PieceLayer layer, Func<Sdf, Sdf> place, double cx, double cy, double r, double brow = 0.7)
    {
        layer.Flat(place(Circle(cx, cy, r + 0.5)), Palette.Outline);
        Sdf below = (x, y) => (cy - (r * 0.25) + (brow * (x - cx))) - y;
        Sdf eye = Circle(cx, cy, r).Intersect(below);
        layer.Flat(place(eye), CreatureColors.Ember[2]);
        layer.Flat(place(eye.Intersect(Circle(cx + (r * 0.15), cy + (r * 0.2), Math.Max(r * 0.6, 0.75)))), CreatureColors.Ember[4]);
    }

    public static void Paint(PieceLayer layer, double cx, double cy, double r, double brow = 0.7) =>
        Paint(layer, s => s, cx, cy, r, brow);
}
