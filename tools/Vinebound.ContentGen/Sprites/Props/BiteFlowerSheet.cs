using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Creatures;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// biteFlower.png: a carnivorous flower, 0.9×1.4 units, seen from the front, in four 22×34 cells
/// of one bite: shut, gaping, wide open, snapping. Its hot red head and pale teeth mark it as a danger.
/// </summary>
public static class BiteFlowerSheet
{
    private const int Width = 22, Height = 34;
    private const double Mid = 11;

    // Where the jaws meet when shut, and how far apart they are in each frame, in pixels.
    private const double JawLine = 12.5;
    private static readonly double[] Gaps = [0, 3.5, 7, 1.5];

    public static CreatureArt Build()
    {
        var frames = Gaps.Select((gap, i) => Paint(gap, lunge: i == 3 ? 1 : 0));
        var sheet = CreatureStrip.Build("biteFlower.png", "Carnivorous bite flower, front view; four 22×34 cells of one bite.",
            [.. CreatureStrip.Named("bite", frames)]);
        sheet.Note("Pivot (11, 34) is the root at the bottom-centre, so the flower can rise out of the ground. Loop 0–3 at 8 fps. "
            + "Hurts on touch: trigger box 0.7×0.8 at (0, 0.95) round the head, and box 0.3×0.6 at (0, 0.3) for the stem.");
        return new CreatureArt("biteFlower", sheet, new AnimationGraph("sprites/biteFlower.png", Width, Height, 11, 34, [new("bite", [0, 1, 2, 3], 8)]));
    }

    private static Canvas Paint(double gap, double lunge)
    {
        var canvas = new Canvas(Width, Height);
        double upper = JawLine - (gap / 2) - lunge, lower = JawLine + (gap / 2) - lunge;

        var stem = new PieceLayer(Width, Height);
        stem.Shade(Capsule(Mid, Height + 1, Mid + 1, lower + 2, 1.6, 1.3), Palette.Leaf.Slice(1, 4), 1.5, 0.05);
        foreach (int side in new[] { -1, 1 })
        {
            Sdf leaf = Union(Capsule(Mid, Height - 2, Mid + (side * 5), Height - 6.5, 0.6, 2.6), Capsule(Mid + (side * 5), Height - 6.5, Mid + (side * 9.5), Height - 6, 2.6, 0.4));
            stem.Shade(leaf, Palette.Leaf, 2, side < 0 ? 0.1 : -0.05);
        }

        stem.CommitTo(canvas, Palette.Outline);

        // Pointed green sepals fan out behind the head, so it reads as a flower and not a fruit.
        var sepals = new PieceLayer(Width, Height);
        foreach (int side in new[] { -1, 1 })
        {
            double sx = Mid + (side * 6.8), sy = lower + 3.5;
            sepals.Shade(Ellipse(sx, sy, 3.2, 1.6).Rotate(sx, sy, side * 0.45), Palette.Leaf.Slice(1, 5), 1.2, side < 0 ? 0.1 : -0.05);
        }

        sepals.CommitTo(canvas, Palette.Outline);

        var head = new PieceLayer(Width, Height);
        head.Shade(Ellipse(Mid, (upper + lower) / 2, 7.5, 2 + (gap / 2)), PropColors.Maw, 2, 0);
        head.Shade(Ellipse(Mid, lower + 1.5, 3, 1.3).Intersect(Box(0, 0, Width, lower)), Palette.Pink.Slice(1, 3), 1, 0);
        Sdf top = Ellipse(Mid, upper, 9.5, 6.5).Intersect(Box(0, 0, Width, upper + 0.8));
        Sdf bottom = Ellipse(Mid, lower, 8.5, 5.2).Intersect(Box(0, lower - 0.8, Width, Height));
        head.Shade(top, Palette.Red, 4, 0.05);
        head.Shade(bottom, Palette.Red, 3.5, -0.08);
        Teeth(head, upper + 0.3, 1, gap);
        Teeth(head, lower - 0.3, -1, gap);
        foreach (var (x, y) in new[] { (-5.0, -3.0), (-1.0, -4.5), (3.5, -3.5), (6.0, -1.5), (-3.5, 2.5), (2.5, 3.0) })
        {
            double cy = y < 0 ? upper + y : lower + y;
            head.Flat(Circle(Mid + x, cy, 0.8), CreatureColors.Ember[4]);
        }

        head.CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    /// <summary>A row of pale fangs along a lip at <paramref name="y"/>, pointing down (1) or up (-1), longer the wider the jaws gape.</summary>
    private static void Teeth(PieceLayer head, double y, int dir, double gap)
    {
        // Shut, the two rows interlock: the lower fangs sit between the upper ones.
        double start = dir > 0 ? Mid - 6 : Mid - 4.5;
        for (double x = start; x <= Mid + 6.1; x += 3)
        {
            double length = Math.Min(2.2 + (gap * 0.3), 4) - (Math.Abs(x - Mid) * 0.12);
            head.Shade(Polygon(x - 1.3, y - dir, x + 1.3, y - dir, x, y + (dir * length)), Palette.Bone, 1, dir > 0 ? 0.15 : 0);
        }
    }
}
