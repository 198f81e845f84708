/*
 * Paints two dirt tiles by taking a plain fill from GroundTiles, shading roots or stones on a
 * separate layer, and blitting that layer back with a dark dirt outline.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Dirt fill variants with something in the soil; they swap in for plain fill anywhere.</summary>
public static class BuriedTiles
{
    private const int Size = 24;
    private static readonly Ramp RootWood = new(0x3A2616, 0x6A4426, 0x9A6A3A, 0xC49458);

    /// <summary>Roots enter and leave at matching edge positions so the tile repeats in both directions.</summary>
    public static Canvas Roots()
    {
        Canvas tile = GroundTiles.Paint(TileSides.None, 1);
        var layer = new PieceLayer(Size, Size);
        // Ends lie 1 px outside the tile so the edge cuts the root cleanly, at x 9 above and
        // below. Two side strands start from this one's points (10, 6) and (9, 18); move them
        // together.
        Strand(layer, [(9, -1), (10, 6), (7, 12), (9, 18), (9, 25)], 1.3);
        Strand(layer, [(-1, 15), (5, 13), (9, 12)], 0.9);
        Strand(layer, [(9, 18), (15, 20), (20, 17), (25, 15)], 0.8);
        Strand(layer, [(10, 6), (16, 8), (18, 3)], 0.7);
        tile.Blit(layer.Canvas.Outlined(Palette.Dirt[0]), 0, 0);
        return tile;
    }

    public static Canvas Stones()
    {
        Canvas tile = GroundTiles.Paint(TileSides.None, 0);
        var layer = new PieceLayer(Size, Size);
        // All three stones stay inside the tile, so no edge has to match a neighbour.
        layer.Shade(Ellipse(8, 9, 5.2, 3.8), Palette.Stone, 2.5, 0.05);
        layer.Shade(Ellipse(16.5, 17, 4.2, 3.4), Palette.Stone, 2.2, 0);
        layer.Shade(Ellipse(18, 6.5, 2.2, 1.7), Palette.Stone, 1.5, 0.05);
        layer.Flat(Capsule(6, 8, 8.5, 11, 0.4), Palette.Stone[1]);
        tile.Blit(layer.Canvas.Outlined(Palette.Dirt[0]), 0, 0);
        return tile;
    }

    private static void Strand(PieceLayer layer, (double X, double Y)[] points, double radius)
    {
        for (int i = 0; i + 1 < points.Length; i++)
        {
            // Each point loses 15% of the starting radius, and a segment ends at the width the
            // next begins with: 1.3, 1.105, 0.91. An eighth point would turn the radius negative.
            double r0 = radius * (1 - (i * 0.15)), r1 = radius * (1 - ((i + 1) * 0.15));
            layer.Shade(Capsule(points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, r0, r1), RootWood, 1, 0.05);
        }
    }
}
