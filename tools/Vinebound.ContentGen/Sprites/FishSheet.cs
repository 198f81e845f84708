/*
 * Paints the two fish frames from a single routine, where one flag picks both jaw and tail
 * position so they change together. Tail and back fin are committed first, the body over them, and
 * the side fin last, each with its own outline.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Builds fish.png: a leaping piranha facing right, two 24×16 frames (jaws open, jaws shut).</summary>
public static class FishSheet
{
    private const int Width = 24, Height = 16;
    private static readonly Ramp Scales = new(0x1C3A40, 0x285660, 0x36767A, 0x4C9690, 0x76B8A4);

    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet("fish.png", Width * 2, Height, "Leaping fish, facing right; 24×16 cells. Rotate to follow its arc.");
        sheet.Note("Alternate 0 and 1 at about 8 fps while it is out of the water; the body is centred in the cell.");
        sheet.PlaceCell(Paint(open: true), 0, 2, "leap 0 (jaws open, tail up)");
        sheet.PlaceCell(Paint(open: false), 1, 2, "leap 1 (jaws shut, tail down)");
        return sheet;
    }

    private static Canvas Paint(bool open)
    {
        var canvas = new Canvas(Width, Height);
        // Negative is up: with jaws open the tail tips sit at y 0.8 and 10.8, with jaws shut at
        // 5.2 and 15.2. The notch between them moves only 0.3 as far, so the tail flexes instead
        // of sliding.
        double tail = open ? -2.2 : 2.2;

        var fins = new PieceLayer(Width, Height);
        fins.Shade(Polygon(6, 8, 0.5, 3 + tail, 1.5, 8 + (tail * 0.3), 0.5, 13 + tail), Palette.Red, 1.5, 0);
        fins.Shade(Polygon(9, 4.5, 12, 0.8, 15, 4), Scales, 1, 0);
        fins.CommitTo(canvas, Palette.Outline);

        var body = new PieceLayer(Width, Height);
        Sdf shape = Ellipse(13, 8, 8.5, 5.6);
        body.Shade(shape, Scales, 3, 0.05);

        // Fiery belly and the piranha's heavy underbite.
        body.Shade(shape.Intersect(Ellipse(14, 12.5, 8, 4.2)), Palette.Red, 2, 0.1);
        // Both wedges open at x 23, 4.5 px tall when open and 1.2 px when shut, the latter leaving
        // just a lip line.
        Sdf mouth = open ? Polygon(23, 6.5, 17, 8.8, 23, 11) : Polygon(23, 8.4, 18, 9.2, 23, 9.6);
        // Clipping to the body shifted 1 px forward lets the mouth cut through the snout's edge
        // without spilling far beyond it.
        body.Flat(mouth.Intersect(shape.Offset(1, 0)), Palette.Red[0]);
        if (open)
        {
            for (int x = 18; x <= 21; x++)
            {
                body.Dot(x, 8, Palette.Bone[4]).Dot(x, 10, Palette.Bone[3]);
            }
        }

        body.Flat(Circle(17.3, 5.8, 1.5), Palette.Bone[4]);
        body.Flat(Box(17.4, 5.0, 18.4, 6.6), Palette.Outline);
        body.Flat(Capsule(10.5, 6, 11, 11, 0.45), Scales[1]);
        body.CommitTo(canvas, Palette.Outline);

        // A separate layer gives this fin its own outline on top of the flank.
        var fin = new PieceLayer(Width, Height);
        fin.Shade(Polygon(11, 9.5, 7.5, 12.5, 11.5, 12), Palette.Red, 1, 0.1);
        fin.CommitTo(canvas, Palette.Outline);
        return canvas;
    }
}
