using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>The ape's head: crested skull, heavy brow over a burning eye, dark muzzle and bared fangs.</summary>
public static class ApeHead
{
    /// <summary>Paints the head onto the frame and returns the eye's pixel for the glow.</summary>
    public static (int X, int Y) Paint(Canvas frame, Placement torso, double jaw, bool flare)
    {
        // The head juts forward and up out of the shoulders, clear of the near arm.
        var body = torso with { ShiftX = torso.ShiftX + 1, ShiftY = torso.ShiftY - 2.5 };
        var layer = new PieceLayer(frame.Width, frame.Height);
        double drop = jaw * 3.4;
        Sdf skull = body.Apply(SmoothUnion(Ellipse(38, 21, 6.4, 6.2), Ellipse(35.5, 15.8, 4, 3.2), 2));
        Sdf muzzle = body.Apply(SmoothUnion(Ellipse(42.5, 22, 3.4, 2.8), Ellipse(43.2, 25.2 + (drop / 2), 3.9, 2.5 + (drop / 2)), 1.5));
        layer.Shade(skull, EnemyPalette.ApeFur, 4, 0.12);
        layer.Shade(muzzle, Palette.Leather.Slice(0, 3), 2.5, 0);
        layer.Flat(body.Apply(Ellipse(42, 20.4, 2.2, 1.3)).Intersect(muzzle.Union2(skull)), EnemyPalette.Hot[1]);
        layer.Shade(body.Apply(Capsule(37.5, 18.3, 45, 18.9, 1.6, 1.3)), EnemyPalette.ApeFur, 1, 0.2);
        var nose = body.Pixel((45.6, 22.8));
        layer.Canvas[nose.X, nose.Y] = Palette.Outline;
        layer.Canvas[nose.X - 2, nose.Y] = Palette.Outline;

        var corner = body.Pixel((41, 25.2));
        int gape = (int)Math.Round(drop);
        if (gape > 0)
        {
            layer.Flat(body.Apply(Box(40.6, 24.8, 46.8, 25.9 + drop, 0.8)), EnemyPalette.Maw[1]);
            layer.Flat(body.Apply(Box(41.6, 25.6, 45.6, 25.4 + drop, 0.5)), EnemyPalette.Maw[0]);
        }
        else
        {
            layer.Flat(body.Apply(Box(40.6, 24.8, 46.6, 25.6)), Palette.Outline);
        }

        // Two fangs above and, when the jaw drops, two below.
        foreach (int dx in (int[])[1, 4])
        {
            layer.Canvas[corner.X + dx, corner.Y] = Palette.Bone[4];
            layer.Canvas[corner.X + dx, corner.Y + 1] = Palette.Bone[3];
            if (gape > 1)
            {
                layer.Canvas[corner.X + dx, corner.Y + gape] = Palette.Bone[3];
                layer.Canvas[corner.X + dx, corner.Y + gape - 1] = Palette.Bone[4];
            }
        }

        var eye = body.Pixel((41.4, 19.9));
        Menace.Eye(layer, eye.X, eye.Y, flare);
        layer.CommitTo(frame, Palette.Outline);
        return eye;
    }
}
