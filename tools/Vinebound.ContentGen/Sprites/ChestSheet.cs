using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites;

/// <summary>
/// Builds chest.png: a carved treasure chest, 48×40, closed and then open with its lid thrown back
/// over a heap of coins and gems. Both frames share the same body so swapping them does not jump.
/// </summary>
public static class ChestSheet
{
    public const int Width = 48, Height = 40;

    // Body edges in cell pixels; the outline under BodyBottom lands on row 39, the floor contact row.
    public const double BodyLeft = 5, BodyRight = 43, BodyTop = 22, BodyBottom = 39;

    // The lid overhangs the body 1 px a side; closed it rises to LidTop, open its rim reaches OpenLidTop (px).
    public const double LidLeft = 4, LidRight = 44, LidTop = 8, OpenLidTop = 2;

    // Left edges of the two gold straps and their width (px); they sit symmetrically about x = 24.
    public const double StrapWidth = 3;
    public static readonly double[] StrapLefts = [10, 35];

    /// <summary>Carved dark wood: the darker two-thirds of the shared wood ramp, so it still matches the gate.</summary>
    public static readonly Ramp DarkWood = Palette.Wood.Slice(0, 3);

    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet("chest.png", Width * 2, Height, "Treasure chest, 48×40 cells; stands on the cell's bottom row, centred.");
        sheet.Note("Frame 0 closed, frame 1 open (lid up, heaped coins and gems). The chest is centred on x = 24 and its "
            + "outline sits on row 39, so a pivot of (24, 40) puts it on the ground; the body spans x 4–43 in both frames.");
        sheet.PlaceCell(Paint(open: false), 0, 2, "chest closed");
        sheet.PlaceCell(Paint(open: true), 1, 2, "chest open (gold and gems)");
        return sheet;
    }

    private static Canvas Paint(bool open)
    {
        var canvas = new Canvas(Width, Height);
        if (open)
        {
            ChestWood.OpenLid(canvas);
            ChestHoard.Paint(canvas);
        }

        ChestWood.Body(canvas, open);
        if (open)
        {
            ChestHoard.Spill(canvas);
        }
        else
        {
            ChestWood.ClosedLid(canvas);
        }

        ChestLock.Paint(canvas, open);
        ChestGreenery.Paint(canvas, open);
        return canvas;
    }
}
