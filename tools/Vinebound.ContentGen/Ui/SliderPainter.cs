using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Ui;

/// <summary>
/// The options screen's volume slider: a carved groove, the vine that fills it, and a wooden peg.
/// Groove and vine are 24×12 nine-slices with 5 px borders; their bands depend only on the distance
/// from the rim, so they stretch to any length cleanly.
/// </summary>
public static class SliderPainter
{
    public const int BarWidth = 24, BarHeight = 12;
    public const int KnobWidth = 16, KnobHeight = 24;

    private static readonly Rgba Groove = Rgba.Hex(0x1F2E1C);

    public static Canvas Track() => Bar(inset => inset switch
    {
        1 => (Palette.Wood[1], Palette.Wood[4]),
        2 => (Palette.Wood[0], Groove),
        _ => (Groove, Groove),
    });

    public static Canvas Fill() => Bar(inset => inset switch
    {
        1 => (Palette.Leaf[5], Palette.Leaf[1]),
        2 => (Palette.Leaf[4], Palette.Leaf[2]),
        _ => (Palette.Leaf[3], Palette.Leaf[3]),
    });

    public static Canvas Knob()
    {
        var canvas = new Canvas(KnobWidth, KnobHeight);
        var layer = new PieceLayer(KnobWidth, KnobHeight);
        layer.Shade(Box(2, 2, KnobWidth - 3, KnobHeight - 2, 3), Palette.Wood.Slice(0, 2), 2, 0);
        layer.Shade(Box(2, 1, KnobWidth - 3, KnobHeight - 4, 3), Palette.Wood, 3, 0.05);
        layer.Shade(Circle((KnobWidth - 1) / 2.0, 7, 2.2), Palette.Gold, 1.5, 0.05);
        layer.Shade(Box(5, 13, KnobWidth - 6, 14), Palette.Wood.Slice(0, 2), 1, 0);
        layer.Shade(Box(5, 17, KnobWidth - 6, 18), Palette.Wood.Slice(0, 2), 1, 0);
        layer.CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    /// <summary>A rounded bar; <paramref name="band"/> gives the (top-left, bottom-right) colours of each inset.</summary>
    private static Canvas Bar(Func<int, (Rgba Lit, Rgba Shaded)> band)
    {
        var canvas = new Canvas(BarWidth, BarHeight);
        for (int y = 0; y < BarHeight; y++)
        {
            for (int x = 0; x < BarWidth; x++)
            {
                int ix = Math.Min(x, BarWidth - 1 - x), iy = Math.Min(y, BarHeight - 1 - y);
                if (ix + iy < 1)
                {
                    continue;
                }
                int inset = Math.Min(ix, iy);
                bool lit = Math.Min(x, y) == inset && y < BarHeight / 2;
                (Rgba litColour, Rgba shadedColour) = band(inset);
                canvas[x, y] = inset == 0 ? Palette.Outline : lit ? litColour : shadedColour;
            }
        }
        return canvas;
    }
}
