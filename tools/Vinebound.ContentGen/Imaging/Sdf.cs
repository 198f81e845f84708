namespace Vinebound.ContentGen.Imaging;

/// <summary>A signed distance in pixels: negative inside the shape, positive outside.</summary>
public delegate double Sdf(double x, double y);

/// <summary>Distance-field primitives; sprites are built from these so poses can bend and rotate freely.</summary>
public static class Shapes
{
    public static Sdf Circle(double cx, double cy, double r) =>
        (x, y) => Math.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r;

    /// <summary>Approximate ellipse distance; exact enough for shading and hit-testing pixel centres.</summary>
    public static Sdf Ellipse(double cx, double cy, double rx, double ry) => (x, y) =>
    {
        double nx = (x - cx) / rx, ny = (y - cy) / ry;
        return (Math.Sqrt((nx * nx) + (ny * ny)) - 1) * Math.Min(rx, ry);
    };

    /// <summary>A segment from A to B whose radius tapers linearly from ra to rb.</summary>
    public static Sdf Capsule(double ax, double ay, double bx, double by, double ra, double rb) => (x, y) =>
    {
        double dx = bx - ax, dy = by - ay;
        double len2 = (dx * dx) + (dy * dy);
        double t = len2 == 0 ? 0 : Math.Clamp((((x - ax) * dx) + ((y - ay) * dy)) / len2, 0, 1);
        double px = ax + (dx * t) - x, py = ay + (dy * t) - y;
        return Math.Sqrt((px * px) + (py * py)) - (ra + ((rb - ra) * t));
    };

    public static Sdf Capsule(double ax, double ay, double bx, double by, double r) => Capsule(ax, ay, bx, by, r, r);

    /// <summary>Axis-aligned box from its pixel-edge rectangle, optionally with rounded corners.</summary>
    public static Sdf Box(double left, double top, double right, double bottom, double round = 0) => (x, y) =>
    {
        double cx = (left + right) / 2, cy = (top + bottom) / 2;
        double hx = ((right - left) / 2) - round, hy = ((bottom - top) / 2) - round;
        double qx = Math.Abs(x - cx) - hx, qy = Math.Abs(y - cy) - hy;
        double outside = Math.Sqrt((Math.Max(qx, 0) * Math.Max(qx, 0)) + (Math.Max(qy, 0) * Math.Max(qy, 0)));
        return outside + Math.Min(Math.Max(qx, qy), 0) - round;
    };

    /// <summary>Closed polygon given as x0,y0,x1,y1,...; winding does not matter.</summary>
    public static Sdf Polygon(params double[] xy) => (x, y) =>
    {
        int n = xy.Length / 2;
        double best = double.MaxValue;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            double ax = xy[j * 2], ay = xy[(j * 2) + 1], bx = xy[i * 2], by = xy[(i * 2) + 1];
            double ex = bx - ax, ey = by - ay;
            double len2 = (ex * ex) + (ey * ey);
            double t = len2 == 0 ? 0 : Math.Clamp((((x - ax) * ex) + ((y - ay) * ey)) / len2, 0, 1);
            double px = x - ax - (ex * t), py = y - ay - (ey * t);
            best = Math.Min(best, (px * px) + (py * py));
            if ((ay > y) != (by > y) && x < ax + ((y - ay) * ex / (by - ay)))
            {
                inside = !inside;
            }
        }

        return inside ? -Math.Sqrt(best) : Math.Sqrt(best);
    };

    /// <summary>
    /// A stroked circular arc of radius r and stroke width w from angle a0 to a1 (radians, screen
    /// y down, so increasing angles run clockwise), with round ends.
    /// </summary>
    public static Sdf Arc(double cx, double cy, double r, double w, double a0, double a1) => (x, y) =>
    {
        double a = Math.Atan2(y - cy, x - cx);
        double span = a1 - a0;
        double rel = ((a - a0) % Math.Tau + Math.Tau) % Math.Tau;
        if (rel <= span)
        {
            return Math.Abs(Math.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r) - (w / 2);
        }

        double e0 = Math.Sqrt(Math.Pow(x - cx - (Math.Cos(a0) * r), 2) + Math.Pow(y - cy - (Math.Sin(a0) * r), 2));
        double e1 = Math.Sqrt(Math.Pow(x - cx - (Math.Cos(a1) * r), 2) + Math.Pow(y - cy - (Math.Sin(a1) * r), 2));
        return Math.Min(e0, e1) - (w / 2);
    };

    public static Sdf Union(params Sdf[] shapes) => (x, y) =>
    {
        double d = double.MaxValue;
        foreach (Sdf p in shapes)
        {
            d = Math.Min(d, p(x, y));
        }

        return d;
    };

    /// <summary>Union with the seam rounded over <paramref name="k"/> px, so shading flows across it.</summary>
    public static Sdf SmoothUnion(Sdf a, Sdf b, double k) => (x, y) =>
    {
        double da = a(x, y), db = b(x, y);
        double h = Math.Clamp(0.5 + (0.5 * (db - da) / k), 0, 1);
        return (db * (1 - h)) + (da * h) - (k * h * (1 - h));
    };

    public static Sdf Union2(this Sdf a, Sdf b) => (x, y) => Math.Min(a(x, y), b(x, y));

    public static Sdf Subtract(this Sdf a, Sdf cut) => (x, y) => Math.Max(a(x, y), -cut(x, y));

    public static Sdf Intersect(this Sdf a, Sdf b) => (x, y) => Math.Max(a(x, y), b(x, y));

    /// <summary>Rotates the shape by <paramref name="radians"/> (clockwise on screen) about (px, py).</summary>
    public static Sdf Rotate(this Sdf shape, double px, double py, double radians)
    {
        double c = Math.Cos(-radians), s = Math.Sin(-radians);
        return (x, y) =>
        {
            double dx = x - px, dy = y - py;
            return shape(px + (dx * c) - (dy * s), py + (dx * s) + (dy * c));
        };
    }

    public static Sdf Offset(this Sdf shape, double dx, double dy) => (x, y) => shape(x - dx, y - dy);
}
