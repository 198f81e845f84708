using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>The boar's wedge head: laid-back ear, snout disc, gaping jaw and up-curved tusks.</summary>
public static class BoarHead
{
    /// <summary>Paints the head onto the frame and returns the eye's pixel for the glow.</summary>
    public static (int X, int Y) Paint(Canvas frame, Placement body, double jaw, bool strike)
    {
        int w = frame.Width, h = frame.Height;
        var head = new PieceLayer(w, h);
        head.Shade(body.Apply(Polygon(31, 13.5, 27.5, 8.5, 33.8, 12.2)), EnemyPalette.Bristle, 1, 0.1);
        Sdf skull = body.Apply(SmoothUnion(Ellipse(33.5, 17.5, 6, 5.6), Capsule(35, 19, 42, 20.5, 4.3, 3), 2));
        head.Shade(skull, EnemyPalette.Bristle, 4, 0.08, (x, y) => (Noise.Value(x / 2, y, 37) - 0.5) * 0.12);
        head.Shade(body.Apply(Ellipse(43.3, 20.5, 1.5, 2.7)), Palette.Pink.Slice(0, 2), 1, 0.05);
        var nostril = body.Pixel((43.5, 20.5));
        head.Canvas[nostril.X, nostril.Y] = Palette.Outline;

        // The jaw hangs open by jaw × 3 px, showing the red maw and a row of teeth.
        if (jaw > 0)
        {
            double drop = jaw * 3;
            head.Shade(body.Apply(Polygon(35.5, 21.5, 42.5, 22, 41.5, 22 + drop, 36.5, 23)), EnemyPalette.Maw, 1, 0);
            head.Shade(body.Apply(Capsule(35.5, 23, 41, 23 + drop, 1.6, 1.1)), EnemyPalette.Bristle, 1.2, 0);
            var teeth = body.Pixel((37.5, 22));
            Menace.Teeth(head.Canvas, teeth.X, teeth.X + 4, teeth.Y, true);
        }
        else
        {
            head.Flat(body.Apply(Capsule(36, 22.5, 42, 22.2, 0.45)), Palette.Outline);
        }

        var eye = body.Pixel((35, 15.6));
        Menace.Eye(head, eye.X, eye.Y, strike);
        head.CommitTo(frame, Palette.Outline);

        var tusks = new PieceLayer(w, h);
        tusks.Shade(body.Apply(Capsule(38.5, 22.5, 42.2, 21.6, 1.1, 0.85)), Palette.Bone, 1, 0.1);
        tusks.Shade(body.Apply(Capsule(42.2, 21.6, 43.6, 17.2, 0.85, 0.35)), Palette.Bone, 1, 0.15);
        tusks.CommitTo(frame, Palette.Outline);
        return eye;
    }
}
