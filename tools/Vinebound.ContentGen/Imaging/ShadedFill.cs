namespace Vinebound.ContentGen.Imaging;

/// <summary>
/// Fills a distance-field shape as if it were a soft pillow lit from the top-left, so every piece of
/// every sprite shares one light direction without hand-placing highlights.
/// </summary>
public static class ShadedFill
{
    /// <summary>
    /// Shades <paramref name="shape"/> with <paramref name="ramp"/>. <paramref name="bulge"/> is how many
    /// pixels in from the edge the surface stays curved; <paramref name="bias"/> brightens or darkens.
    /// </summary>
    public static void Fill(Canvas canvas, Sdf shape, Ramp ramp, double bulge = 3, double bias = 0, Func<int, int, double>? texture = null)
    {
        for (int y = 0; y < canvas.Height; y++)
        {
            for (int x = 0; x < canvas.Width; x++)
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
                canvas[x, y] = ramp.At(level);
            }
        }
    }

    /// <summary>Fills every pixel whose centre lies inside the shape with one colour.</summary>
    public static void Flat(Canvas canvas, Sdf shape, Rgba color, bool blend = false)
    {
        for (int y = 0; y < canvas.Height; y++)
        {
            for (int x = 0; x < canvas.Width; x++)
            {
                if (shape(x + 0.5, y + 0.5) <= 0)
                {
                    if (blend)
                    {
                        canvas.Blend(x, y, color);
                    }
                    else
                    {
                        canvas[x, y] = color;
                    }
                }
            }
        }
    }
}
