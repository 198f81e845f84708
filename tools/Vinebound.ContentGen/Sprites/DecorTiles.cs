/*
 * Draws standalone 24-pixel decoration tiles, each public method returning a fresh canvas. They
 * share one pattern: build shapes in a PieceLayer, then commit it with the outline colour, back
 * layers first. Parts shaded into one layer are outlined together, while parts that must stand
 * apart get a layer of their own. Vine also calls the private Leaf helper, which commits straight
 * onto the canvas it is given.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Non-solid dressing: hanging vine, leaves, flower, mushroom, rock and a grass tuft.</summary>
public static class DecorTiles
{
    private const int Size = 24;

    /// <summary>A vine strand that tiles vertically, with leaves alternating sides.</summary>
    public static Canvas Vine()
    {
        var canvas = new Canvas(Size, Size);
        // Eight rows taller than the tile, so the strand's rounded end at y 28 falls below the
        // visible edge rather than closing off the stem.
        var stem = new PieceLayer(Size, Size + 8);
        for (int y = -4; y < Size + 4; y += 2)
        {
            // The sway completes one full sine wave in 24 pixels, so x at y 0 and y 24 is 12 in
            // both cases and stacked tiles join. It peaks at 14 for y 6 and 10 for y 18. Changing
            // the divisor away from Size would break the join.
            double x0 = 12 + (Math.Sin(y / 24.0 * Math.Tau) * 2), x1 = 12 + (Math.Sin((y + 2) / 24.0 * Math.Tau) * 2);
            stem.Shade(Capsule(x0, y, x1, y + 2, 1.2), Palette.Leaf.Slice(0, 3), 1, 0);
        }

        stem.CommitTo(canvas, Palette.Outline);
        canvas = canvas.CropTo(Size, Size);
        // The leaves stay clear of the top and bottom edges, since anything crossing them would be
        // cut at the repeat.
        Leaf(canvas, 12.5, 4, 1, 0.5);
        Leaf(canvas, 11.5, 13, -1, 0.3);
        Leaf(canvas, 12.8, 17, 1, 0.4);
        return canvas;
    }

    /// <summary>A clump of broad jungle leaves growing from the ground.</summary>
    public static Canvas Leaves()
    {
        var canvas = new Canvas(Size, Size);
        (double x, double y, double angle, double len)[] blades = [(12, 23, -1.1, 13), (12, 23, 1.1, 13), (12, 23, -0.5, 15), (12, 23, 0.45, 16), (12, 23, 0, 18)];
        foreach (var (x, y, angle, len) in blades)
        {
            // A layer per blade gives each its own outline where they overlap. The list runs from
            // the low outer blades to the upright one, which therefore lands in front.
            var layer = new PieceLayer(Size, Size);
            // The angle is measured from straight up, with negative leaning left: -1.1 at length
            // 13 puts the tip near (0.4, 17.1).
            double tx = x + (Math.Sin(angle) * len), ty = y - (Math.Cos(angle) * len);
            double mx = (x + tx) / 2, my = (y + ty) / 2;
            // Two tapered capsules meet at the midpoint with the same radius, 3.2, so the blade is
            // widest there without a step.
            Sdf blade = Union(Capsule(x, y, mx, my, 0.8, 3.2), Capsule(mx, my, tx, ty, 3.2, 0.4));
            layer.Shade(blade, Palette.Leaf, 2.5, angle < 0 ? 0.08 : -0.05);
            layer.Flat(Capsule(x, y, tx, ty, 0.35).Intersect(blade), Palette.Leaf[1]);
            layer.CommitTo(canvas, Palette.Outline);
        }

        return canvas;
    }

    public static Canvas Flower()
    {
        var canvas = new Canvas(Size, Size);
        var stem = new PieceLayer(Size, Size);
        stem.Shade(Capsule(12, 23, 12.5, 11, 0.9), Palette.Leaf.Slice(1, 4), 1, 0);
        stem.Shade(Union(Capsule(12, 19, 7, 16, 2, 0.5), Capsule(12.3, 17, 17, 14.5, 1.8, 0.5)), Palette.Leaf, 1.6, 0);
        stem.CommitTo(canvas, Palette.Outline);

        var bloom = new PieceLayer(Size, Size);
        for (int i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn puts the first petal straight up, at (12.5, 4.9); the
            // rest follow at 72 degree steps.
            double a = (i / 5.0 * Math.Tau) - (Math.PI / 2);
            bloom.Shade(Circle(12.5 + (Math.Cos(a) * 3.6), 8.5 + (Math.Sin(a) * 3.6), 2.9), Palette.Pink, 2.2, 0.05);
        }

        // Petals begin 0.7 from the centre along their own axes, so this disc of radius 1.9 covers
        // the hole between them.
        bloom.Shade(Circle(12.5, 8.5, 1.9), Palette.Gold, 1.5, 0.1);
        bloom.CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    public static Canvas Mushroom()
    {
        var canvas = new Canvas(Size, Size);
        var stalk = new PieceLayer(Size, Size);
        stalk.Shade(Box(9.5, 13, 14.5, 23.5, 2), Palette.Bone, 2, -0.05);
        stalk.CommitTo(canvas, Palette.Outline);
        var cap = new PieceLayer(Size, Size);
        // The box cuts the ellipse off at y 14.5 for a flat underside. The stalk starts at 13, so
        // its top is hidden behind the cap.
        Sdf capShape = Ellipse(12, 13, 8.5, 6.5).Intersect(Box(0, 0, 24, 14.5));
        cap.Shade(capShape, Palette.Red, 3, 0.05);
        foreach (var (x, y, r) in new[] { (8.5, 10.0, 1.4), (13.5, 8.5, 1.6), (16.5, 12.0, 1.1), (10.5, 13.0, 0.9) })
        {
            cap.Flat(Circle(x, y, r).Intersect(capShape), Palette.Bone[3]);
        }

        cap.CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    public static Canvas Rock()
    {
        var canvas = new Canvas(Size, Size);
        var layer = new PieceLayer(Size, Size);
        // Both ellipses dip below 23.5, and the box trims them to one level base.
        layer.Shade(Union(Ellipse(11, 18, 8.5, 5.8), Ellipse(16, 20, 5, 4)).Intersect(Box(0, 0, 24, 23.5)), Palette.Stone, 4, 0.05);
        layer.Flat(Ellipse(8.5, 13.5, 4, 1.6).Intersect(Ellipse(11, 18, 8.5, 5.8)), Palette.Moss[2]);
        layer.Flat(Ellipse(7.5, 13, 2.2, 0.8).Intersect(Ellipse(11, 18, 8.5, 5.8)), Palette.Moss[3]);
        layer.Flat(Capsule(12, 19, 14.5, 21.5, 0.4), Palette.Stone[1]);
        layer.CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    /// <summary>Loose grass blades for dressing the top of ground tiles.</summary>
    public static Canvas GrassTuft()
    {
        var canvas = new Canvas(Size, Size);
        // One layer for the whole tuft, so the blades merge into a single outlined clump.
        var layer = new PieceLayer(Size, Size);
        (double x, double lean, double h)[] blades = [(5, -2.5, 7), (8, -1, 10), (11, 0.5, 13), (13, 2, 9), (16, 3, 11), (19, 4, 6)];
        foreach (var (x, lean, h) in blades)
        {
            layer.Shade(Capsule(x, 23.5, x + lean, 23.5 - h, 1.3, 0.3), Palette.Leaf, 1.2, 0.05);
        }

        layer.CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    private static void Leaf(Canvas canvas, double x, double y, int side, double droop)
    {
        var layer = new PieceLayer(Size, Size);
        // Side is 1 for right or -1 for left. From (12.5, 4) with droop 0.5 the tip is (19.5,
        // 6.5), and the middle is lifted one pixel to (16, 4.25) so the leaf arches.
        double tx = x + (side * 7), ty = y + (droop * 5);
        layer.Shade(Capsule(x, y, (x + tx) / 2, ((y + ty) / 2) - 1, 0.6, 2.4).Union2(Capsule((x + tx) / 2, ((y + ty) / 2) - 1, tx, ty, 2.4, 0.3)), Palette.Leaf, 2, 0.05);
        layer.CommitTo(canvas, Palette.Outline);
    }
}
