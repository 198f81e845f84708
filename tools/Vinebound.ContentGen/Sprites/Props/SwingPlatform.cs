using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// swingPlatform: three lashed boards, 3×0.5 units, hung from two ropes that leave the sprite's
/// top edge, so a rope drawn above (or the swing's anchor) continues them.
/// </summary>
public static class SwingPlatform
{
    private const int Width = 72, Height = 24;

    // Board rows (the outline sits one row outside) and the two rope columns.
    private const double Top = 13, Bottom = 23;
    private const double LeftRope = 9.5, RightRope = 62.5;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Width, Height);
        var ropes = new PieceLayer(Width, Height);
        foreach (double x in new[] { LeftRope, RightRope })
        {
            PropStrokes.Rope(ropes, x, -2, x, Top + 1);
        }

        ropes.CommitTo(canvas, Palette.Outline);

        var boards = new PieceLayer(Width, Height);
        boards.Shade(Box(1, Top, Width - 1, Bottom, 1.5), Palette.Wood, 3, 0.08, PropStrokes.Grain(211));

        // The three boards meet at dark seams; each is nailed to the cross battens beneath.
        foreach (int seam in new[] { 24, 48 })
        {
            for (int y = (int)Top; y < Bottom; y++)
            {
                boards.Dot(seam, y, Palette.Wood[0]);
            }
        }

        for (int y = (int)Top + 1; y < Bottom - 1; y++)
        {
            boards.Dot(2, y, Palette.Wood[2]);
        }

        boards.Flat(Box(2, Bottom - 3, Width - 2, Bottom - 2), Palette.Wood[1]);
        foreach (int nx in new[] { 5, 20, 28, 43, 52, 67 })
        {
            PropStrokes.Nail(boards.Canvas, nx, (int)Top + 3);
        }

        foreach (double x in new[] { LeftRope, RightRope })
        {
            PropStrokes.Lashing(boards, x, Top, Bottom);
        }

        boards.CommitTo(canvas, Palette.Outline);
        return new PropSprite("swingPlatform", canvas, 36, 18,
            "Pivot is the middle of the boards; the ropes leave the top edge at x = 9 and 62. Collider: box 3×0.5 at (0, 0).");
    }
}
