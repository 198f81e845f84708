/*
 * Paints the foreground strip of a background and returns it as a new canvas. A mood with cave
 * rock is handed to Stalactites.Paint and nothing below that test runs. Otherwise the plants are
 * drawn back to front on one canvas, as later shapes land over earlier ones, then outlined. Glow
 * and sparks go onto the outlined copy, so they get no outline themselves.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>The near layer: canopy and hanging vines along the top, ferns and bushes along the bottom, open middle.</summary>
public static class NearLayer
{
    private const int Width = SkyLayer.Width, Height = SkyLayer.Height;

    public static Canvas Paint(BackgroundMood mood)
    {
        if (mood.CaveRock is not null)
        {
            return Stalactites.Paint(mood);
        }

        Ramp leaves = mood.NearLeaves;
        var layer = new Canvas(Width, Height);
        for (int i = 0; i < 9; i++)
        {
            // The second argument to Noise.Value differs for each random quantity here; reusing
            // one would tie two of them together.
            double x = (i * 71) + (Noise.Value(i, 0, 701) * 30);
            double length = 50 + (Noise.Value(i, 1, 701) * 120);
            Foliage.Vine(layer, x, 10, length, leaves, i);
        }

        // Canopy overhead: a dark leafy strip with broad leaves drooping from it.
        for (int i = 0; i < 16; i++)
        {
            double x = (i * Width / 16.0) + ((Noise.Value(i, 2, 701) - 0.5) * 20);
            Foliage.Crown(layer, x, -6 + (Noise.Value(i, 3, 701) * 10), 26, 16, 7, leaves.Slice(0, 4), 800 + i);
        }

        for (int i = 0; i < 40; i++)
        {
            double x = (i * Width / 40.0) + ((Noise.Value(i, 10, 701) - 0.5) * 10);
            double angle = (Noise.Value(i, 11, 701) - 0.5) * 1.6;
            double length = 18 + (Noise.Value(i, 12, 701) * 26);
            var from = (x, 2 + (Noise.Value(i, 13, 701) * 10));
            // The angle is measured from straight down, so 0 hangs vertically, sine moves the tip
            // sideways and cosine moves it down.
            var to = (x + (Math.Sin(angle) * length), from.Item2 + (Math.Cos(angle) * length));
            Foliage.Leaf(layer, from, to, 8 + (Noise.Value(i, 14, 701) * 5), leaves, 0.05);
        }

        for (int i = 0; i < 12; i++)
        {
            double x = (i * Width / 12.0) + ((Noise.Value(i, 5, 701) - 0.5) * 24);
            // Anchored 6 px below the canvas, so the bushes rise from the bottom edge.
            Foliage.Crown(layer, x, Height + 6, 34, 24, 8, leaves.Slice(0, 4), 900 + i);
        }

        for (int i = 0; i < 11; i++)
        {
            double x = (i * Width / 11.0) + ((Noise.Value(i, 6, 701) - 0.5) * 20);
            int dir = i % 2 == 0 ? 1 : -1;
            double reach = 24 + (Noise.Value(i, 7, 701) * 22);
            double height = 40 + (Noise.Value(i, 8, 701) * 34);
            double lean = (Noise.Value(i, 15, 701) - 0.5) * 1.2;
            Foliage.Leaf(layer, (x + 10, Height + 2), (x + 10 + (Math.Sin(lean) * height * 0.6), Height - (Math.Cos(lean) * height * 0.6)), 11, leaves, 0.1);
            // The tip sits lower than the middle point, which makes the frond droop: at height 40
            // they are 22 and 44 px above the edge.
            Foliage.Frond(layer, (x, Height + 2), (x + (dir * reach * 0.2), Height - (height * 1.1)), (x + (dir * reach), Height - (height * 0.55)), 12 + (Noise.Value(i, 9, 701) * 4), leaves);
        }

        Canvas outlined = layer.Outlined(mood.NearEdge, wrapX: true);
        if (mood.Glow is { } glow)
        {
            GlowingFlora.Paint(outlined, glow);
        }

        if (mood.Fire is { } fire)
        {
            Braziers.Sparks(outlined, fire);
        }

        return outlined;
    }
}
