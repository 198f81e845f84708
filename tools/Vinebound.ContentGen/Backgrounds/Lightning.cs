/*
 * Draws a jagged line and a weaker fork: Bolt walks down in equal steps with random sideways
 * jumps, and Draw joins the points about a pixel at a time, laying the glow first and the core
 * over it.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>A fork of lightning down the storm sky: a jagged bright bolt with a dimmer branch and a soft glow round both.</summary>
public static class Lightning
{
    // Where the bolt starts and ends, in layer pixels.
    private const double StartX = 470, StartY = 40, EndY = 235;
    private const int Seed = 1801;

    public static void Paint(Canvas sky, Rgba colour)
    {
        var points = Bolt(StartX, StartY, EndY, 14, Seed);
        Draw(sky, points, colour, 1);
        // The fork leaves from the sixth point, so the main bolt must keep at least five steps.
        var fork = Bolt(points[5].X, points[5].Y, points[5].Y + 70, 8, Seed + 1);
        Draw(sky, fork, colour, 0.6);
    }

    private static List<(double X, double Y)> Bolt(double x, double y, double endY, int steps, int seed)
    {
        var points = new List<(double X, double Y)> { (x, y) };
        double dy = (endY - y) / steps;
        for (int i = 0; i < steps; i++)
        {
            // Taking off 0.45 rather than 0.5 makes the bolt drift right, by about 1 px a step on
            // average.
            x += (Noise.Value(i, 0, seed) - 0.45) * 20;
            y += dy;
            points.Add((x, y));
        }

        return points;
    }

    private static void Draw(Canvas sky, List<(double X, double Y)> points, Rgba colour, double strength)
    {
        for (int i = 0; i < points.Count - 1; i++)
        {
            var (ax, ay) = points[i];
            var (bx, by) = points[i + 1];
            // Both bolts descend, so n is at least 1 and the division below is defined.
            int n = (int)Math.Ceiling(Math.Max(Math.Abs(bx - ax), Math.Abs(by - ay)));
            for (int k = 0; k <= n; k++)
            {
                int x = (int)(ax + ((bx - ax) * k / n)), y = (int)(ay + ((by - ay) * k / n));
                for (int g = -3; g <= 3; g++)
                {
                    // Glow alpha falls from 0.36 in the middle to 0.24, 0.12 and then 0 at three
                    // pixels out, times strength.
                    sky.Blend(x + g, y, colour.WithAlpha(strength * 0.12 * (3 - Math.Abs(g))));
                }

                sky[x, y] = Rgba.Lerp(sky[x, y], colour, strength);
                sky.Blend(x + 1, y, colour.WithAlpha(strength * 0.6));
            }
        }
    }
}
