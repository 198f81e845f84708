using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Builds tiles.png: 24×24 tiles, 8 columns by 4 rows.</summary>
public static class TileSheet
{
    private const int Columns = 8;
    private const int Size = 24;

    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet("tiles.png", Columns * Size, 4 * Size,
            "24×24 tiles, 8 per row. Index = row × 8 + column. Walkable tops (grass, log, planks) start at the tile's top row.");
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
            sheet.PlaceCell(tiles[i].Image, i, Columns, $"{i}: {tiles[i].Name}");
        }

        return sheet;
    }
}
