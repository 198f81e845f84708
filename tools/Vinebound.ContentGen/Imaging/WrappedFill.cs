namespace Vinebound.ContentGen.Imaging;

/// <summary>
/// Shaded fills for parallax layers: only a bounding box is scanned, and columns past either side
/// wrap round, so shapes crossing the seam appear on both edges and the layer tiles seamlessly.
/// </summary>
public static class WrappedFill
{
    /// <summary>Pixel bounds to scan; x may run below 0 or past the width.</summary>
    public readonly record struct Bounds(int X0, int Y0, int X1, int Y1)
    {
        public static Bounds Around(double cx, double cy, double rx, double ry) =>
            new((int)Math.Floor(cx - rx - 1), (int)Math.Floor(cy - ry - 1), (int)Math.Ceiling(cx + rx + 1), (int)Math.Ceiling(cy + ry + 1));
    }

    /// <summary>
    /// Pillow-shades the shape like <see cref="ShadedFill.Fill"/>, dithering between ramp steps
    /// for the soft look distant scenery wants. <paramref name="texture"/> nudges the light level.
    /// </summary>
    public static void Fill(Canvas canvas, Sdf shape, Bounds box, Ramp ramp, double bulge, double bias = 0, Func<int, int, double>? texture = null, bool dither = true)
    {
        for (int y = Math.Max(box.Y0, 0); y < Math.Min(box.Y1, canvas.Height); y++)
        {
            for (int x = box.X0; x < box.X1; x++)
            {
                double px = x + 0.5, py = y + 0.5;
                double d = shape(px, py);
                if (d > 0)
                {
                    continue;
                }

                double gx = shape(px + 0.5, py) - shape(px - 0.5, py);
                double gy = shape(px, py + 0.5) - shape(px, py - 0.5);
                double level = Lighting.Level(gx, gy, d, bulge) + bias + (texture?.Invoke(x, y) ?? 0);
                int wx = ((x % canvas.Width) + canvas.Width) % canvas.Width;
                canvas[wx, y] = dither ? Dither.Pick(ramp, level, wx, y) : ramp.At(level);
            }
        }

    }

    /// <summary>Writes a flat colour (blended when translucent) inside the shape, wrapping columns.</summary>
    public static void Flat(Canvas canvas, Sdf shape, Bounds box, Rgba colour)
    {
        for (int y = Math.Max(box.Y0, 0); y < Math.Min(box.Y1, canvas.Height); y++)
        {
            for (int x = box.X0; x < box.X1; x++)
            {
                if (shape(x + 0.5, y + 0.5) <= 0)
                {
                    canvas.Blend(((x % canvas.Width) + canvas.Width) % canvas.Width, y, colour);
                }
            }
        }
    }
}
