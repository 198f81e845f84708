/*
 * Paints the title in layers on one 320×80 canvas and hands it over as a single sprite. Paint
 * shapes the letters first, then stacks the word's shadow, the vine's back half, the word and the
 * vine's front half; that order makes the vine weave. Both Vine calls share Phase, X and Y, so the
 * two halves meet along one curve.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Ui;

/// <summary>
/// Builds logo.png, 320×80: "VINEBOUND" in carved wooden capitals, each tipped a little, with a
/// leafy vine weaving in front of and behind the letters.
/// </summary>
public static class LogoPainter
{
    public const int Width = 320, Height = 80;
    private const string Title = "VINEBOUND";
    private const double LetterGap = 3.5, Top = 15;

    // The vine's path: a sine across the word, 2.5 waves, in front where its phase says so.
    private const double VineMid = 42, VineAmplitude = 19, VineWaves = 2.5;

    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet("logo.png", Width, Height, "Title logo: VINEBOUND in carved wood with a vine.");
        sheet.Note("Drawn at 3× it is 960×240 on a 1280×720 screen; at 2× it is 640×160.");
        sheet.Place(Paint(), 0, 0, "logo");
        return sheet;
    }

    private static Canvas Paint()
    {
        var letters = new PieceLayer(Width, Height);
        // Nine letters have eight gaps between them, 28 px in all; half of what the canvas has
        // left becomes the left margin.
        double total = Title.Sum(c => LogoLetters.Letter(c, 0, 0).Width) + (LetterGap * (Title.Length - 1));
        double x = (Width - total) / 2;
        for (int i = 0; i < Title.Length; i++)
        {
            // Tops alternate between y 14 and 16.5 while the tilt cycles through -0.06, 0.036 and
            // 0.012, so height and tilt repeat together only after six letters.
            var (shape, w) = LogoLetters.Letter(Title[i], x, Top + (i % 2 == 0 ? -1 : 1.5));
            double tilt = (i % 3 == 0 ? -1 : i % 3 == 1 ? 0.6 : 0.2) * 0.06;
            Sdf letter = shape.Rotate(x + (w / 2), Top + 22, tilt);
            letters.Shade(letter, Palette.Wood, 3.5, 0.08, Grain);
            letters.Flat(Groove(letter), Palette.Wood[2]);
            x += w + LetterGap;
        }

        // The second pass outlines the first one's result, which thickens the rim. The shadow is
        // taken from this canvas, so it includes the rim.
        Canvas word = letters.Canvas.Outlined(Palette.Outline).Outlined(Palette.Outline);
        var logo = new Canvas(Width, Height);
        Canvas shadow = Shadow(word);
        logo.Blit(shadow, 0, 0);
        logo.Blit(Vine(front: false), 0, 0);
        logo.Blit(word, 0, 0);
        logo.Blit(Vine(front: true), 0, 0);
        return logo;
    }

    /// <summary>A carved line 3 px inside each letter's edge.</summary>
    private static Sdf Groove(Sdf letter) => (x, y) => Math.Abs(letter(x, y) + 3.2) - 0.5;

    /// <summary>
    /// Noise runs eight times faster down than across, which draws the grain out sideways. The
    /// integer division x / 5 gives five neighbouring pixels one sample, so dark flecks are short
    /// dashes.
    /// </summary>
    private static double Grain(int x, int y) =>
        ((Noise.Fractal(x / 16.0, y / 2.0, 1201, 2) - 0.5) * 0.45) + (Noise.Value(x / 5, y, 1202) < 0.05 ? -0.15 : 0);

    private static Canvas Shadow(Canvas word)
    {
        var shadow = new Canvas(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (word.IsSolid(x - 2, y - 3))
                {
                    shadow[x, y] = Palette.Outline.WithAlpha((byte)120);
                }
            }
        }

        return shadow;
    }

    private static Canvas Vine(bool front)
    {
        var layer = new PieceLayer(Width, Height);
        const int Steps = 160;
        for (int s = 0; s < Steps; s++)
        {
            double t0 = s / (double)Steps, t1 = (s + 1) / (double)Steps;
            // The cosine changes sign where the sine peaks, so the vine changes sides at its
            // crests and troughs: in front for t 0 to 0.1, behind until 0.3, then swapping every
            // 0.2.
            if ((Math.Cos(Phase(t0)) > 0) != front)
            {
                continue;
            }

            layer.Shade(Capsule(X(t0), Y(t0), X(t1), Y(t1), 2.1), Palette.Leaf.Slice(1, 4), 1.5, 0.05);
        }

        for (int i = 1; i < 14; i++)
        {
            double t = i / 14.0;
            if ((Math.Cos(Phase(t)) > 0) != front)
            {
                continue;
            }

            // Even leaves rise to the right, odd ones hang to the left.
            int side = i % 2 == 0 ? 1 : -1;
            double lx = X(t) + (side * 4), ly = Y(t) - (side * 7);
            double mx = (X(t) + lx) / 2, my = (Y(t) + ly) / 2;
            layer.Shade(Union(Capsule(X(t), Y(t), mx, my, 0.8, 3.2), Capsule(mx, my, lx + (side * 3), ly, 3.2, 0.5)), Palette.Leaf, 2.2, 0.1);
        }

        return layer.Canvas.Outlined(Palette.Outline);
    }

    private static double Phase(double t) => t * VineWaves * Math.Tau;

    private static double X(double t) => 6 + (t * (Width - 12));

    private static double Y(double t) => VineMid + (Math.Sin(Phase(t)) * VineAmplitude);
}
