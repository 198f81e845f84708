/*
 * Turns one capital into a distance field plus its width in pixels, leaving colour, spacing and
 * drawing to the caller. Letter builds straight strokes from united boxes and capsules and cuts
 * the hollow letters out of rounded boxes; Bowl makes the two loops of the B.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Ui;

/// <summary>Chunky rounded capitals for the title, as distance fields; (x, top) is the letter's top-left.</summary>
public static class LogoLetters
{
    /// <summary>Stroke thickness of the carved letters in pixels.</summary>
    public const double Stroke = 9;

    /// <summary>
    /// E's middle bar (17.5 to 26.5) and B's loops (20 + 24) are fixed numbers that fit 44, so they
    /// do not follow a change here.
    /// </summary>
    public const double Height = 44;

    public static (Sdf Shape, double Width) Letter(char c, double x, double top)
    {
        double h = Height, s = Stroke, b = top + h, r = s / 2;
        // D is intersected with a box starting 20 px further left, so the radius of 15 rounds only
        // its right corners. U's cut-out starts 20 px above the top to leave it open. Other
        // characters, lower case included, throw.
        return c switch
        {
            'V' => (Union(Capsule(x + r, top + r, x + 16, b - r, r + 0.5, r - 0.5), Capsule(x + 32 - r, top + r, x + 16, b - r, r + 0.5, r - 0.5)), 32),
            'I' => (Union(Box(x + 2.5, top, x + 11.5, b, 2), Box(x, top, x + 14, top + 7, 2), Box(x, b - 7, x + 14, b, 2)), 14),
            'N' => (Union(Box(x, top, x + s, b, 2.5), Box(x + 30 - s, top, x + 30, b, 2.5), Capsule(x + r, top + r, x + 30 - r, b - r, r)), 30),
            'E' => (Union(Box(x, top, x + s, b, 2.5), Box(x, top, x + 27, top + s, 2.5), Box(x, top + 17.5, x + 23, top + 26.5, 2.5), Box(x, b - s, x + 27, b, 2.5)), 27),
            'B' => (Union(Box(x, top, x + s, b, 2.5), Bowl(x, top, 26, 23), Bowl(x, top + 20, 29, 24)), 29),
            'O' => (Box(x, top, x + 32, b, 14).Subtract(Box(x + s, top + s, x + 32 - s, b - s, 5.5)), 32),
            'U' => (Union(Box(x, top, x + 30, b, 14).Subtract(Box(x + s, top - 20, x + 30 - s, b - s, 5.5)).Intersect(Box(x - 1, top, x + 31, b + 1))), 30),
            'D' => (Box(x, top, x + 31, b, 3).Intersect(Box(x - 20, top, x + 31, b, 15)).Subtract(Box(x + s, top + s, x + 31 - s, b - s, 5)), 31),
            _ => throw new ArgumentOutOfRangeException(nameof(c), c, "the title uses only the letters of VINEBOUND"),
        };
    }

    /// <summary>One rounded loop of a B: a ring whose left side merges into the stem.</summary>
    private static Sdf Bowl(double x, double top, double w, double h) =>
        Box(x, top, x + w, top + h, 10).Subtract(Box(x + Stroke, top + Stroke, x + w - Stroke, top + h - Stroke, 3));
}
