using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>The cobra's head: a blunt wedge whose jaws gape to bare two long fangs.</summary>
public static class CobraHead
{
    /// <summary>Paints the head onto the frame and returns the eye's pixel for the glow.</summary>
    public static (int X, int Y) Paint(Canvas frame, CobraPose pose)
    {
        (double hx, double hy) = pose.Head;
        var head = new Placement(hx, hy, pose.HeadAngle);
        var hinge = (hx - 1.5, hy + 1.2);
        var upper = new Placement(hinge.Item1, hinge.Item2, -pose.Gape * 0.45).After(head);
        var lower = new Placement(hinge.Item1, hinge.Item2, pose.Gape * 0.7).After(head);
        var layer = new PieceLayer(frame.Width, frame.Height);

        if (pose.Gape > 0.1)
        {
            layer.Shade(head.Apply(Polygon(hx - 2, hy + 1, hx + 5, hy - (pose.Gape * 3), hx + 4.5, hy + 2 + (pose.Gape * 4.5))), EnemyPalette.Maw, 1.5, 0);
        }

        layer.Shade(lower(Capsule(hx - 1.5, hy + 2, hx + 4.6, hy + 2.4, 1.6, 1.0)), EnemyPalette.CobraBelly, 1, -0.1);
        Sdf skull = upper(SmoothUnion(Ellipse(hx, hy, 4.3, 3), Capsule(hx, hy + 0.2, hx + 5, hy + 0.8, 2.6, 1.6), 1.5));
        layer.Shade(skull, EnemyPalette.CobraScale, 2.5, 0.08);
        var eye = Pixel(upper, hx + 0.8, hy - 1);

        // Fangs hang from the front of the upper jaw once the mouth opens.
        if (pose.Gape > 0.1)
        {
            var fang = Pixel(upper, hx + 3.8, hy + 2.2);
            layer.Canvas[fang.X, fang.Y] = Palette.Bone[4];
            layer.Canvas[fang.X, fang.Y + 1] = Palette.Bone[3];
            layer.Canvas[fang.X - 2, fang.Y] = Palette.Bone[3];
        }

        Menace.Eye(layer, eye.X, eye.Y, pose.Gape > 0.5);
        layer.CommitTo(frame, Palette.Outline);
        if (pose.Tongue)
        {
            var tip = Pixel(upper, hx + 6.4, hy + 1.6);
            frame[tip.X, tip.Y] = EnemyPalette.Hot[2];
            frame[tip.X + 1, tip.Y] = EnemyPalette.Hot[2];
            frame[tip.X + 2, tip.Y - 1] = EnemyPalette.Hot[3];
            frame[tip.X + 2, tip.Y + 1] = EnemyPalette.Hot[3];
        }

        return eye;
    }

    /// <summary>The pixel a point lands on after a jaw's move, found by probing a tiny disc.</summary>
    private static (int X, int Y) Pixel(Func<Sdf, Sdf> move, double x, double y)
    {
        Sdf dot = move(Circle(x, y, 0.01));
        (int X, int Y) best = ((int)x, (int)y);
        double nearest = double.MaxValue;
        for (int j = (int)y - 8; j <= (int)y + 8; j++)
        {
            for (int i = (int)x - 8; i <= (int)x + 8; i++)
            {
                double d = dot(i + 0.5, j + 0.5);
                if (d < nearest)
                {
                    nearest = d;
                    best = (i, j);
                }
            }
        }

        return best;
    }
}
