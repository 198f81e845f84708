using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using Vinebound.ContentGen.Sprites.Props;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Blast;

/// <summary>
/// The round iron powder bomb with its fizzing fuse, and the old powder keg left lying in the
/// cave under a coat of dust with its fuse still in it.
/// </summary>
public static class Bombs
{
    public const int BombWidth = 20, BombHeight = 22;
    public const double BallX = 9, BallY = 13, BallR = 7;

    /// <summary>The bomb with the spark at its fuse's end in one of three flickers.</summary>
    public static Canvas Bomb(int flicker)
    {
        var frame = new Canvas(BombWidth, BombHeight);
        var shell = new PieceLayer(BombWidth, BombHeight);
        shell.Shade(Circle(BallX, BallY, BallR), BlastColors.Shell, 5, 0.02);
        shell.Shade(Box(BallX + 1.5, BallY - 9.5, BallX + 6, BallY - 5.5, 1).Rotate(BallX + 3.7, BallY - 7.5, 0.6), Palette.Metal.Slice(0, 3), 1.2, 0);
        shell.Flat(Circle(BallX - 3, BallY - 3.2, 1.1), Palette.Metal[4]);
        shell.Flat(Capsule(BallX - 4.6, BallY - 0.5, BallX - 4, BallY - 2.2, 0.5), Palette.Metal[2]);
        shell.CommitTo(frame, Palette.Outline);

        var fuse = new PieceLayer(BombWidth, BombHeight);
        fuse.Flat(Union(Capsule(BallX + 5, BallY - 9, BallX + 6.5, BallY - 11, 0.7), Capsule(BallX + 6.5, BallY - 11, BallX + 8.6, BallY - 11.2, 0.7)), PropColors.Rope[3]);
        fuse.CommitTo(frame, Palette.Outline);

        // The spark: a hot core and rays that change length each flicker.
        int sx = (int)(BallX + 9), sy = (int)(BallY - 12);
        Ramp hot = EnemyPalette.Hot;
        for (int r = 0; r < 8; r++)
        {
            double a = (r * Math.Tau / 8) + (flicker * 0.4);
            int length = 1 + (int)(Noise.Value(r, flicker, 241) * 3);
            for (int k = 1; k <= length; k++)
            {
                frame.Blend(sx + (int)Math.Round(Math.Cos(a) * k), sy + (int)Math.Round(Math.Sin(a) * k), hot[k == 1 ? 5 : 3].WithAlpha(k == length ? 0.6 : 1));
            }
        }

        frame[sx, sy] = Palette.White;
        return frame;
    }

    /// <summary>A banded powder keg on its side, 1.2×0.8 units, dust on its top and a cobweb at one end.</summary>
    public static PropSprite OldBomb()
    {
        const int W = 30, H = 22;
        var canvas = new Canvas(W, H);
        var keg = new PieceLayer(W, H);
        Sdf barrel = SmoothUnion(Box(3, 5, 27, 21, 4), Ellipse(15, 13, 13, 8.6), 2);
        keg.Shade(barrel, Palette.Wood.Slice(0, 4), 6, -0.02, PropStrokes.Grain(251));
        foreach (double x in (double[])[9, 15, 21])
        {
            keg.Flat(Box(x, 5, x + 0.8, 21).Intersect(barrel), Palette.Wood[0]);
        }

        foreach (double x in (double[])[5.5, 23.5])
        {
            keg.Shade(Box(x, 4, x + 2, 22, 0.8).Intersect(barrel.Offset(0, 0).Subtract(Box(0, 0, 30, 4.5))), Palette.Metal.Slice(0, 3), 1, 0);
        }

        // A painted warning skull on the side, faded.
        keg.Flat(Circle(15, 12.5, 2.8), Palette.Bone[2]);
        keg.Flat(Box(13.6, 14, 16.4, 16.4, 0.6), Palette.Bone[2]);
        keg.Dot(14, 12, Palette.Wood[0]).Dot(16, 12, Palette.Wood[0]).Dot(15, 15, Palette.Wood[1]);

        // Dust lying on the upper staves.
        for (int x = 0; x < W; x++)
        {
            int top = Enumerable.Range(0, H).FirstOrDefault(y => keg.Canvas.IsSolid(x, y), -1);
            for (int y = top; top >= 0 && y < top + 1 + (Noise.Value(x, 0, 257) > 0.4 ? 1 : 0); y++)
            {
                keg.Dot(x, y, BlastColors.Dust);
            }
        }

        keg.CommitTo(canvas, Palette.Outline);
        var fuse = new PieceLayer(W, H);
        fuse.Flat(Union(Capsule(27.5, 11, 29, 9, 0.6), Capsule(29, 9, 28.5, 6, 0.6)), PropColors.Rope[2]);
        fuse.CommitTo(canvas, Palette.Outline);
        for (int i = 0; i < 4; i++)
        {
            canvas.Blend(1 + i, 4 + i, Palette.Cream.WithAlpha(0.45));
            canvas.Blend(1 + i, 9 - i, Palette.Cream.WithAlpha(0.35));
        }

        return new PropSprite("oldBomb", canvas, 15, 22,
            "Pivot is the bottom-centre, on the floor it lies on. Collider: box 1.1×0.75 at (0, 0.4); its blast is `animations/smallBlast.json`.");
    }
}
