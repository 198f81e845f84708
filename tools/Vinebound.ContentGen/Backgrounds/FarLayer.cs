using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>The far layer: two ranges of hills in the lower half, misty at their feet, and the mood's ruin if it has one.</summary>
public static class FarLayer
{
    private const int Width = SkyLayer.Width, Height = SkyLayer.Height;

    public static Canvas Paint(BackgroundMood mood)
    {
        var layer = new Canvas(Width, Height);
        Func<double, double> backRidge = x => 210 + Ridge(x, 3, 0.4, 34, 31);

        // The ruin stands behind the back ridge, which hides its foot whatever the slope.
        if (mood.Temple is { } stone)
        {
            TempleRuin.Paint(layer, stone, mood.Mist, backRidge);
        }

        Range(layer, mood.BackRange, mood.Mist, backRidge, x => 0, 0.35);
        if (mood.GreatTemple is { } temple)
        {
            GreatTemple.Paint(layer, temple, mood.Fire ?? mood.Canopy, mood.Mist);
        }

        if (mood.Cliffs is { } cliffs)
        {
            HighlandCliffs.Paint(layer, cliffs, mood.Waterfall, mood.MistBands ?? mood.Mist);
        }

        Range(layer, mood.FrontRange, mood.Mist, x => 252 + Ridge(x, 5, 1.7, 28, 57), x => Bumps(x) * 2.5, 0.2);
        if (mood.River is { } river)
        {
            RiverValley.Paint(layer, river, mood.Reeds ?? mood.FrontRange, mood.Mist, mood.Sun.X);
        }

        if (mood.MistBands is { } mist)
        {
            MistBands.Paint(layer, mist, [(244, 12, 0.45), (300, 18, 0.55)], onlyOverPaint: false, 281);
        }

        if (mood.CaveRock is { } cave)
        {
            CaveMouth.Paint(layer, cave, mood.Crystals);
        }

        return layer;
    }

    /// <summary>Sum of whole-number harmonics of the width, so the skyline wraps exactly.</summary>
    private static double Ridge(double x, int baseHarmonic, double phase, double amplitude, int seed)
    {
        double t = x / Width * Math.Tau;
        double h = (Math.Sin((t * baseHarmonic) + phase) * 0.5) + (Math.Sin((t * (baseHarmonic + 2)) + (phase * 3)) * 0.3)
            + (Math.Sin((t * ((baseHarmonic * 2) + 3)) + 2.1) * 0.2);
        h += (Noise.Fractal(x / 40.0, 0.5, seed, 3, Width / 40) - 0.5) * 0.8;
        return -h * amplitude;
    }

    /// <summary>Small rounded bumps of distant tree crowns along the near ridge.</summary>
    private static double Bumps(double x) => -Math.Abs(Math.Sin(x / Width * Math.Tau * 64));

    private static void Range(Canvas layer, Ramp ramp, Rgba mistColour, Func<double, double> skyline, Func<double, double> crowns, double mistStrength)
    {
        for (int x = 0; x < Width; x++)
        {
            double top = skyline(x + 0.5) + crowns(x + 0.5);
            double slope = skyline(x + 3.5) - skyline(x - 2.5);
            for (int y = (int)Math.Ceiling(top); y < Height; y++)
            {
                double below = y - top;

                // Faces rising to the right look toward the light; it fades down the slope.
                double lit = Math.Clamp(-slope / 6.0, -1, 1) * Math.Max(0, 1 - (below / 40));
                double level = 0.55 + (lit * 0.45) + (below < 1.5 ? 0.25 : 0) - Math.Min(below / 260, 0.25);
                Rgba c = Dither.Pick(ramp, level, x, y);
                double mist = Math.Clamp((y - 250) / 110.0, 0, 1) * mistStrength;
                layer[x, y] = Rgba.Lerp(c, mistColour, mist);
            }
        }
    }
}
