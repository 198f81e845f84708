using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>The sky layer: opaque haze in the mood's colours, a low sun and banks of soft cloud; wraps horizontally.</summary>
public static class SkyLayer
{
    public const int Width = 640;
    public const int Height = 360;

    // Sun size and glow reach, in layer pixels; the mood places it.
    private const double SunRadius = 19, GlowRadius = 150;

    // Cloud noise: 64 px cells, 10 across the width so the pattern wraps.
    private const double CloudCell = 64;
    private const int CloudPeriod = 10;
    private const double CloudThreshold = 0.56;

    public static Canvas Paint(BackgroundMood mood)
    {
        var sky = new Canvas(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                double dx = x - mood.Sun.X, dy = (y - mood.Sun.Y) * 1.25;
                double sunDist = Math.Sqrt((dx * dx) + (dy * dy));
                double glow = Math.Max(0, 1 - (sunDist / GlowRadius));
                double level = Math.Pow(y / 270.0, 0.9) + (glow * glow * 0.35);
                Rgba c = Dither.Pick(mood.Sky, level, x, y);
                if (sunDist < SunRadius)
                {
                    c = mood.SunCore;
                }
                else if (sunDist < SunRadius + 2)
                {
                    c = mood.Sky[^1];
                }

                sky[x, y] = Cloud(mood, x, y, c, glow);
            }
        }

        if (mood.Lightning is { } bolt)
        {
            Lightning.Paint(sky, bolt);
        }

        return sky;
    }

    private static Rgba Cloud(BackgroundMood mood, int x, int y, Rgba behind, double glow)
    {
        double band = Math.Clamp(1 - (Math.Abs(y - 120) / 95.0), 0, 1);
        double Density(int yy) => Noise.Fractal(x / CloudCell, yy / 22.0, 907, 4, CloudPeriod) * (0.55 + (band * 0.5));
        double here = Density(y);
        double edge = CloudThreshold - here;
        if (edge > 0.035 || (edge > 0 && edge / 0.035 > 1 - Dither.Threshold(x, y)))
        {
            return behind;
        }

        // Tops catch the sun, bellies fall into rosy shadow; far clouds melt into the sky colour.
        Rgba c = Density(y - 3) < CloudThreshold ? mood.CloudLight : Density(y + 4) < CloudThreshold ? mood.CloudShadow : mood.CloudMid;
        c = Rgba.Lerp(c, mood.SunCore, glow * 0.5);
        return Rgba.Lerp(c, behind, 0.25 + ((1 - band) * 0.3));
    }
}
