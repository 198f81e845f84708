/*
 * Assembles finished tile images into one 192×96 sheet and attaches notes on how to join them.
 * Build lists each tile as a name and an image, painted as the list is created, then places them
 * in list order. A tile's position in that list is its index on the sheet, so the list, the index
 * numbers in the notes and any code using those numbers must stay in step.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Builds tiles.png: 24×24 tiles, 8 columns by 4 rows.</summary>
public static class TileSheet
{
    private const int Columns = 8;
    /// <summary>
    /// Must match the canvases the painters return; StoneTiles and WaterTiles each declare their
    /// own 24.
    /// </summary>
    private const int Size = 24;

    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet("tiles.png", Columns * Size, 4 * Size,
            "24×24 tiles, 8 per row. Index = row × 8 + column. Walkable tops (grass, log, planks) start at the tile's top row.");
        // The index and row numbers here are plain text, not computed from the list or the
        // painters, so moving a tile means editing them by hand.
        sheet.Note("Joining: the dirt texture (fills, edges, bottom, roots, buried stones) repeats every 24 px, so any mix of "
            + "these and the grass tops butts together without seams; outlines appear only on sides marked as edges. "
            + "Grass tops keep their tufts in rows 0–2 and the grass mat from row 3, so a collider at the tile top leaves "
            + "feet standing in the grass. Log ledge (4–6) and plank platform (24–26) pieces chain left, middle…, right; their "
            + "top row is the walking surface and everything under the log (from row 14) or planks (from row 12) is clear.");
        // These figures repeat values held in WaterTiles: BodyAlpha is 215, and 4 frames of 6 px
        // make 24 px, one full tile, which is why frame 3 leads back into frame 0.
        sheet.Note("Water: surface 18–21 loop at about 6 fps (the wave moves 6 px per frame and wraps); place deep fill 22 "
            + "under it. The water body is slightly see-through (alpha 215). Spikes (16) and the thorn bush (17) stand on "
            + "the tile's bottom row; their dangerous area spans roughly rows 3–23. Decor tiles (23, 27–31) are not solid; "
            + "the hanging vine (27) repeats vertically. Ground decor (23, 28–31) stands on its bottom row; drawn one tile "
            + "above a grass top it sits on the tufts, or lower it by up to 3 px to sink it into the grass mat.");
        // Each blank-line group holds eight entries, one sheet row, and 32 entries fill the grid
        // exactly. Inserting one renumbers all that follow: a new entry before the spikes would
        // move them from 16 to 17.
        var tiles = new (string Name, Canvas Image)[]
        {
            ("grass top-left corner", GroundTiles.Paint(TileSides.Top | TileSides.Left, 0)),
            ("grass top middle", GroundTiles.Paint(TileSides.Top, 0)),
            ("grass top-right corner", GroundTiles.Paint(TileSides.Top | TileSides.Right, 0)),
            ("grass column top (single width)", GroundTiles.Paint(TileSides.Top | TileSides.Left | TileSides.Right, 0)),
            ("log ledge left", LedgeTiles.Paint(LedgeTiles.Piece.Left)),
            ("log ledge middle", LedgeTiles.Paint(LedgeTiles.Piece.Middle)),
            ("log ledge right", LedgeTiles.Paint(LedgeTiles.Piece.Right)),
            ("mossy stone block", StoneTiles.MossyBlock()),

            ("dirt fill A", GroundTiles.Paint(TileSides.None, 0)),
            ("dirt fill B", GroundTiles.Paint(TileSides.None, 1)),
            ("dirt left edge", GroundTiles.Paint(TileSides.Left, 0)),
            ("dirt right edge", GroundTiles.Paint(TileSides.Right, 1)),
            ("dirt bottom", GroundTiles.Paint(TileSides.Bottom, 1)),
            ("stone brick fill", StoneTiles.Fill()),
            ("dirt with roots", BuriedTiles.Roots()),
            ("dirt with buried stones", BuriedTiles.Stones()),

            ("spikes (up)", HazardTiles.Spikes()),
            ("thorn bush", HazardTiles.Thorns()),
            ("water surface 0", WaterTiles.Surface(0)),
            ("water surface 1", WaterTiles.Surface(1)),
            ("water surface 2", WaterTiles.Surface(2)),
            ("water surface 3", WaterTiles.Surface(3)),
            ("water deep fill", WaterTiles.Deep()),
            ("grass tuft (decor)", DecorTiles.GrassTuft()),

            ("plank platform left", PlankTiles.Paint(LedgeTiles.Piece.Left)),
            ("plank platform middle", PlankTiles.Paint(LedgeTiles.Piece.Middle)),
            ("plank platform right", PlankTiles.Paint(LedgeTiles.Piece.Right)),
            ("hanging vine (tiles vertically)", DecorTiles.Vine()),
            ("leaf clump", DecorTiles.Leaves()),
            ("flower", DecorTiles.Flower()),
            ("mushroom", DecorTiles.Mushroom()),
            ("rock", DecorTiles.Rock()),
        };
        for (int i = 0; i < tiles.Length; i++)
        {
            // The label carries the index too: "13: stone brick fill" sits at row 1, column 5 (1 ×
            // 8 + 5).
            sheet.PlaceCell(tiles[i].Image, i, Columns, $"{i}: {tiles[i].Name}");
        }

        return sheet;
    }
}
