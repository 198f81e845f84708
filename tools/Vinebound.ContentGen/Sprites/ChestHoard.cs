using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;
using static Vinebound.ContentGen.Sprites.ChestSheet;

namespace Vinebound.ContentGen.Sprites;

/// <summary>The open chest's treasure: a mound of coins spilling over the rim, a few cut gems and glints.</summary>
public static class ChestHoard
{
    private const int Seed = 211;

    // Mound half-width and height above the body's rim (px).
    private const double MoundHalfWidth = 17, MoundHeight = 12;

    // A lying coin seen from above and in front (radii, px), and the spacing of the rows they are laid in.
    private const double CoinRx = 2.5, CoinRy = 1.5, RowStep = 1.9, ColumnStep = 4.2;

    private static readonly (double X, double Y, Ramp Ramp)[] Gems =
    [
        (15.5, 16.5, Palette.Red),
        (29.5, 14.5, Palette.Water.Slice(1, 6)),
        (35.5, 18.5, Palette.Pink),
    ];

    private static readonly (double X, double Y, double Roll)[] Spilled = [(12.5, 22.5, 0.3), (16, 23, 0.6), (32.5, 22.5, 0.95)];

    private static readonly (int X, int Y, bool Large)[] Glints = [(20, 14, true), (10, 19, false), (28, 13, false), (33, 20, false)];

    public static void Paint(Canvas canvas)
    {
        const double Cx = Width / 2.0;
        Sdf mound = Ellipse(Cx, BodyTop + 1, MoundHalfWidth, MoundHeight).Intersect(Box(BodyLeft + 1, 0, BodyRight - 1, BodyTop + 1));
        var heap = new PieceLayer(Width, Height);
        heap.Shade(mound, Palette.Gold.Slice(0, 2), 2, -0.1);
        int row = 0;
        for (double y = BodyTop + 1 - MoundHeight + 1.5; y < BodyTop + 1; y += RowStep, row++)
        {
            int col = 0;
            for (double x = BodyLeft + 2 + (row % 2 * ColumnStep / 2); x < BodyRight - 1; x += ColumnStep, col++)
            {
                double jx = x + ((Noise.Value(col, row, Seed) - 0.5) * 1.6);
                if (mound(jx, y) < -0.6)
                {
                    Coin(heap, jx, y, Noise.Value(col, row, Seed + 1));
                }
            }
        }

        heap.CommitTo(canvas, Palette.Outline);
        foreach (var (x, y, ramp) in Gems)
        {
            Gem(canvas, x, y, ramp);
        }

        foreach (var (x, y, large) in Glints)
        {
            Glint(canvas, x, y, large);
        }
    }

    /// <summary>Coins that slid over the front lip; painted after the body so they hang in front of it.</summary>
    public static void Spill(Canvas canvas)
    {
        var spill = new PieceLayer(Width, Height);
        foreach (var (x, y, roll) in Spilled)
        {
            Coin(spill, x, y, roll);
        }

        spill.CommitTo(canvas, Palette.Outline);
    }

    /// <summary>One coin; about one in eight stands on its edge, and each catches the light a little differently.</summary>
    private static void Coin(PieceLayer heap, double x, double y, double roll)
    {
        bool onEdge = roll > 0.88;
        double rx = onEdge ? CoinRy : CoinRx, ry = onEdge ? CoinRx : CoinRy;
        heap.Shade(Ellipse(x + (onEdge ? 0.8 : 0), y + 1, rx, ry), Palette.Gold.Slice(0, 2), 1, -0.1);
        heap.Shade(Ellipse(x, y, rx, ry), Palette.Gold.Slice(1, 4), 1.2, (roll - 0.5) * 0.25);
        if (roll < 0.4)
        {
            heap.Dot((int)Math.Floor(x - (rx / 2)), (int)Math.Floor(y - (ry / 2)), Palette.Gold[5]);
        }
    }

    /// <summary>A cut gem: table facet lit from the top-left, the pavilion falling into its darker steps.</summary>
    private static void Gem(Canvas canvas, double x, double y, Ramp ramp)
    {
        var gem = new PieceLayer(Width, Height);
        gem.Shade(Polygon(x - 2.5, y - 0.5, x - 1.5, y - 2, x + 1.5, y - 2, x + 2.5, y - 0.5, x, y + 2.5), ramp, 1.5, 0.05);
        gem.Flat(Box(x - 1, y - 1.5, x + 1, y - 0.5), ramp[ramp.Count - 2]);
        gem.Dot((int)x - 1, (int)y - 2, Palette.White);
        gem.Dot((int)x + 1, (int)y + 1, ramp[0]);
        gem.CommitTo(canvas, Palette.Outline);
    }

    private static void Glint(Canvas canvas, int x, int y, bool large)
    {
        canvas[x, y] = Palette.White;
        canvas[x - 1, y] = canvas[x + 1, y] = canvas[x, y - 1] = canvas[x, y + 1] = Palette.Gold[5];
        if (large)
        {
            canvas[x - 2, y] = canvas[x + 2, y] = canvas[x, y - 2] = canvas[x, y + 2] = Palette.Gold[4];
        }
    }
}
