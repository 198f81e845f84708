using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>The crocodile's long head: raised eye bump, and jaws whose teeth show even when shut.</summary>
public static class CrocHead
{
    // Jaw hinge in cell pixels, and how far the lower jaw drops when fully open (radians).
    private const double HingeX = 44, HingeY = 20.5;
    private const double MaxGape = 0.62;

    /// <summary>Paints the head onto the frame and returns the eye's pixel for the glow.</summary>
    public static (int X, int Y) Paint(Canvas frame, Placement head, double jaw, bool flare)
    {
        int w = frame.Width, h = frame.Height;
        double gape = jaw * MaxGape;

        // The upper jaw lifts a little and the lower one swings down, both about the hinge.
        var upper = new Placement(HingeX, HingeY, -gape * 0.35).After(head);
        var lower = new Placement(HingeX, HingeY, gape * 0.65).After(head);

        var low = new PieceLayer(w, h);
        if (jaw > 0.2)
        {
            low.Shade(head.Apply(Polygon(HingeX - 1, HingeY - 1, 59, HingeY - 1 - (gape * 10), 58, HingeY + 1 + (gape * 9))), EnemyPalette.Maw, 2, 0);
        }

        Sdf lowerJaw = lower(Capsule(HingeX - 2, 21.5, 58.5, 21.8, 2.4, 1.5));
        low.Shade(lowerJaw, EnemyPalette.CrocHide, 2, -0.1);
        low.CommitTo(frame, Palette.Outline);

        var top = new PieceLayer(w, h);
        Sdf skull = upper(SmoothUnion(Ellipse(43, 17.8, 5.5, 3.8), Capsule(45, 18.2, 59.5, 19.2, 3.2, 2.1), 2));
        top.Shade(skull, EnemyPalette.CrocHide, 3, -0.04);
        top.Shade(upper(Ellipse(45.2, 14.8, 2.4, 1.7)), EnemyPalette.CrocHide, 1.2, 0.15);
        top.Shade(upper(Ellipse(58.5, 17, 1.4, 1)), EnemyPalette.CrocHide, 1, 0.2);
        var eye = head.Pixel((44.6, 14.6));
        Menace.Eye(top, eye.X, eye.Y, flare);
        top.CommitTo(frame, Palette.Outline);

        // Teeth go on last, over the lip line, so they show even with the jaws shut.
        TeethAlong(frame, upper, 21.6, jaw);
        TeethAlong(frame, lower, jaw > 0.2 ? 19.6 : 21.6, jaw, 1);
        return eye;
    }

    /// <summary>Interlocking teeth along a jaw edge, one every other pixel; the lower row sits between the upper.</summary>
    private static void TeethAlong(Canvas c, Func<Sdf, Sdf> jawMove, double y, double jaw, double shift = 0)
    {
        for (double x = 47; x <= 57; x += 2)
        {
            // Probe the moved jaw with a dot to find where this tooth now sits.
            Sdf dot = jawMove(Circle(x + shift, y, 0.5));
            for (int j = 0; j < c.Height; j++)
            {
                for (int i = 0; i < c.Width; i++)
                {
                    if (dot(i + 0.5, j + 0.5) <= 0)
                    {
                        c[i, j] = Palette.Bone[jaw > 0.2 ? 4 : 3];
                    }
                }
            }
        }
    }
}
