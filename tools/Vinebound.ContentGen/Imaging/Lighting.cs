namespace Vinebound.ContentGen.Imaging;

/// <summary>The game's single light: from the top-left and a little toward the viewer.</summary>
public static class Lighting
{
    private const double LightX = -0.55, LightY = -0.7, LightZ = 0.62;

    // How strongly a shape's rim tilts toward or away from the light.
    private const double RimSlope = 2.2;

    private static readonly double LightLength = Math.Sqrt((LightX * LightX) + (LightY * LightY) + (LightZ * LightZ));

    /// <summary>
    /// Light level in roughly 0..1 for a point at signed distance <paramref name="d"/> inside a
    /// shape whose distance gradient is (gx, gy); the surface is curved within <paramref name="bulge"/> px of the rim.
    /// </summary>
    public static double Level(double gx, double gy, double d, double bulge)
    {
        double gl = Math.Sqrt((gx * gx) + (gy * gy));
        if (gl > 1e-9)
        {
            gx /= gl;
            gy /= gl;
        }

        double depth = Math.Clamp(-d / bulge, 0, 1);
        double slope = (1 - depth) * RimSlope;
        double nx = gx * slope, ny = gy * slope;
        double nl = Math.Sqrt((nx * nx) + (ny * ny) + 1);
        double light = ((nx * LightX) + (ny * LightY) + LightZ) / (nl * LightLength);
        return (light + 0.45) / 1.45;
    }
}
