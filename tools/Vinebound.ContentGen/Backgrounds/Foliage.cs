/*
 * Draws plants as signed-distance shapes, which are positive outside and zero or less inside. A
 * crown shades its own pixels because it blends two light levels; leaves, fronds and vines pass
 * each shape to WrappedFill with a box of pixels to visit. Nothing is kept between calls, and
 * paint lands straight on the canvas, so callers must draw from back to front.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>Reusable plant shapes for the parallax layers; all drawing wraps horizontally.</summary>
public static class Foliage
{
    /// <summary>
    /// A tree crown or bush built from many flattened leaf pads, back ones first. Each pad's light
    /// mixes its own rim with the whole crown's roundness, so the mass reads as one lit volume.
    /// </summary>
    public static void Crown(Canvas canvas, double cx, double cy, double rx, double ry, double clump, Ramp ramp, int seed)
    {
        // The count follows crown area over clump area, so clump must not be zero: rx 32, ry 22
        // and clump 7 give 704 / 49 * 2.2 = 31.6, cut to 31. Tiny crowns still get five.
        int count = (int)Math.Max(5, rx * ry / (clump * clump) * 2.2);
        var pads = new List<(double X, double Y, double R)>();
        for (int i = 0; i < count; i++)
        {
            double a = Noise.Value(i, 1, seed) * Math.Tau;
            // The square root spreads pads evenly over the area; a plain random distance would
            // crowd them at the centre.
            double dist = Math.Sqrt(Noise.Value(i, 2, seed));
            double r = clump * (0.7 + (Noise.Value(i, 3, seed) * 0.6));
            pads.Add((cx + (Math.Cos(a) * dist * (rx - r)), cy + (Math.Sin(a) * dist * (ry - (r * 0.6))), r));
        }

        Sdf whole = Ellipse(cx, cy, rx, ry);
        var grain = LeafGrain(seed);
        foreach (var (x, y, r) in pads.OrderBy(s => s.Y).ThenBy(s => s.X))
        {
            Sdf pad = Ellipse(x, y, r * 1.35, r * 0.85);
            var box = WrappedFill.Bounds.Around(x, y, r * 1.4, r);
            for (int py = Math.Max(box.Y0, 0); py < Math.Min(box.Y1, canvas.Height); py++)
            {
                for (int px = box.X0; px < box.X1; px++)
                {
                    double sx = px + 0.5, sy = py + 0.5;
                    double d = pad(sx, sy);
                    if (d > 0)
                    {
                        continue;
                    }

                    double own = Lighting.Level(pad(sx + 0.5, sy) - pad(sx - 0.5, sy), pad(sx, sy + 0.5) - pad(sx, sy - 0.5), d, r * 0.5);
                    double dw = whole(sx, sy);
                    // Pads can poke out past the whole ellipse, where its distance turns positive,
                    // so the depth is capped at zero, its value on the edge.
                    double big = Lighting.Level(whole(sx + 0.5, sy) - whole(sx - 0.5, sy), whole(sx, sy + 0.5) - whole(sx, sy - 0.5), Math.Min(dw, 0), ry * 0.9);
                    double level = (own * 0.45) + (big * 0.7) - 0.12 + grain(px, py);
                    // Columns may run off either side: on a 640 px canvas, px -3 becomes 637. The
                    // width is added because % keeps the minus sign.
                    int wx = ((px % canvas.Width) + canvas.Width) % canvas.Width;
                    canvas[wx, py] = Dither.Pick(ramp, level, wx, py);
                }
            }
        }
    }

    /// <summary>A broad pointed leaf from base to tip with a darker midrib.</summary>
    public static void Leaf(Canvas canvas, (double X, double Y) a, (double X, double Y) b, double width, Ramp ramp, double bias = 0)
    {
        // The leaf is widest 40% of the way along: width 10 gives radii of 1.5 at the base, 5 here
        // and 0.4 at the tip.
        double mx = a.X + ((b.X - a.X) * 0.4), my = a.Y + ((b.Y - a.Y) * 0.4);
        Sdf leaf = Union(Capsule(a.X, a.Y, mx, my, width * 0.15, width * 0.5), Capsule(mx, my, b.X, b.Y, width * 0.5, 0.4));
        var box = Bounds(a.X, a.Y, b.X, b.Y, width);
        WrappedFill.Fill(canvas, leaf, box, ramp, width * 0.4, bias, null, false);
        WrappedFill.Flat(canvas, Capsule(a.X, a.Y, b.X, b.Y, 0.5).Intersect(leaf), box, ramp[1]);
    }

    /// <summary>A fern frond: a curved rib from base through control to tip with paired leaflets.</summary>
    public static void Frond(Canvas canvas, (double X, double Y) a, (double X, double Y) c, (double X, double Y) b, double leaflet, Ramp ramp)
    {
        const int Steps = 9;
        for (int i = 0; i < Steps; i++)
        {
            double t0 = i / (double)Steps, t1 = (i + 1) / (double)Steps;
            var p0 = Bezier(a, c, b, t0);
            var p1 = Bezier(a, c, b, t1);
            // The floor avoids dividing by zero when two curve points coincide.
            double dx = p1.X - p0.X, dy = p1.Y - p0.Y, len = Math.Max(Math.Sqrt((dx * dx) + (dy * dy)), 1e-6);
            double nx = -dy / len, ny = dx / len;
            // Leaflets start at 0.59 of full size, peak near the fifth step and shrink to 0.41 at
            // the last.
            double size = leaflet * Math.Sin(Math.PI * (0.2 + (t0 * 0.75)));
            foreach (int side in new[] { -1, 1 })
            {
                // Leaflets sweep toward the tip and droop under their weight.
                double ex = p0.X + (((nx * side) + (dx / len * 0.6)) * size);
                double ey = p0.Y + (((ny * side) + (dy / len * 0.6)) * size) + (size * 0.35);
                double mx = (p0.X * 0.55) + (ex * 0.45), my = (p0.Y * 0.55) + (ey * 0.45);
                double w = Math.Max(size * 0.22, 0.9);
                Sdf leaf = Union(Capsule(p0.X, p0.Y, mx, my, 0.6, w), Capsule(mx, my, ex, ey, w, 0.3));
                WrappedFill.Fill(canvas, leaf, Bounds(p0.X, p0.Y, ex, ey, size), ramp, 2, side < 0 ? 0.08 : -0.04, null, false);
            }

            Sdf rib = Capsule(p0.X, p0.Y, p1.X, p1.Y, 0.9);
            WrappedFill.Fill(canvas, rib, Bounds(p0.X, p0.Y, p1.X, p1.Y, 2), ramp.Slice(0, 1), 1, 0, null, false);
        }
    }

    /// <summary>A hanging vine from (x, top) swaying gently, with leaves every few pixels.</summary>
    public static void Vine(Canvas canvas, double x, double top, double length, Ramp ramp, int seed)
    {
        double sway = 3 + (Noise.Value(seed, 7, 3) * 4);
        for (double y = top; y < top + length; y += 2)
        {
            // Sway grows from nothing at the root to full at the end, so the vine stays fixed
            // where it hangs. A zero length never enters the loop, so it is never divided by.
            double x0 = x + (Math.Sin(y / 23.0) * sway * (y - top) / length);
            double x1 = x + (Math.Sin((y + 2) / 23.0) * sway * (y + 2 - top) / length);
            WrappedFill.Fill(canvas, Capsule(x0, y, x1, y + 2, 1.1), Bounds(x0, y, x1, y + 2, 2), ramp.Slice(0, 2), 1, 0.1, null, false);
            // The offset moves by 2, so from a whole-numbered top it divides by 9 only at 18, 36,
            // 54 and so on; the second test skips the root.
            if (((int)(y - top) % 9) == 0 && y > top + 4)
            {
                int side = ((int)(y / 9) % 2 == 0) ? 1 : -1;
                double lx = x0 + (side * 6), ly = y + 3;
                Sdf leaf = Union(Capsule(x0, y, (x0 + lx) / 2, ly - 1.5, 0.6, 2.3), Capsule((x0 + lx) / 2, ly - 1.5, lx, ly, 2.3, 0.3));
                WrappedFill.Fill(canvas, leaf, Bounds(x0, y, lx, ly, 4), ramp, 2, 0.05, null, false);
            }
        }
    }

    private static Func<int, int, double> LeafGrain(int seed) =>
        (x, y) => (Noise.Fractal(x / 3.0, y / 3.0, seed + 5, 2, 640 / 3) - 0.5) * 0.35;

    /// <summary>
    /// Rounds outward with a spare pixel and takes the points in either order: x 10.5 and 4 with
    /// pad 2 give columns 1 to 14.
    /// </summary>
    private static WrappedFill.Bounds Bounds(double x0, double y0, double x1, double y1, double pad) =>
        new((int)Math.Floor(Math.Min(x0, x1) - pad - 1), (int)Math.Floor(Math.Min(y0, y1) - pad - 1),
            (int)Math.Ceiling(Math.Max(x0, x1) + pad + 1), (int)Math.Ceiling(Math.Max(y0, y1) + pad + 1));

    /// <summary>
    /// Quadratic curve from a at t 0 to b at t 1; halfway the weights are 1/4, 1/2 and 1/4, so c
    /// bends the curve rather than being an end of it.
    /// </summary>
    private static (double X, double Y) Bezier((double X, double Y) a, (double X, double Y) c, (double X, double Y) b, double t)
    {
        double u = 1 - t;
        return ((u * u * a.X) + (2 * u * t * c.X) + (t * t * b.X), (u * u * a.Y) + (2 * u * t * c.Y) + (t * t * b.Y));
    }
}
