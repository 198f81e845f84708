/*
 * Paints the gate twice with identical geometry; the awake flag changes only colours and adds
 * sparks in the doorway. Paint works from back to front: doorway, pillars, lintel, then vines. The
 * doorway writes its pixels straight into the canvas, so it has to come first, and the pillars
 * then overlap its side columns and the lintel its top rows.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>
/// Builds gate.png: the level-end totem gate, 48×96, dormant and awakened. Two carved pillars hold a
/// vine-wrapped lintel; once awake the doorway fills with warm light.
/// </summary>
public static class GateSheet
{
    private const int Width = 48, Height = 96;

    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet("gate.png", Width * 2, Height, "Level-end totem gate, 48×96 cells; stands on the cell's bottom row.");
        sheet.Note("Frame 0 while the level is running, frame 1 once the player may finish (the doorway glows). "
            + "The doorway opening is x 14–33, y 22–91 of the cell; the stone feet sit on row 95.");
        sheet.PlaceCell(Paint(awake: false), 0, 2, "gate dormant");
        sheet.PlaceCell(Paint(awake: true), 1, 2, "gate awake (doorway lit)");
        return sheet;
    }

    private static Canvas Paint(bool awake)
    {
        var canvas = new Canvas(Width, Height);
        Doorway(canvas, awake);
        // Centres 8 and 40 mirror each other about the cell's middle at x 24.
        foreach (double cx in new[] { 8.0, 40.0 })
        {
            var pillar = new PieceLayer(Width, Height);
            pillar.Shade(Box(cx - 6.5, 22, cx + 6.5, 92, 2), Palette.Wood, 4, 0);
            for (int face = 0; face < 3; face++)
            {
                // Faces start at y 30, 51 and 72. Each spans from 4 px above its top to 12 px
                // below, so the lowest ends at 84, clear of the stone foot at 88.
                TotemFace(pillar, cx, 30 + (face * 21), awake);
            }

            // Shaded after the wood, so the stone covers the pillar's lower end.
            pillar.Shade(Box(cx - 8.5, 88, cx + 8.5, 96, 1.5), Palette.Stone, 2.5, 0.05);
            pillar.CommitTo(canvas, Palette.Outline);
        }

        // The lintel reaches down to y 24 while the pillars begin at 22, so it must be committed
        // after them to rest on top.
        var lintel = new PieceLayer(Width, Height);
        lintel.Shade(Box(0.5, 13, 47.5, 24, 2.5), Palette.Wood, 3.5, 0.05);
        lintel.Shade(Polygon(14, 13, 24, 3, 34, 13), Palette.Wood, 3, 0.1);
        lintel.Shade(Circle(24, 12, 4.2), awake ? Palette.Gold : Palette.Stone, 2.5, awake ? 0.1 : 0);
        lintel.Flat(Circle(24, 12, 1.6), awake ? Palette.Gold[5] : Palette.Stone[1]);
        for (int x = 3; x < 45; x += 5)
        {
            lintel.Flat(Box(x, 20.6, x + 2, 22), Palette.Wood[1]);
        }

        lintel.CommitTo(canvas, Palette.Outline);
        GateVines.Paint(canvas);
        return canvas;
    }

    private static void TotemFace(PieceLayer pillar, double cx, double top, bool awake)
    {
        pillar.Flat(Box(cx - 6.5, top - 4, cx + 6.5, top - 3), Palette.Wood[1]);
        // The dormant colour is the same as the socket's, so the eyes vanish into the dark until
        // the gate wakes.
        Rgba eye = awake ? Palette.Gold[4] : Palette.Wood[0];
        pillar.Flat(Box(cx - 4, top, cx - 1, top + 3), Palette.Wood[0]).Flat(Box(cx + 1, top, cx + 4, top + 3), Palette.Wood[0]);
        pillar.Flat(Box(cx - 3.5, top + 0.5, cx - 1.5, top + 2.5), eye).Flat(Box(cx + 1.5, top + 0.5, cx + 3.5, top + 2.5), eye);
        pillar.Shade(Box(cx - 1, top + 3, cx + 1, top + 8), Palette.Wood.Slice(2, 5), 1, 0.1);
        pillar.Flat(Box(cx - 4, top + 10, cx + 4, top + 12), Palette.Wood[0]);
        pillar.Flat(Box(cx - 3, top + 10.5, cx + 3, top + 11.5), awake ? Palette.Red[2] : Palette.Wood[1]);
    }

    private static void Doorway(Canvas canvas, bool awake)
    {
        for (int y = 22; y < 92; y++)
        {
            for (int x = 14; x < 34; x++)
            {
                double t = (y - 22) / 70.0;
                // Close to 1 at the two middle columns and 0.05 at the sides.
                double mid = 1 - (Math.Abs(x - 23.5) / 10);
                // The awake level climbs from about 0.28 at the top corners to 0.97 at the bottom
                // centre, so the light pools low in the middle. The dormant level ignores mid and
                // varies only with height.
                canvas[x, y] = awake
                    ? Dither.Pick(Palette.Gold.Slice(2, 5), 0.25 + (mid * 0.55) + (t * 0.2), x, y).WithAlpha((byte)230)
                    : Dither.Pick(Palette.DarkLeaf.Slice(0, 2), 0.2 + (t * 0.5), x, y).WithAlpha((byte)235);
            }
        }

        if (awake)
        {
            // Each spark is a plus three pixels across, so its centre must stay at least one pixel
            // inside the opening.
            foreach (var (x, y) in new[] { (18, 40), (28, 33), (21, 62), (27, 74), (17, 82), (25, 50) })
            {
                canvas[x, y] = Palette.White;
                canvas[x - 1, y] = canvas[x + 1, y] = canvas[x, y - 1] = canvas[x, y + 1] = Palette.Gold[5];
            }
        }
    }
}
