/*
 * Paints one plank tile on a canvas 4 px wider on each side than the result, then outlines it and
 * crops the margins away. A side that continues into a neighbour is drawn out to the canvas edge,
 * so its outline falls outside the crop and tiles meet without a dark line. Until the crop, x
 * positions are canvas positions, which are tile positions plus Pad.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>A rope-lashed plank platform: left end, repeatable middle, right end. Top row is the walk surface.</summary>
public static class PlankTiles
{
    private const int Size = 24;
    private const double PlankTop = 1, PlankBottom = 8;

    public static Canvas Paint(LedgeTiles.Piece piece)
    {
        var canvas = new Canvas(Size + 8, Size);
        const int Pad = 4;
        double left = piece == LedgeTiles.Piece.Left ? Pad + 1 : 0;
        double right = piece == LedgeTiles.Piece.Right ? Pad + 23 : Size + 8;
        // Grain takes tile columns, hence the subtraction; it receives -4 to 27 across the padded
        // canvas.
        ShadedFill.Fill(canvas, Box(left, PlankTop, right, PlankBottom, 1), Palette.Wood, 2.5, 0.1, (x, y) => Grain(x - Pad, y));

        // Board joints every 8 px with nail heads either side.
        for (int bx = 0; bx < Size; bx += 8)
        {
            int jx = bx + Pad;
            for (int y = (int)PlankTop; y < PlankBottom; y++)
            {
                // On the left end, left is 5, so the joint at canvas column 4 is skipped; the
                // other pieces draw it, marking the seam with the tile before.
                if (canvas.IsSolid(jx, y) && jx > left + 1)
                {
                    canvas[jx, y] = Palette.Wood[0];
                }
            }

            Nail(canvas, jx + 2, 3);
            Nail(canvas, jx - 2, 3);
        }

        // A bracing beam under the boards and rope lashings at the ends.
        ShadedFill.Fill(canvas, Box(left + 1, PlankBottom - 1, right - 1, PlankBottom + 3, 1), Palette.Wood.Slice(0, 3), 1.5, -0.05);
        if (piece != LedgeTiles.Piece.Middle)
        {
            double rx = piece == LedgeTiles.Piece.Left ? Pad + 4.5 : Pad + 19.5;
            Rope(canvas, rx);
        }

        Canvas outlined = canvas.Outlined(Palette.Outline);
        return outlined.CropTo(Size, Size, Pad, 0);
    }

    /// <summary>
    /// The double modulo keeps negative columns in 0 to 23, and the integer division by 3 makes
    /// streaks 3 px long. Column -4 becomes 20 and reads noise cell 6, just as column 20 does, so
    /// the grain continues across tiles.
    /// </summary>
    private static double Grain(int x, int y) =>
        (Noise.Value(((x % 24) + 24) % 24 / 3, y, 83) - 0.5) * 0.25 + (y == 4 ? -0.06 : 0);

    private static void Nail(Canvas canvas, int x, int y)
    {
        if (canvas.IsSolid(x, y))
        {
            canvas[x, y] = Palette.Metal[1];
            canvas[x, y - 1] = Palette.Metal[3];
        }
    }

    private static void Rope(Canvas canvas, double x)
    {
        var rope = new Ramp(0x5C4424, 0x8A6E40, 0xBCA068, 0xDCC48C);
        // Three parallel turns 2 px apart, each slanting 2 px to the right from the boards' top to
        // below them.
        for (int turn = 0; turn < 3; turn++)
        {
            double tx = x - 2 + (turn * 2);
            ShadedFill.Fill(canvas, Capsule(tx - 1, PlankTop - 0.2, tx + 1, PlankBottom + 2.5, 0.9), rope, 1, 0.1);
        }
    }
}
