using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Ui;

/// <summary>
/// The two rules every nine-slice frame of the UI keeps: its rim is painted in bands that depend only
/// on the distance from the edge (so stretching the middle slices never smears detail), and
/// decoration stays inside the four unstretched corner slices.
/// </summary>
internal static class NineSlice
{
    /// <summary>A square canvas whose every pixel is <paramref name="band"/>(distance from the rim, lit side).</summary>
    /// <remarks>The lit side is the top and left edges: the light falls from the upper left.</remarks>
    public static Canvas Bands(int size, Func<int, bool, Rgba> band)
    {
        var canvas = new Canvas(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int inset = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                canvas[x, y] = band(inset, Math.Min(x, y) == inset);
            }
        }
        return canvas;
    }

    /// <summary>Copies the visible pixels of <paramref name="decoration"/> that fall in a corner slice.</summary>
    public static void PasteInCorners(Canvas canvas, Canvas decoration, int border)
    {
        int size = canvas.Width;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool inCorner = (x < border || x >= size - border) && (y < border || y >= size - border);
                if (inCorner && decoration[x, y].A > 0)
                {
                    canvas[x, y] = decoration[x, y];
                }
            }
        }
    }
}
