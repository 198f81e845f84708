/*
 * Holds the pixels that the painters draw into, in a single array. Access by coordinates is
 * bounds-checked, so callers may draw shapes that hang over an edge. Drawing methods change the
 * canvas in place, while Outlined, Clone, FlippedX and CropTo return a new one and leave this one
 * as it was.
 */
namespace Vinebound.ContentGen.Imaging;

/// <summary>A mutable RGBA pixel grid; reads outside the grid return clear, writes are dropped.</summary>
public sealed class Canvas
{
    /// <summary>
    /// Stored row by row: on a canvas 10 wide, (3, 2) is index 23.
    /// </summary>
    private readonly Rgba[] _pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Rgba[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Rgba this[int x, int y]
    {
        // Without the bounds check, x = Width would read the first pixel of the next row instead
        // of failing.
        get => Contains(x, y) ? _pixels[(y * Width) + x] : Rgba.Clear;
        set
        {
            if (Contains(x, y))
            {
                _pixels[(y * Width) + x] = value;
            }
        }
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>
    /// Any alpha above 0 counts, so a barely visible pixel is as solid as an opaque one.
    /// </summary>
    public bool IsSolid(int x, int y) => this[x, y].A > 0;

    public void Blend(int x, int y, Rgba color)
    {
        if (Contains(x, y))
        {
            // Composites over the existing pixel, unlike the indexer, which replaces it.
            _pixels[(y * Width) + x] = Rgba.Over(_pixels[(y * Width) + x], color);
        }
    }

    public void Fill(Rgba color) => Array.Fill(_pixels, color);

    /// <summary>
    /// Replaces pixels, alpha included, rather than blending. Parts outside the canvas are dropped,
    /// and a zero or negative size paints nothing.
    /// </summary>
    public void FillRect(int x, int y, int w, int h, Rgba color)
    {
        for (int j = y; j < y + h; j++)
        {
            for (int i = x; i < x + w; i++)
            {
                this[i, j] = color;
            }
        }
    }

    /// <summary>Composites <paramref name="src"/> over this canvas with its top-left at (dx, dy).</summary>
    public void Blit(Canvas src, int dx, int dy, double opacity = 1)
    {
        for (int y = 0; y < src.Height; y++)
        {
            for (int x = 0; x < src.Width; x++)
            {
                Rgba c = src[x, y];
                if (c.A == 0)
                {
                    continue;
                }

                // Opacity scales the source alpha: 128 at opacity 0.5 becomes about 0.25. From 1
                // upward the colour is used as it is.
                Blend(dx + x, dy + y, opacity >= 1 ? c : c.WithAlpha(c.A / 255.0 * opacity));
            }
        }
    }

    /// <summary>
    /// Returns a copy with a 1 px line of <paramref name="color"/> on every clear pixel touching the
    /// shape; corners are included only when <paramref name="diagonal"/> is set, which reads heavier.
    /// </summary>
    public Canvas Outlined(Rgba color, bool diagonal = false, bool wrapX = false)
    {
        var result = Clone();
        // The explicit "this" calls the method rather than this local function, which would
        // recurse. Adding Width corrects C#'s negative remainders: x = -1 on a 640 px canvas
        // becomes 639.
        bool IsSolid(int x, int y) => this.IsSolid(wrapX ? ((x % Width) + Width) % Width : x, y);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (IsSolid(x, y))
                {
                    continue;
                }

                // Tests read this canvas and writes go to the copy; otherwise new outline pixels
                // would count as solid and the line would spread. Rows above and below the canvas
                // read as clear, as wrapping is horizontal only.
                bool edge = IsSolid(x - 1, y) || IsSolid(x + 1, y) || IsSolid(x, y - 1) || IsSolid(x, y + 1);
                if (!edge && diagonal)
                {
                    edge = IsSolid(x - 1, y - 1) || IsSolid(x + 1, y - 1) || IsSolid(x - 1, y + 1) || IsSolid(x + 1, y + 1);
                }

                if (edge)
                {
                    result[x, y] = color;
                }
            }
        }

        return result;
    }

    public Canvas Clone()
    {
        var copy = new Canvas(Width, Height);
        // Copies the pixel array, so later drawing on either canvas does not show on the other.
        Array.Copy(_pixels, copy._pixels, _pixels.Length);
        return copy;
    }

    public Canvas FlippedX()
    {
        var copy = new Canvas(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                copy[Width - 1 - x, y] = this[x, y];
            }
        }

        return copy;
    }

    /// <summary>Applies <paramref name="map"/> to every pixel that is not clear.</summary>
    public void MapSolid(Func<int, int, Rgba, Rgba> map)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Rgba c = this[x, y];
                if (c.A > 0)
                {
                    // Works in place, so a map that reads this canvas sees pixels above and to the
                    // left already changed. Returning a clear colour erases the pixel.
                    this[x, y] = map(x, y, c);
                }
            }
        }
    }

    /// <summary>Top-left <paramref name="w"/>×<paramref name="h"/> pixels as a new canvas.</summary>
    public Canvas CropTo(int w, int h, int x0 = 0, int y0 = 0)
    {
        var copy = new Canvas(w, h);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // The region starts at (x0, y0). Where it runs past this canvas the reads give
                // clear, so the result still measures w by h.
                copy[x, y] = this[x0 + x, y0 + y];
            }
        }

        return copy;
    }
}
