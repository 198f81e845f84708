/*
 * Builds the piranha's sheet and animation graph from four poses, each a pair of values taken from
 * the Jaw and Tail tables at the same index. Paint lays down the tail and outer fins, then the
 * body with its mouth and eye, then the side fin, so the body hides the fin roots and the side fin
 * lies on top.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>piranha.png: the big leaping piranha, facing right, four 32×24 frames snapping its jaws.</summary>
public static class PiranhaSheet
{
    private const int Width = 32, Height = 24;

    // Per frame: how far the jaw hangs open (0..1) and the tail's sweep in pixels.
    private static readonly double[] Jaw = [1, 0.5, 0, 0.5];
    /// <summary>
    /// Frames 1 and 3 share a half-open jaw but have opposite tail sweeps, so closing and opening
    /// do not look the same.
    /// </summary>
    private static readonly double[] Tail = [-2.6, -0.8, 2.6, 0.8];

    public static CreatureArt Build()
    {
        var frames = Enumerable.Range(0, 4).Select(i => Paint(Jaw[i], Tail[i]));
        var sheet = CreatureStrip.Build("piranha.png", "Big leaping piranha, facing right; four 32×24 cells. Rotate to follow its arc.",
            [.. CreatureStrip.Named("leap", frames)]);
        sheet.Note("Pivot (16, 12) is the middle of the body. Loop 0–3 at 10 fps while it is out of the water: jaws open, closing, shut, opening.");
        return new CreatureArt("piranha", sheet, new AnimationGraph("sprites/piranha.png", Width, Height, 16, 12, [new("leap", [0, 1, 2, 3], 10)]));
    }

    private static Canvas Paint(double jaw, double tail)
    {
        var canvas = new Canvas(Width, Height);

        var fins = new PieceLayer(Width, Height);
        // The two tail tips take the full sweep and the notch only 0.3 of it, while the root at
        // (8, 12) stays fixed inside the body, so the tail appears to flex.
        fins.Shade(Polygon(8, 12, 0.5, 4.5 + tail, 2.5, 12 + (tail * 0.3), 0.5, 19.5 + tail), CreatureColors.Ember.Slice(0, 3), 1.5, 0.1);
        fins.Shade(Polygon(11, 6.5, 15.5, 1.2, 20, 5.4), CreatureColors.Scales, 1, 0.05);
        fins.Shade(Polygon(13, 17.8, 15.5, 22.2, 18.5, 18.4), CreatureColors.Ember.Slice(0, 3), 1, 0.05);
        fins.CommitTo(canvas, Palette.Outline);

        var body = new PieceLayer(Width, Height);
        Sdf shape = Ellipse(17.5, 12, 10.5, 7.4);
        body.Shade(shape, CreatureColors.Scales, 4, 0.05, (x, y) => ((x + (y * 2)) % 5 == 0) ? -0.12 : 0);

        // A fiery belly and the heavy underbite that makes a piranha a piranha.
        body.Shade(shape.Intersect(Ellipse(18, 18.5, 10, 5.6)), CreatureColors.Ember.Slice(1, 4), 2, 0.05);
        double open = jaw * 3.2;
        // A shut jaw still leaves a wedge from y = 10.2 to 13.4 at x = 29. Fully open, open is 3.2
        // and the wedge spans about 8.9 to 16.6, because the lower jaw moves more than the upper.
        Sdf mouth = Polygon(29, 10.2 - (open * 0.4), 21.5, 12.6, 29, 13.4 + open);
        body.Flat(mouth.Intersect(shape.Offset(1, 0)), CreatureColors.Ember[0]);
        for (int x = 23; x <= 27; x++)
        {
            // Teeth: a saw row on each jaw, pointing into the mouth.
            body.Dot(x, (int)Math.Round(11.7 - (open * 0.4) + ((x - 23) * -0.1)), Palette.Bone[4]);
            // The lower row follows the jaw from y = 13 when shut to 15 when fully open;
            // alternating two bone tones by column suggests separate teeth.
            body.Dot(x, (int)Math.Round(12.8 + (open * 0.8)), x % 2 == 0 ? Palette.Bone[4] : Palette.Bone[2]);
        }

        EnemyEye.Paint(body, 22.5, 8.6, 2.0, 0.55);
        body.Flat(Capsule(13, 7, 13.5, 16.5, 0.5), CreatureColors.Scales[1]);
        body.CommitTo(canvas, Palette.Outline);

        var fin = new PieceLayer(Width, Height);
        fin.Shade(Polygon(15, 13, 10, 17, 15.5, 16.5), CreatureColors.Ember.Slice(0, 3), 1, 0.1);
        fin.CommitTo(canvas, Palette.Outline);
        return canvas;
    }
}
