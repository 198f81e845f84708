using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites;

/// <summary>
/// Grass-topped earth. All ground tiles share one dirt texture that repeats every 24 px, so any
/// arrangement of fill, edge and top tiles joins without seams.
/// </summary>
public static class GroundTiles
{
    public const int Size = 24;

    // Row where the grass mat starts; tufts fill the rows above so feet on the tile top stand in grass.
    private const int SurfaceY = 3;

    // Corner rounding radius, in pixels, where two open sides meet.
    private const double CornerRadius = 4.5;

    /// <summary>Paints one ground tile with the given open sides; grass covers an open top.</summary>
    public static Canvas Paint(TileSides open, int variant)
    {
        var tile = new Canvas(Size, Size);
        bool grass = open.HasFlag(TileSides.Top);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                if (!Solid(open, x, y))
                {
                    continue;
                }

                bool edge = IsEdge(open, x, y);
                if (edge)
                {
                    tile[x, y] = Palette.Outline;
                }
                else if (grass && GrassEdge.IsGrass(open, x, y, SurfaceY))
                {
                    tile[x, y] = GrassEdge.Colour(open, x, y, SurfaceY);
                }
                else
                {
                    tile[x, y] = DirtTexture.Colour(x, y, variant, DepthShade(open, x, y, grass));
                }
            }
        }

        if (!grass)
        {
            DirtTexture.AddPebbles(tile, variant, open);
        }

        return tile;
    }

    /// <summary>Whether a pixel is ground, including grass tufts above the surface.</summary>
    public static bool Solid(TileSides open, int x, int y)
    {
        if (x < 0 || y < 0 || x >= Size || y >= Size)
        {
            // Beyond a closed side the neighbouring tile continues the ground.
            bool beyondOpen = (x < 0 && open.HasFlag(TileSides.Left)) || (x >= Size && open.HasFlag(TileSides.Right))
                || (y < 0 && open.HasFlag(TileSides.Top)) || (y >= Size && open.HasFlag(TileSides.Bottom));
            return !beyondOpen && (y < 0 || y >= (open.HasFlag(TileSides.Top) ? SurfaceY : 0));
        }

        int top = open.HasFlag(TileSides.Top) ? SurfaceY : 0;
        if (y < top)
        {
            return open.HasFlag(TileSides.Top) && GrassEdge.IsTuft(open, x, y, SurfaceY);
        }

        return !CutByCorner(open, x, y, top);
    }

    private static bool CutByCorner(TileSides open, int x, int y, int top)
    {
        double cx = x + 0.5, cy = y + 0.5;
        bool Outside(double ox, double oy) => Math.Sqrt(((cx - ox) * (cx - ox)) + ((cy - oy) * (cy - oy))) > CornerRadius;
        double r = CornerRadius;
        if (open.HasFlag(TileSides.Top) && open.HasFlag(TileSides.Left) && cx < r && cy < top + r && Outside(r, top + r))
        {
            return true;
        }

        if (open.HasFlag(TileSides.Top) && open.HasFlag(TileSides.Right) && cx > Size - r && cy < top + r && Outside(Size - r, top + r))
        {
            return true;
        }

        if (open.HasFlag(TileSides.Bottom) && open.HasFlag(TileSides.Left) && cx < r && cy > Size - r && Outside(r, Size - r))
        {
            return true;
        }

        return open.HasFlag(TileSides.Bottom) && open.HasFlag(TileSides.Right) && cx > Size - r && cy > Size - r && Outside(Size - r, Size - r);
    }

    private static bool IsEdge(TileSides open, int x, int y) =>
        !Solid(open, x - 1, y) || !Solid(open, x + 1, y) || !Solid(open, x, y - 1) || !Solid(open, x, y + 1);

    /// <summary>Light offset: a dark band under the grass lip, lit left rims, shaded right and bottom rims.</summary>
    private static double DepthShade(TileSides open, int x, int y, bool grass)
    {
        double shade = 0;
        if (grass)
        {
            int below = y - GrassEdge.GrassBottom(open, x, SurfaceY);
            shade -= below switch { <= 1 => 0.35, 2 => 0.2, 3 => 0.08, _ => 0 };
        }

        if (open.HasFlag(TileSides.Left) && x <= 2)
        {
            shade += 0.12;
        }

        if (open.HasFlag(TileSides.Right) && x >= Size - 3)
        {
            shade -= 0.18;
        }

        if (open.HasFlag(TileSides.Bottom) && y >= Size - 4)
        {
            shade -= 0.08 * (y - (Size - 5));
        }

        return shade;
    }
}
