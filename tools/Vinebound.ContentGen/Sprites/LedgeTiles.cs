using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>
/// The floating log ledge (left cap, repeatable middle, right cap). The standing surface is the
/// tile's top row, so colliders can use the tile top as-is.
/// </summary>
public static class LedgeTiles
{
    private const int Size = 24;

    // Log body rows: outline at row 0, bark from row 1 down to the underside.
    private const double LogTop = 1, LogBottom = 13;

    public enum Piece
    {
        Left,
        Middle,
        Right,
    }

    public static Canvas Paint(Piece piece)
    {
        var layer = new PieceLayer(Size, Size + 2);
        double left = piece == Piece.Left ? 2 : -4, right = piece == Piece.Right ? 22 : 28;
        Sdf log = Box(left, LogTop, right, LogBottom, piece == Piece.Middle ? 0 : 3);
        ShadedFill.Fill(layer.Canvas, log, Palette.Wood, 4, -0.05, Bark);

        if (piece != Piece.Middle)
        {
            // The sawn end shows its rings; the right end faces away from the light.
            double cx = piece == Piece.Left ? 4.5 : 19.5;
            double bias = piece == Piece.Left ? 0.15 : -0.1;
            ShadedFill.Fill(layer.Canvas, Ellipse(cx, 7, 2.6, 5.2), Palette.Wood.Slice(2, 5), 2, bias);
            ShadedFill.Flat(layer.Canvas, Ellipse(cx, 7, 1.4, 3.2).Subtract(Ellipse(cx, 7, 0.6, 1.8)), Palette.Wood[2]);
        }

        Vine(layer.Canvas, piece);
        // Pieces that continue sideways run past the canvas, so only open ends get an outline.
        return layer.Canvas.Outlined(Palette.Outline).CropTo(Size, Size);
    }

    private static double Bark(int x, int y)
    {
        // Long horizontal grain that wraps every 24 px, plus knots.
        double grain = Noise.Fractal(x / 8.0, y * 0.9, 61, 2, 3);
        return ((grain - 0.5) * 0.35) + ((y % 4) == 2 ? -0.07 : 0);
    }

    private static void Vine(Canvas canvas, Piece piece)
    {
        // A vine winds round the log twice per tile and moss tufts sit on top.
        for (int x = 0; x < Size; x++)
        {
            double phase = (x + (piece == Piece.Right ? 4 : 0)) / 24.0 * Math.Tau * 2;
            int y = (int)Math.Round(7 + (Math.Sin(phase) * 5));
            if (canvas.IsSolid(x, y) && Math.Cos(phase) > -0.2)
            {
                canvas[x, y] = Palette.Leaf[Math.Sin(phase) < 0 ? 4 : 2];
                if (canvas.IsSolid(x, y + 1))
                {
                    canvas[x, y + 1] = Palette.Leaf[1];
                }
            }
        }

        int[] mossX = piece switch { Piece.Left => [6, 7, 8, 14, 15], Piece.Right => [3, 4, 10, 11, 12], _ => [2, 3, 10, 11, 12, 19] };
        foreach (int mx in mossX)
        {
            canvas[mx, 1] = Palette.Moss[3];
            canvas[mx, 2] = Palette.Moss[2];
        }
    }
}
