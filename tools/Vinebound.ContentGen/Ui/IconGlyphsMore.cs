/*
 * Describes further icons as piece lists for IconPainter.Paint, plus two shape builders that take
 * a position. Heart() with no arguments is the icon and calls the shape builder of the same name.
 * CircularArrow serves both Reset here and Restart in IconGlyphs, so changing it alters two icons.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;
using static Vinebound.ContentGen.Ui.IconGlyphs;
using static Vinebound.ContentGen.Ui.IconPainter;

namespace Vinebound.ContentGen.Ui;

/// <summary>Glyph shapes for the second half of the icon row.</summary>
public static class IconGlyphsMore
{
    /// <summary>
    /// The back figure comes first with a negative bias, so it is darker and partly covered. The
    /// intersections cut the bodies flat; uncut, the front ellipse would reach y = 34, past the
    /// cell.
    /// </summary>
    public static Canvas Social() => Paint(
        new Piece(Union(Circle(20.5, 10, 4.2), Ellipse(20.5, 24, 7.5, 6.5).Intersect(Box(0, 0, 32, 27))), Ivory, 2.5, -0.12),
        new Piece(Union(Circle(12, 12, 4.8), Ellipse(12, 26.5, 8.5, 7.5).Intersect(Box(0, 0, 32, 28))), Ivory, 2.5, 0.08));

    public static Canvas MenuToggle() => Paint(
        new Piece(Box(5, 6, 27, 10.5, 2), Ivory, 1.6),
        new Piece(Box(5, 14, 27, 18.5, 2), Ivory, 1.6),
        new Piece(Box(5, 22, 27, 26.5, 2), Ivory, 1.6));

    public static Canvas Back() => Paint(
        new Piece(Union(Capsule(12, 16, 26, 16, 2.6), RoundedTriangle(4, 16, 15, 6, 15, 26)), Ivory, 2));

    /// <summary>Anticlockwise circular arrow around a centre dot, head at the top left.</summary>
    public static Canvas Reset() => Paint(
        new Piece(CircularArrow(16, 17, 8.5, -0.9, 4.2, mirrored: true), Ivory, 1.6),
        new Piece(Circle(16, 17, 2.2), Ivory, 1.5));

    /// <summary>
    /// The arc from π to 2π is the upper half. Its band spans 5 to 8 px from the centre, matching
    /// the legs at x 8–11 and 21–24, and the body, drawn next, hides their ends.
    /// </summary>
    public static Canvas Lock() => Paint(
        new Piece(Arc(16, 13, 6.5, 3, Math.PI, Math.Tau).Union2(Box(8, 12.5, 11, 16)).Union2(Box(21, 12.5, 24, 16)), Palette.Metal, 1.5, 0.05),
        new Piece(Box(6, 15, 26, 28, 2), Palette.Gold, 3, 0.05),
        new Piece(Union(Circle(16, 20, 2), Box(15, 20, 17, 25)), Palette.Gold, 1, 0, Palette.Outline));

    public static Canvas Heart() => Paint(
        new Piece(Heart(16, 17), Palette.Red, 2.5, -0.02),
        new Piece(Ellipse(10, 11, 1.8, 1.1).Rotate(10, 11, -0.7), Palette.Red, 1, 0, Palette.Red[4]));

    public static Canvas Coin() => Paint(
        new Piece(Circle(16, 16, 12), Palette.Gold.Slice(0, 3), 2, 0),
        new Piece(Circle(15.5, 15.5, 11), Palette.Gold, 2, 0.1),
        new Piece(Circle(15.5, 15.5, 7.5).Subtract(Circle(15.5, 15.5, 6.3)), Palette.Gold, 1, 0, Palette.Gold[2]),
        new Piece(Ellipse(15.5, 15.5, 2.6, 4.6), Palette.Gold.Slice(2, 5), 1.5, 0.1));

    public static Canvas Check() => Paint(
        new Piece(Union(Capsule(6, 17, 13, 24, 2.8), Capsule(13, 24, 26, 8, 2.8)), IconPainter.Green, 2, 0.1));

    public static Canvas Cross() => Paint(
        new Piece(Union(Capsule(8, 8, 24, 24, 2.8), Capsule(24, 8, 8, 24, 2.8)), Palette.Red, 2, 0.1));

    /// <summary>Two lobes blended smoothly into a point, about 24 px wide centred on (cx, cy).</summary>
    public static Sdf Heart(double cx, double cy)
    {
        Sdf lobes = Union(Circle(cx - 5.4, cy - 4.5, 6.3), Circle(cx + 5.4, cy - 4.5, 6.3));
        // A square stood on its corner and shifted down supplies the point; the smooth union fills
        // the creases where the lobes meet it.
        Sdf point = Box(cx - 6.6, cy - 6.6, cx + 6.6, cy + 6.6, 1.2).Rotate(cx, cy, Math.PI / 4).Offset(0, 2.5);
        return SmoothUnion(lobes, point, 2.5);
    }

    /// <summary>A circular arrow from angle a0 clockwise to a1, head at a1; mirrored for anticlockwise.</summary>
    public static Sdf CircularArrow(double cx, double cy, double r, double a0, double a1, bool mirrored)
    {
        double hx = Math.Cos(a1), hy = Math.Sin(a1);
        // (tx, ty) is the direction of growing angle, clockwise on screen. Restart's a1 = 4.2 puts
        // the head's base near (11.6, 8.7) and its tip near (17.7, 5.2).
        double tx = -hy, ty = hx;
        double ex = cx + (hx * r), ey = cy + (hy * r);
        Sdf shape = Union(
            Arc(cx, cy, r, 3.4, a0, a1),
            RoundedTriangle(ex + (tx * 7), ey + (ty * 7), ex + (hx * 6), ey + (hy * 6), ex - (hx * 6), ey - (hy * 6)));
        // Looking up the mirrored x reflects the finished shape about x = cx, so callers give both
        // angles as for the clockwise arrow.
        return mirrored ? (x, y) => shape((2 * cx) - x, y) : shape;
    }
}
