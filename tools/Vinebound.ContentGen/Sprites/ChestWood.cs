using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;
using static Vinebound.ContentGen.Sprites.ChestSheet;

namespace Vinebound.ContentGen.Sprites;

/// <summary>The chest's woodwork: the carved body, the domed lid shut or thrown back, and their gold straps.</summary>
public static class ChestWood
{
    // Carved front panels between the straps and the lock plate (cell px edges).
    private static readonly (double Left, double Right)[] Panels = [(14, 20), (28, 34)];
    private const double PanelTop = 25, PanelBottom = 36;

    // Height of the gold rim along the lid's front edge (px).
    private const double RimHeight = 3;

    public static void Body(Canvas canvas, bool open)
    {
        var body = new PieceLayer(Width, Height);
        Sdf box = Box(BodyLeft, BodyTop, BodyRight, BodyBottom, 1);
        body.Shade(box, DarkWood, 3, -0.22, Grain);
        foreach (var (left, right) in Panels)
        {
            CarvedPanel(body.Canvas, (int)left, (int)PanelTop, (int)right, (int)PanelBottom);
        }

        // Board seams keep the plain end columns from reading as one slab beside the carved panels.
        foreach (int y in new[] { 28, 33 })
        {
            for (int x = (int)BodyLeft + 1; x < (int)BodyRight - 1; x++)
            {
                if (x < StrapLefts[0] || x >= StrapLefts[1] + StrapWidth)
                {
                    body.Dot(x, y, DarkWood[0]).Dot(x, y + 1, DarkWood[2]);
                }
            }
        }

        if (open)
        {
            // The lip of the open box catches the light along its top.
            body.Flat(Box(BodyLeft + 1, BodyTop, BodyRight - 1, BodyTop + 1), DarkWood[3]);
        }

        foreach (double left in StrapLefts)
        {
            Strap(body, box.Intersect(Box(left, BodyTop, left + StrapWidth, BodyBottom - 2)), left, [BodyTop + 3, BodyBottom - 5]);
        }

        // Gold corner caps shoe the feet.
        body.Shade(box.Intersect(Union(Box(BodyLeft, BodyBottom - 4, BodyLeft + 4, BodyBottom), Box(BodyRight - 4, BodyBottom - 4, BodyRight, BodyBottom))), Palette.Gold, 1.5, 0);
        body.Dot((int)BodyLeft + 1, (int)BodyBottom - 3, Palette.Gold[5]).Dot((int)BodyRight - 3, (int)BodyBottom - 3, Palette.Gold[4]);
        body.CommitTo(canvas, Palette.Outline);
    }

    public static void ClosedLid(Canvas canvas)
    {
        var lid = new PieceLayer(Width, Height);
        Sdf shape = Box(LidLeft, LidTop, LidRight, BodyTop - 1, 6).Union2(Box(LidLeft, LidTop + 6, LidRight, BodyTop - 1));
        lid.Shade(shape, DarkWood, 6, -0.1, Grain);
        for (int x = (int)LidLeft + 2; x < (int)LidRight - 2; x++)
        {
            lid.Dot(x, 14, DarkWood[0]).Dot(x, 15, DarkWood[2]);
        }

        lid.Shade(shape.Intersect(Box(0, BodyTop - 1 - RimHeight, Width, Height)), Palette.Gold.Slice(0, 4), 1.5, 0);
        foreach (double left in StrapLefts)
        {
            Strap(lid, shape.Intersect(Box(left, 0, left + StrapWidth, BodyTop - 1 - RimHeight)), left, [LidTop + 4]);
        }

        lid.CommitTo(canvas, Palette.Outline);
    }

    /// <summary>The lid thrown back: its dark inside faces us, the gold rim (the front edge when shut) now on top.</summary>
    public static void OpenLid(Canvas canvas)
    {
        var lid = new PieceLayer(Width, Height);
        lid.Shade(Box(LidLeft, OpenLidTop, LidRight, BodyTop, 2), DarkWood, 3, -0.05, Grain);

        // The hollow inside of the lid sits in its own shadow: two dark steps, boards running across.
        Sdf hollow = Box(LidLeft + 2, OpenLidTop + RimHeight, LidRight - 2, BodyTop);
        lid.Shade(hollow, DarkWood.Slice(0, 1), 4, -0.4, Grain);
        for (int y = (int)(OpenLidTop + RimHeight) + 4; y < BodyTop; y += 5)
        {
            for (int x = (int)LidLeft + 2; x < (int)LidRight - 2; x++)
            {
                lid.Dot(x, y, Palette.Outline);
            }
        }

        lid.Shade(Box(LidLeft, OpenLidTop, LidRight, OpenLidTop + RimHeight, 1), Palette.Gold.Slice(0, 4), 1.5, 0.05);
        foreach (double left in StrapLefts)
        {
            lid.Shade(Box(left, OpenLidTop, left + StrapWidth, OpenLidTop + RimHeight + 2, 1), Palette.Gold.Slice(0, 4), 1.2, 0.05);
        }

        lid.CommitTo(canvas, Palette.Outline);
    }

    private static void Strap(PieceLayer layer, Sdf strap, double left, double[] rivetRows)
    {
        layer.Shade(strap, Palette.Gold.Slice(0, 4), 1.4, 0);
        int x = (int)left + 1;
        foreach (double y in rivetRows)
        {
            layer.Dot(x, (int)y, Palette.Gold[1]).Dot(x, (int)y - 1, Palette.Gold[5]);
        }
    }

    /// <summary>A sunken panel with a carved leaf: shadow on the upper-left walls, light on the lower-right lips.</summary>
    private static void CarvedPanel(Canvas canvas, int left, int top, int right, int bottom)
    {
        for (int x = left; x < right; x++)
        {
            canvas[x, top] = DarkWood[0];
            canvas[x, bottom - 1] = DarkWood[3];
        }

        for (int y = top; y < bottom; y++)
        {
            canvas[left, y] = DarkWood[0];
            canvas[right - 1, y] = y == top ? DarkWood[0] : DarkWood[3];
        }

        double cx = (left + right) / 2.0, cy = (top + bottom) / 2.0;
        ShadedFill.Flat(canvas, Ellipse(cx, cy, 1.2, 3.4), DarkWood[0]);
        ShadedFill.Flat(canvas, Ellipse(cx + 0.6, cy + 0.8, 0.6, 2.6).Subtract(Ellipse(cx - 0.4, cy - 0.4, 1.2, 3.4)), DarkWood[3]);
    }

    /// <summary>Long horizontal grain with a few darker streaks.</summary>
    private static double Grain(int x, int y) =>
        ((Noise.Fractal(x / 7.0, y * 0.9, 97, 2) - 0.5) * 0.3) + (Noise.Value(x / 5, y, 98) > 0.9 ? -0.12 : 0);
}
