using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Ui;

/// <summary>
/// The 24×24 nine-slice focus frame drawn around the focused or hovered button: a gilded rope ring on
/// the rim with a leaf at each corner, open inside, so it marks any button without hiding its face.
/// </summary>
public static class FocusPainter
{
    public const int Size = 24;
    private const int Border = 8;

    // The rope band runs from the rim to this depth; inside it the frame is see-through.
    private const int RingDepth = 4;

    public static Canvas Paint()
    {
        Canvas canvas = NineSlice.Bands(Size, (inset, lit) => inset switch
        {
            0 => Palette.Outline,
            1 => lit ? Palette.Gold[5] : Palette.Gold[3],
            2 => lit ? Palette.Gold[4] : Palette.Gold[2],
            RingDepth - 1 => Palette.Outline,
            _ => default,
        });

        foreach (var (cx, cy) in new[] { (3.0, 3.0), (20.0, 3.0), (3.0, 20.0), (20.0, 20.0) })
        {
            Corner(canvas, cx, cy);
        }

        return canvas;
    }

    private static void Corner(Canvas canvas, double cx, double cy)
    {
        // A small leaf pointing inward from each corner, kept inside the corner slice so edges stretch cleanly.
        var layer = new PieceLayer(Size, Size);
        double dx = cx < Size / 2 ? 1 : -1, dy = cy < Size / 2 ? 1 : -1;
        layer.Shade(Circle(cx, cy, 2.2), Palette.Gold.Slice(2, 5), 1.5, 0.1);
        layer.Shade(Capsule(cx + dx, cy + dy, cx + (dx * 4.5), cy + (dy * 4.5), 1.6, 0.4), Palette.Leaf, 1.2, 0.1);
        NineSlice.PasteInCorners(canvas, layer.Canvas.Outlined(Palette.Outline), Border);
    }
}
