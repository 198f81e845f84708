using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>
/// jumpsnake.png: a small bright-green snake slithering right, six 32×16 frames. Its body rolls in
/// humps that travel toward the tail while the head stays up, mouth open, tongue out.
/// </summary>
public static class JumpsnakeSheet
{
    private const int Width = 32, Height = 16;
    private const int Frames = 6;

    // The body's centre line: tail to neck in pixels, how high a hump rises, how long a wave is.
    private const double TailX = 2.5, NeckX = 24, Ground = 13.2, Hump = 3.4, WaveLength = 13;

    public static CreatureArt Build()
    {
        var frames = Enumerable.Range(0, Frames).Select(i => Paint(i * Math.Tau / Frames, i % 3 == 0));
        var sheet = CreatureStrip.Build("jumpsnake.png", "Green snake slithering, facing right; six 32×16 cells, belly on the bottom row.",
            [.. CreatureStrip.Named("slither", frames)]);
        sheet.Note("Pivot (16, 8) is the middle of the coiled body; its belly rests on row 15, so the ground is 8 px "
            + "(1/3 unit) below the pivot. Loop 0–5 at 10 fps.");
        return new CreatureArt("jumpsnake", sheet, new AnimationGraph("sprites/jumpsnake.png", Width, Height, 16, 8, [new("slither", [0, 1, 2, 3, 4, 5], 10)]));
    }

    private static Canvas Paint(double phase, bool tongue)
    {
        var canvas = new Canvas(Width, Height);
        var body = new PieceLayer(Width, Height);
        var spine = new List<(double X, double Y, double R)>();
        for (double x = TailX; x <= NeckX; x += 0.75)
        {
            double t = (x - TailX) / (NeckX - TailX);

            // Humps lift off the ground only on the crest of the wave; the neck rises toward the head.
            double wave = Math.Max(0, Math.Sin((x / WaveLength * Math.Tau) + phase));
            double y = Ground - (wave * Hump * Math.Min(1, t * 2.2)) - (Math.Pow(Math.Max(0, t - 0.82) / 0.18, 2) * 4.5);
            spine.Add((x, y, 0.7 + (Math.Min(t, 0.8) * 2.1)));
        }

        var segments = new List<Sdf>();
        for (int i = 1; i < spine.Count; i++)
        {
            segments.Add(Capsule(spine[i - 1].X, spine[i - 1].Y, spine[i].X, spine[i].Y, spine[i - 1].R, spine[i].R));
        }

        Sdf coil = Union([.. segments]);
        var (nx, ny, _) = spine[^1];
        Sdf head = Ellipse(nx + 2.4, ny - 0.6, 4.1, 2.9).Rotate(nx, ny, -0.12);
        Sdf whole = coil.Union2(head);
        body.Shade(whole, CreatureColors.SnakeGreen, 2.5, 0.08);

        // Hot belly and a row of orange diamonds down the back.
        body.Shade(whole.Intersect(whole.Offset(0, -1.6).Subtract(whole.Offset(0, 1.3))), CreatureColors.Hot.Slice(2, 4), 1, 0);
        for (int i = 4; i < spine.Count - 4; i += 5)
        {
            var (x, y, r) = spine[i];
            body.Flat(Circle(x, y - (r * 0.45), Math.Max(r * 0.4, 0.6)).Intersect(coil), CreatureColors.Hot[2]);
        }

        // Gaping jaw with two white fangs.
        double hx = nx + 2.4, hy = ny - 0.6;
        body.Flat(Polygon(hx + 4.5, hy + 0.2, hx + 0.5, hy + 1.0, hx + 4.5, hy + 2.6).Intersect(head.Offset(0.5, 0)), CreatureColors.Ember[0]);
        body.Dot((int)(hx + 3), (int)(hy + 1.2), Palette.Bone[4]);
        EnemyEye.Paint(body, hx + 0.6, hy - 0.9, 1.2, 0.6);
        body.CommitTo(canvas, Palette.Outline);

        if (tongue)
        {
            var lick = new PieceLayer(Width, Height);
            lick.Flat(Union(Capsule(hx + 4, hy + 1.4, hx + 6.4, hy + 1.4, 0.45), Capsule(hx + 6.4, hy + 1.4, hx + 7.6, hy + 0.4, 0.4), Capsule(hx + 6.4, hy + 1.4, hx + 7.6, hy + 2.4, 0.4)), CreatureColors.Ember[1]);
            canvas.Blit(lick.Canvas, 0, 0);
        }

        return canvas;
    }
}
