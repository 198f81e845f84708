using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// Tall flat-topped cliffs of the highlands, standing between the distant ridge and the near hills:
/// sheer faces streaked by weather, lit on their left, with waterfalls pouring off their lips into mist.
/// </summary>
public static class HighlandCliffs
{
    private const int Width = SkyLayer.Width;

    // Where the cliffs' feet sink behind the near hills.
    private const double Foot = 300;

    // Each cliff: centre x, half-width at the top, top row and the x of its waterfall (NaN for none).
    private static readonly (double X, double Half, double Top, double Fall)[] Cliffs =
    [
        (70, 46, 168, 82),
        (205, 38, 196, double.NaN),
        (330, 58, 150, 318),
        (470, 40, 184, 462),
        (585, 50, 172, double.NaN),
    ];

    public static void Paint(Canvas layer, Ramp rock, Ramp? water, Rgba mist)
    {
        for (int i = 0; i < Cliffs.Length; i++)
        {
            var (cx, half, top, fall) = Cliffs[i];
            Sdf body = Cliff(cx, half, top, 160 + (i * 7));
            var box = new WrappedFill.Bounds((int)(cx - half - 16), (int)top - 4, (int)(cx + half + 16), (int)Foot + 2);
            WrappedFill.Fill(layer, body, box, rock, 4, 0, (x, y) => Streaks(x, y, cx, half, top, i));

            // A cap of dark trees along each clifftop, each rooted where the rock really is.
            for (double x = cx - (half * 0.75); x < cx + (half * 0.75); x += 7)
            {
                double r = 3.5 + (Noise.Value((int)x, i, 171) * 2.5);
                Foliage.Crown(layer, x, Surface(body, x, top) + 1, r + 1.5, r * 0.7, 2.5, rock.Toward(Rgba.Hex(0x1E4436), 0.55), 180 + (i * 40) + (int)x);
            }

            if (water is { } w && !double.IsNaN(fall))
            {
                Waterfall(layer, fall, Surface(body, fall, top) + 1, w, mist, 190 + i);
            }
        }
    }

    /// <summary>The first row at or below <paramref name="top"/> where the cliff is solid in column x.</summary>
    private static double Surface(Sdf body, double x, double top)
    {
        double y = top - 8;
        while (body(x, y) > 0 && y < Foot)
        {
            y++;
        }

        return y;
    }

    /// <summary>
    /// A plateau with a rounded, uneven crown whose sides step in and out with the strata and
    /// spread into scree toward the foot; each side wanders on its own.
    /// </summary>
    private static Sdf Cliff(double cx, double half, double top, int seed) => (x, y) =>
    {
        double t = Math.Clamp((y - top) / (Foot - top), 0, 1);
        int band = (int)Math.Floor(y / 11);
        bool left = x < cx;
        double step = (Noise.Value(band, left ? 0 : 2, seed) - 0.5) * 9;
        double width = (half * (0.8 + (t * 0.2))) + (t * t * 34) + step;
        double u = Math.Clamp((x - cx) / half, -1, 1);
        double crown = top + (u * u * 10) + ((Noise.Smooth(x / 9.0, 0.5, seed + 3) - 0.5) * 6);
        return Math.Max(Math.Abs(x - cx) - width, crown - y);
    };

    /// <summary>
    /// The face turned to the light is bright and the far one in shadow; vertical weather streaks
    /// run down both, and darker ledges mark where the strata meet.
    /// </summary>
    private static double Streaks(int x, int y, double cx, double half, double top, int i)
    {
        double side = Math.Clamp((cx - x) / half, -1, 1) * 0.22;
        double streak = (Noise.Smooth(x / 2.5, y / 30.0, 201 + i, Width * 2 / 5) - 0.5) * 0.45;
        return side + streak + (((int)(y - top) % 11) < 1 ? -0.15 : 0);
    }

    /// <summary>A narrow fall from the lip at (x, top) down to the mist, widening as it drops, with spray at its foot.</summary>
    private static void Waterfall(Canvas layer, double x, double top, Ramp water, Rgba mist, int seed)
    {
        const double Bottom = Foot - 12;
        for (int y = (int)top; y < Bottom; y++)
        {
            double t = (y - top) / (Bottom - top);
            double half = 2.6 + (t * 4.5);
            for (int px = (int)Math.Floor(x - half); px <= (int)Math.Ceiling(x + half); px++)
            {
                double across = Math.Abs(px + 0.5 - x) / half;
                if (across > 1)
                {
                    continue;
                }

                // Falling water breaks into vertical threads; the middle is brightest.
                double thread = Noise.Smooth(px * 1.7, y / 14.0, seed) - 0.5;
                double level = 0.75 - (across * 0.45) + (thread * 0.5);
                int wx = ((px % layer.Width) + layer.Width) % layer.Width;
                layer[wx, y] = Dither.Pick(water, level, wx, y);
            }
        }

        var box = WrappedFill.Bounds.Around(x, Bottom, 18, 10);
        WrappedFill.Flat(layer, Ellipse(x, Bottom + 2, 16, 7), box, mist.WithAlpha((byte)120));
        WrappedFill.Flat(layer, Ellipse(x, Bottom, 9, 4.5), box, water[^1].WithAlpha((byte)170));
    }
}
