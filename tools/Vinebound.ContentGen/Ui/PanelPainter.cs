using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Ui;

/// <summary>
/// The 48×48 nine-slice panel: a 16 px wooden frame around an opaque dark leaf-green centre. Edge bands
/// only vary across their width, so stretching the middle slices never smears detail.
/// </summary>
public static class PanelPainter
{
    public const int Size = 48;
    private const int Border = 16;

    // Frame band: outline at the rim, wood to this depth, then a dark inner lip.
    private const int WoodDepth = 11;

    // Dark, fully opaque leaf-green centre so white (tinted) text reads on it.
    private static readonly Rgba Interior = Rgba.Hex(0x2C3E28);
    private static readonly Rgba InteriorShadow = Rgba.Hex(0x1F2E1C);

    public static Canvas Paint()
    {
        Canvas canvas = NineSlice.Bands(Size, (inset, lit) => inset switch
        {
            0 => Palette.Outline,
            1 => lit ? Palette.Wood[5] : Palette.Wood[2],
            < WoodDepth => Palette.Wood.At(0.55 + BandGrain(inset) + (lit ? 0.08 : -0.08)),
            WoodDepth => lit ? Palette.Wood[1] : Palette.Wood[4],
            WoodDepth + 1 => Palette.Outline,
            WoodDepth + 2 => InteriorShadow,
            _ => Interior,
        });

        foreach (var (cx, cy) in new[] { (7.0, 7.0), (40.0, 7.0), (7.0, 40.0), (40.0, 40.0) })
        {
            Corner(canvas, cx, cy);
        }

        return canvas;
    }

    /// <summary>Grain lines run along each band, so they depend only on distance from the rim.</summary>
    private static double BandGrain(int inset) => inset switch
    {
        3 => -0.1,
        7 => -0.14,
        _ => 0,
    };

    private static void Corner(Canvas canvas, double cx, double cy)
    {
        // Corners stay unstretched, so they carry the decoration: a lashed knot with a leaf.
        var layer = new PieceLayer(Size, Size);
        layer.Shade(Circle(cx, cy, 4.6), Palette.Wood.Slice(1, 5), 2.5, 0.05);
        layer.Flat(Circle(cx, cy, 1.6), Palette.Wood[1]);
        double dir = cx < Size / 2 ? 1 : -1;
        double ly = cy < Size / 2 ? 1 : -1;
        layer.Shade(Union(Capsule(cx + (dir * 2), cy + (ly * 2), cx + (dir * 5), cy + (ly * 5), 0.6, 2.2), Capsule(cx + (dir * 5), cy + (ly * 5), cx + (dir * 8), cy + (ly * 8.5), 2.2, 0.4)), Palette.Leaf, 1.5, 0.05);
        // Kept inside the corner slices so the stretched edges stay clean.
        NineSlice.PasteInCorners(canvas, layer.Canvas.Outlined(Palette.Outline), Border);
    }
}
