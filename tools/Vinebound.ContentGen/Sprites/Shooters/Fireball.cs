using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>
/// The boss's roaring fireball flying right: a burning head with a scowl and an open maw, flame
/// tongues streaming back. Colour follows heat (white at the core, dark red at the tips) rather
/// than the top-left light, since fire makes its own.
/// </summary>
public static class Fireball
{
    public const int Width = 26, Height = 20;
    private const double HeadX = 16.5, HeadY = 10, HeadR = 6.2;

    public static Canvas Paint(int frameIndex)
    {
        var frame = new Canvas(Width, Height);
        double t = frameIndex / 4.0 * Math.Tau;
        var flames = new List<Sdf> { Circle(HeadX, HeadY, HeadR) };
        for (int i = 0; i < 5; i++)
        {
            double lane = (i - 2) * 2.3;
            double length = 9 + (Math.Sin(t + (i * 2.1)) * 2.2) - (Math.Abs(i - 2) * 1.8);
            double wave = Math.Sin(t + (i * 1.3)) * 1.3;
            var root = (HeadX - 2, HeadY + (lane * 0.9));
            var tip = (HeadX - 2 - HeadR - length, HeadY + (lane * 1.25) + wave);
            flames.Add(Capsule(root.Item1, root.Item2, tip.Item1, tip.Item2, 3.2 - (Math.Abs(i - 2) * 0.5), 0.4));
        }

        Sdf shape = Union([.. flames]);
        var body = new Canvas(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (shape(x + 0.5, y + 0.5) > 0)
                {
                    continue;
                }

                double heat = 1 - (Math.Sqrt(Math.Pow((x + 0.5 - HeadX - 0.8) / 1.6, 2) + Math.Pow(y + 0.5 - HeadY, 2)) / 9.5);
                heat += (Noise.Value(x, y + frameIndex, 83) - 0.5) * 0.22;
                body[x, y] = EnemyPalette.Hot.At(Math.Clamp(heat + 0.1, 0.02, 1));
            }
        }

        Face(body, frameIndex);
        frame.Blit(body.Outlined(Palette.Outline), 0, 0);
        Sparks(frame, frameIndex);
        return frame;
    }

    // Scowling eye slits and a roaring maw on the front of the head, dark against the glow.
    private static void Face(Canvas body, int frameIndex)
    {
        ShadedFill.Flat(body, Capsule(17.2, 6.6, 20.8, 8.2, 0.6), EnemyPalette.Maw[0]);
        body[19, 8] = Palette.White;
        body[20, 8] = EnemyPalette.EyeCore;
        double gape = frameIndex % 2 == 0 ? 1.6 : 2.1;
        ShadedFill.Flat(body, Ellipse(19.8, 12.2, 2.6, gape), EnemyPalette.Maw[1]);
        ShadedFill.Flat(body, Ellipse(20.2, 12.4, 1.5, gape - 0.7), EnemyPalette.Maw[0]);
        body[18, 11] = Palette.Bone[4];
        body[20, 11] = Palette.Bone[4];
    }

    private static void Sparks(Canvas frame, int frameIndex)
    {
        for (int i = 0; i < 4; i++)
        {
            int x = 1 + (int)(Noise.Value(i, frameIndex, 89) * 7);
            int y = 3 + (int)(Noise.Value(i, frameIndex, 97) * 14);
            frame.Blend(x, y, EnemyPalette.Hot[i % 2 == 0 ? 5 : 4].WithAlpha(0.9));
        }
    }
}
