using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>The small shots: a poisoned blowgun dart and a glowing poison seed, each drawn about its centre.</summary>
public static class Missiles
{
    /// <summary>Green poison light around the seed, and how far it spreads past the shell, px.</summary>
    public static readonly Rgba PoisonGlow = Rgba.Hex(0x9CFF5A);
    private const double GlowReach = 2.4;

    /// <summary>A dart flying right, centred on (cx, cy); <paramref name="flutter"/> -1..1 shakes the tuft.</summary>
    public static void Dart(Canvas frame, double cx, double cy, double flutter)
    {
        var shaft = new PieceLayer(frame.Width, frame.Height);
        shaft.Shade(Capsule(cx - 4.5, cy, cx + 3.6, cy, 0.55), Palette.Bone.Slice(1, 4), 1, 0.1);
        shaft.Shade(Polygon(cx + 2.8, cy - 1.3, cx + 6.4, cy, cx + 2.8, cy + 1.3), Palette.Stone.Slice(1, 5), 1, 0.15);
        shaft.Flat(Box(cx + 2.6, cy - 1, cx + 3.6, cy + 1), EnemyPalette.Hot[2]);
        shaft.CommitTo(frame, Palette.Outline);
        frame[(int)Math.Floor(cx + 5), (int)Math.Floor(cy)] = EnemyPalette.Hot[4];

        var tuft = new PieceLayer(frame.Width, frame.Height);
        Sdf fluff = Union(Circle(cx - 4.6, cy + (flutter * 0.4), 1.7), Capsule(cx - 5, cy, cx - 7, cy - 1.2 + flutter, 1.1, 0.5), Capsule(cx - 5, cy, cx - 7, cy + 1.2 + flutter, 1.1, 0.5));
        tuft.Shade(fluff, EnemyPalette.Hot.Slice(1, 5), 1.2, 0.05);
        tuft.CommitTo(frame, Palette.Outline);
    }

    /// <summary>The seed centred on (cx, cy); <paramref name="pulse"/> 0..1 swells its glow.</summary>
    public static void Seed(Canvas frame, double cx, double cy, double radius, double pulse)
    {
        Halo(frame, cx, cy, radius + 1 + (GlowReach * (0.6 + (0.4 * pulse))), 0.25 + (0.25 * pulse));
        var shell = new PieceLayer(frame.Width, frame.Height);
        Sdf body = Ellipse(cx, cy, radius, radius * 0.86);
        shell.Shade(body, ShooterPalette.SeedShell, radius * 0.8, 0.05);

        // A split seam of green poison across the shell and a hot barb at its tip.
        shell.Flat(body.Intersect(Capsule(cx - (radius * 0.7), cy + (radius * 0.35), cx + (radius * 0.55), cy - (radius * 0.45), 0.55)),
            pulse > 0.5 ? ShooterPalette.Venom[4] : ShooterPalette.Venom[3]);
        shell.Flat(body.Intersect(Circle(cx - (radius * 0.3), cy - (radius * 0.45), 0.7)), ShooterPalette.SeedShell[^1]);
        shell.CommitTo(frame, Palette.Outline);
        var barb = new PieceLayer(frame.Width, frame.Height);
        barb.Shade(Polygon(cx + radius - 0.6, cy - 1.2, cx + radius + 2, cy - 0.1, cx + radius - 0.6, cy + 1.2), EnemyPalette.Hot.Slice(2, 5), 1, 0.1);
        barb.CommitTo(frame, Palette.Outline);
    }

    /// <summary>A translucent disc of poison light fading out to <paramref name="reach"/>, laid under the shell.</summary>
    public static void Halo(Canvas frame, double cx, double cy, double reach, double strength)
    {
        for (int y = 0; y < frame.Height; y++)
        {
            for (int x = 0; x < frame.Width; x++)
            {
                double d = Math.Sqrt(Math.Pow(x + 0.5 - cx, 2) + Math.Pow(y + 0.5 - cy, 2));
                if (d < reach)
                {
                    frame.Blend(x, y, PoisonGlow.WithAlpha(strength * (1 - (d / reach))));
                }
            }
        }
    }
}
