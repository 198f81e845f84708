using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// junglePlatform: a mossy log, 3×0.6 units, slung from two vines that leave the sprite's top, with
/// leaves sprouting from the moss and trailing below it.
/// </summary>
public static class JunglePlatform
{
    private const int Width = 72, Height = 32;

    // Log rows inside the outline, and the vine columns.
    private const double Top = 9, Bottom = 22;
    private const double LeftVine = 14.5, RightVine = 57.5;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Width, Height);
        var vines = new PieceLayer(Width, Height);
        foreach (double x in new[] { LeftVine, RightVine })
        {
            vines.Shade(Capsule(x, -2, x + 0.5, Top + 3, 1.2), Palette.Leaf.Slice(0, 3), 1.2, 0.1,
                (px, py) => (py % 4) == 0 ? -0.25 : 0);
        }

        // Leaves hang under the log first, so the log's outline sits over their roots.
        // Broad, drooping leaves in a tangle of trailing stems, so nothing under the log looks like a spike.
        foreach (var (x, len) in new[] { (9.0, 6.0), (25.0, 8.5), (43.0, 5.0), (58.0, 7.5) })
        {
            vines.Shade(Capsule(x, Bottom - 1, x + 1, Bottom + len - 2, 0.7), Palette.Leaf.Slice(0, 3), 0.8, 0.05);
            foreach (int side in new[] { -1, 1 })
            {
                double lx = x + 0.5 + (side * 3.2), ly = Bottom + len - 1.5 - (side > 0 ? 1.5 : 0);
                vines.Shade(Ellipse(lx, ly, 3, 1.9).Rotate(lx, ly, side * 0.5), Palette.Leaf, 1.6, side < 0 ? 0.05 : -0.08);
            }
        }

        vines.CommitTo(canvas, Palette.Outline);

        var log = new PieceLayer(Width, Height);
        log.Shade(Box(1, Top, Width - 1, Bottom, 5), Palette.Wood, 4.5, -0.05, PropStrokes.Grain(223));

        // Sawn ends show their rings; the right end turns from the light.
        foreach (var (cx, bias) in new[] { (4.5, 0.15), (67.5, -0.12) })
        {
            log.Shade(Ellipse(cx, 15.5, 2.6, 5.4), Palette.Wood.Slice(2, 5), 2, bias);
            log.Flat(Ellipse(cx, 15.5, 1.4, 3.3).Subtract(Ellipse(cx, 15.5, 0.6, 1.9)), Palette.Wood[2]);
        }

        PropStrokes.Moss(log.Canvas, 6, 66, (int)Top, 4, 227);
        foreach (int x in new[] { 12, 27, 40, 52 })
        {
            log.Dot(x, (int)Top + 1, Palette.Leaf[4]).Dot(x + 1, (int)Top + 1, Palette.Leaf[5]);
        }

        log.CommitTo(canvas, Palette.Outline);

        // Fresh sprouts on top catch the light over the outline.
        var sprouts = new PieceLayer(Width, Height);
        foreach (var (x, dir) in new[] { (20.0, -1), (36.0, 1), (50.0, -1) })
        {
            double lx = x + (dir * 3), ly = Top - 1.5;
            sprouts.Shade(Ellipse(lx, ly, 3.2, 1.7).Rotate(lx, ly, dir * -0.45), Palette.Leaf, 1.5, 0.12);
        }

        sprouts.CommitTo(canvas, Palette.Outline);
        return new PropSprite("junglePlatform", canvas, 36, 16,
            "Pivot is the log's centre; vines leave the top at x = 14 and 57, leaves trail below. Collider: box 3×0.58 at (0, 0).");
    }
}
