/*
 * Draws translucent touch controls, each on its own square canvas. Bodies are shaded on a layer,
 * outlined, and only then blended into the result with one opacity, so their overlapping shapes do
 * not show through each other. Both action buttons get their face from RoundButton, which takes
 * the rim ramp and the glyph; ThrowButton then adds a fuse and spark on top.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Ui;

/// <summary>Touch controls: the see-through stick ring and knob, and the round jump and throw buttons.</summary>
public static class ControlPainter
{
    // Opacity of the stick base ring and its inner disc; the level stays visible underneath.
    private const double RingAlpha = 0.55, DiscAlpha = 0.22, ButtonAlpha = 0.82;

    public static Canvas StickBase()
    {
        const int S = 128;
        const double C = S / 2.0;
        var layer = new PieceLayer(S, S);
        layer.Shade(Circle(C, C, 60).Subtract(Circle(C, C, 52)), IconPainter.Ivory, 3, 0);
        for (int i = 0; i < 4; i++)
        {
            // Arrowheads at quarter turns: (ox, oy) points outward and (-oy, ox) runs across it.
            // For i = 0 the corners are (109, 64), (102, 70) and (102, 58).
            double a = i * Math.PI / 2;
            double ox = Math.Cos(a), oy = Math.Sin(a);
            double tx = C + (ox * 45), ty = C + (oy * 45);
            double bx = C + (ox * 38), by = C + (oy * 38);
            layer.Shade(Polygon(tx, ty, bx - (oy * 6), by + (ox * 6), bx + (oy * 6), by - (ox * 6)), IconPainter.Ivory, 2, 0.05);
        }

        Canvas ring = layer.Canvas.Outlined(Palette.Outline);
        var result = new Canvas(S, S);
        ShadedFill.Flat(result, Circle(C, C, 52), Palette.Outline.WithAlpha(DiscAlpha));
        result.Blit(ring, 0, 0, RingAlpha);
        return result;
    }

    public static Canvas StickKnob()
    {
        const int S = 64;
        var layer = new PieceLayer(S, S);
        layer.Shade(Circle(32, 33, 28), IconPainter.Ivory.Slice(0, 2), 4, 0);
        // Two pixels higher and two smaller in radius than the disc beneath, so the tops align at
        // y = 5 while four pixels of darker base show below.
        layer.Shade(Circle(32, 31, 26), IconPainter.Ivory, 10, 0.02);
        layer.Shade(Circle(32, 31, 15).Subtract(Circle(32, 31, 13)), IconPainter.Ivory.Slice(0, 3), 1, 0.05);
        var result = new Canvas(S, S);
        result.Blit(layer.Canvas.Outlined(Palette.Outline), 0, 0, ButtonAlpha);
        return result;
    }

    public static Canvas JumpButton() => RoundButton(IconPainter.Green, Union(
        Polygon(48, 24, 66, 46, 30, 46),
        Box(41, 44, 55, 70, 2)));

    public static Canvas ThrowButton()
    {
        // A round bomb with a lit fuse.
        Sdf bomb = Union(Circle(45, 55, 16), Box(49, 33, 59, 41, 2).Rotate(54, 37, 0.6));
        Canvas button = RoundButton(Palette.Red, bomb, Palette.Metal.Slice(0, 3));
        var spark = new PieceLayer(96, 96);
        // The fuse ends near (70, 30), inside the star centred at (70, 27), which is drawn next
        // and covers that end.
        spark.Shade(Arc(66, 36, 7, 2, -2.6, -1.0), IconPainter.Ivory, 1, 0);
        spark.Shade(IconGlyphs.StarShape(70, 27, 7, 3), Palette.Gold, 2, 0.15);
        spark.CommitTo(button, Palette.Outline);
        return button;
    }

    private static Canvas RoundButton(Ramp rim, Sdf glyph, Ramp? glyphRamp = null)
    {
        const int S = 96;
        var layer = new PieceLayer(S, S);
        layer.Shade(Circle(48, 49.5, 45), rim.Slice(0, 2), 3, 0);
        layer.Shade(Circle(48, 47.5, 43), rim, 12, 0);
        layer.Shade(Circle(48, 47.5, 36), rim.Slice(0, rim.Count - 2), 4, -0.05);
        var result = new Canvas(S, S);
        result.Blit(layer.Canvas.Outlined(Palette.Outline), 0, 0, ButtonAlpha);
        // The glyph goes on after the face has been blended, so ButtonAlpha does not fade it.
        var mark = new PieceLayer(S, S);
        mark.Shade(glyph, glyphRamp ?? IconPainter.Ivory, 4, 0.05);
        mark.CommitTo(result, Palette.Outline);
        return result;
    }
}
