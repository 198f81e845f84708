/*
 * Describes icons as lists of pieces and hands each list to IconPainter.Paint, which draws them in
 * order, so a later piece covers an earlier one, and then outlines the whole glyph. Coordinates
 * are pixels in the 32×32 cell with y growing downward. StarShape and RoundedTriangle return bare
 * shapes instead, which other painters reuse; Restart in turn borrows CircularArrow from
 * IconGlyphsMore.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;
using static Vinebound.ContentGen.Ui.IconPainter;

namespace Vinebound.ContentGen.Ui;

/// <summary>Glyph shapes for the first half of the icon row. Glyphs fill roughly 4..28 of the 32 px cell.</summary>
public static class IconGlyphs
{
    /// <summary>
    /// Shared by both sound icons, so the speaker sits in the same place in each; box and cone
    /// overlap between x = 9 and 11 to join as one shape.
    /// </summary>
    private static readonly Sdf Speaker = Union(Box(5, 12, 11, 20, 1), Polygon(9, 12, 17, 6, 17, 26, 9, 20));

    public static Canvas SoundOn() => Paint(
        new Piece(Speaker, Ivory),
        new Piece(Arc(16, 16, 6, 2.4, -0.9, 0.9), Ivory, 1.2),
        new Piece(Arc(16, 16, 11, 2.4, -0.95, 0.95), Ivory, 1.2));

    public static Canvas SoundOff() => Paint(
        new Piece(Speaker, Ivory),
        new Piece(Union(Capsule(20, 12, 27, 20, 1.5), Capsule(27, 12, 20, 20, 1.5)), Palette.Red, 1.2, 0.1));

    public static Canvas Pause() => Paint(
        new Piece(Box(8, 6, 14, 26, 2), Ivory),
        new Piece(Box(18, 6, 24, 26, 2), Ivory));

    public static Canvas Play() => Paint(new Piece(RoundedTriangle(10, 6, 26, 16, 10, 26), Ivory, 3));

    /// <summary>Clockwise circular arrow, head at the top right.</summary>
    public static Canvas Restart() => Paint(
        new Piece(IconGlyphsMore.CircularArrow(16, 16.5, 9, -0.9, 4.2, mirrored: false), Ivory, 1.6));

    /// <summary>
    /// Flat on the door makes the painter ignore that piece's ramp, so its Ivory has no effect.
    /// </summary>
    public static Canvas Home() => Paint(
        new Piece(Box(8, 14, 24, 27, 1), Ivory),
        new Piece(RoundedTriangle(3.5, 16, 16, 4, 28.5, 16), Palette.Red, 2, 0.05),
        new Piece(Box(14, 19, 18.5, 27), Ivory, Flat: Palette.Wood[2]));

    /// <summary>An open door with an arrow leaving through it.</summary>
    public static Canvas Exit() => Paint(
        new Piece(Box(5, 4, 19, 28, 1), Palette.Wood, 2),
        new Piece(Box(7.5, 6.5, 16.5, 28), Palette.Wood, 1, 0, Palette.Outline),
        new Piece(Polygon(7.5, 6.5, 14, 9, 14, 29, 7.5, 28), Palette.Wood, 1.5, 0.12),
        new Piece(Union(Capsule(15, 16, 24, 16, 1.6), RoundedTriangle(22, 10.5, 29, 16, 22, 21.5)), Ivory, 1.4));

    /// <summary>
    /// The links come first so the three discs cover their ends.
    /// </summary>
    public static Canvas Share() => Paint(
        new Piece(Union(Capsule(9, 16, 22, 8, 1.2), Capsule(9, 16, 22, 24, 1.2)), Ivory, 1),
        new Piece(Circle(9, 16, 4.2), Ivory, 2.5),
        new Piece(Circle(22, 8, 4.2), Ivory, 2.5),
        new Piece(Circle(22, 24, 4.2), Ivory, 2.5));

    public static Canvas Star() => Paint(new Piece(StarShape(16, 17, 13, 5.6), Palette.Gold, 3, 0.1));

    public static Canvas MoreGames() => Paint(
        new Piece(Box(5, 5, 14.5, 14.5, 2), Ivory),
        new Piece(Box(17.5, 5, 27, 14.5, 2), Palette.Gold, 2, 0.1),
        new Piece(Box(5, 17.5, 14.5, 27, 2), IconPainter.Green, 2, 0.1),
        new Piece(Box(17.5, 17.5, 27, 27, 2), Ivory));

    /// <summary>Five-pointed star with outer radius r and inner radius ri, point up.</summary>
    public static Sdf StarShape(double cx, double cy, double r, double ri)
    {
        var points = new double[20];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36° apart, starting straight up because y grows downward; even ones lie
            // on r, odd ones on ri. Star's first two come out at (16, 4) and about (19.3, 12.5).
            double a = (-Math.PI / 2) + (i * Math.PI / 5);
            double rr = i % 2 == 0 ? r : ri;
            points[i * 2] = cx + (Math.Cos(a) * rr);
            points[(i * 2) + 1] = cy + (Math.Sin(a) * rr);
        }

        return Polygon(points);
    }

    /// <summary>Triangle with its corners softened by half a pixel.</summary>
    public static Sdf RoundedTriangle(double ax, double ay, double bx, double by, double cx, double cy)
    {
        Sdf tri = Polygon(ax, ay, bx, by, cx, cy);
        // With distances negative inside, adding 0.5 pulls the edge half a pixel inward: Play's
        // left side, given as x = 10, lands at 10.5.
        return (x, y) => tri(x, y) + 0.5;
    }
}
