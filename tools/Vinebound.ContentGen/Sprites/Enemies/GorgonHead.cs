using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>The gorgon's stone face and her crown of live snakes, each with a hot head and a lit eye.</summary>
public static class GorgonHead
{
    private const int Snakes = 5;
    private const double SnakeLength = 9.5;
    private static readonly (double X, double Y) Crown = (23.2, 16.5);

    /// <summary>Paints head and hair onto the frame and returns her eye's pixel for the glow.</summary>
    public static (int X, int Y) Paint(Canvas frame, Placement body, GorgonPose pose)
    {
        // Snakes rooted behind the crown go under the face, the front pair over it.
        for (int i = 0; i < Snakes - 2; i++)
        {
            Snake(frame, body, pose, i);
        }

        var layer = new PieceLayer(frame.Width, frame.Height);
        Sdf face = body.Apply(SmoothUnion(Ellipse(24, 17.5, 4.1, 4.5), Ellipse(26, 20.2, 2.5, 2), 1.5));
        layer.Shade(face, EnemyPalette.Gorgon, 3.5, 0.1);
        var nose = body.Pixel((28.2, 18.4));
        layer.Canvas[nose.X, nose.Y] = EnemyPalette.Gorgon[2];
        var mouth = body.Pixel((25.6, 20.6));
        if (pose.Hiss)
        {
            layer.Flat(body.Apply(Box(25.2, 20.2, 28.2, 22.2, 0.5)), EnemyPalette.Maw[1]);
            layer.Canvas[mouth.X + 1, mouth.Y] = Palette.Bone[4];
            layer.Canvas[mouth.X + 2, mouth.Y] = Palette.Bone[4];
            layer.Canvas[mouth.X + 2, mouth.Y + 1] = Palette.Bone[3];
        }
        else
        {
            layer.Flat(body.Apply(Box(25.6, 20.6, 28, 21.2)), EnemyPalette.Maw[0]);
            layer.Canvas[mouth.X + 2, mouth.Y + 1] = Palette.Bone[4];
        }

        var eye = body.Pixel((26, 16.6));
        Menace.Eye(layer, eye.X, eye.Y, pose.Gaze || pose.Hiss);
        layer.CommitTo(frame, Palette.Outline);
        for (int i = Snakes - 2; i < Snakes; i++)
        {
            Snake(frame, body, pose, i);
        }

        return eye;
    }

    private static void Snake(Canvas frame, Placement body, GorgonPose pose, int i)
    {
        // Roots fan over the crown from the nape (back) to the brow (front).
        double rootAngle = -Math.PI * (1.0 - (i * 0.16));
        var root = Limb.Along(Crown, rootAngle, 3.6);
        double rest = rootAngle;
        double strike = -0.35 + (i * 0.12);
        double heading = rest + ((strike - rest) * pose.HairReach);
        double length = SnakeLength * (1 + (0.3 * pose.HairReach)) * (i % 2 == 0 ? 1 : 0.8);
        // Each snake is walked out in short steps along an S that writhes with the phase,
        // flattening out when they all strike.
        double curl = 0.8 * (1 - pose.HairReach);
        var spine = new (double X, double Y)[8];
        spine[0] = root;
        double dir = heading;
        for (int k = 1; k < spine.Length; k++)
        {
            double t = k / (double)(spine.Length - 1);
            dir = heading + (Math.Sin((t * Math.PI * 1.6) + pose.HairPhase + (i * 1.7)) * curl) - (t * t * 0.5);
            spine[k] = Limb.Along(spine[k - 1], dir, length / (spine.Length - 1));
        }

        var layer = new PieceLayer(frame.Width, frame.Height);
        layer.Shade(body.Apply(Tube.Along(spine, Tube.Taper(1.5, 0.9, 8))), EnemyPalette.Viper, 1.3, i < 3 ? -0.25 : -0.1);
        var tip = spine[^1];
        var snout = Limb.Along(tip, dir, 1.8);
        layer.Shade(body.Apply(Capsule(tip.X, tip.Y, snout.Item1, snout.Item2, 1.8, 1.1)), EnemyPalette.Viper, 1.2, -0.05);
        var eye = body.Pixel(Limb.Along(tip, dir - 0.9, 0.6));
        layer.Canvas[eye.X, eye.Y] = EnemyPalette.Hot[4];
        layer.CommitTo(frame, Palette.Outline);
        if (pose.HairReach > 0.5)
        {
            var tongue = body.Pixel(Limb.Along(snout, dir, 1.6));
            frame[tongue.X, tongue.Y] = EnemyPalette.Hot[2];
        }
    }
}
