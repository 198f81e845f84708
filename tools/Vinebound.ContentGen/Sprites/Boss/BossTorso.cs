using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Boss;

/// <summary>
/// The hunched bulk: a hump of shoulders overgrown with moss and hanging vines, a chest split by
/// molten cracks round a glowing carved heart-stone, and a belt of old carved slabs at the hips.
/// </summary>
public static class BossTorso
{
    public static PieceLayer Paint(int w, int h, Placement body, double heat)
    {
        var layer = new PieceLayer(w, h);
        Sdf bulk = SmoothUnion(SmoothUnion(Ellipse(51, 56, 21, 17), Ellipse(42, 38, 20, 15), 7), Ellipse(47, 67, 14, 9), 5);
        Sdf placed = body.Apply(bulk);
        layer.Shade(placed, BossPalette.Basalt, 10, 0.02, BossMarks.Grain(29));

        // Flat split faces on the hump, lit or shadowed by the way they face.
        layer.Shade(body.Apply(Polygon(30, 36, 42, 30, 48, 38, 38, 46)).Intersect(placed), BossPalette.Basalt.Slice(3, 5), 2, 0.02);
        layer.Shade(body.Apply(Polygon(56, 60, 68, 54, 70, 66, 60, 70)).Intersect(placed), BossPalette.Basalt.Slice(0, 2), 2, 0);

        // Carved belt slabs with a hot glyph on the front one.
        Sdf belt = body.Apply(Box(32, 64, 63, 71, 1.5)).Intersect(placed.Offset(0, 1));
        layer.Shade(belt, BossPalette.Mask.Slice(0, 4), 1.5, 0.05);
        foreach (double x in (double[])[39, 47, 55])
        {
            layer.Flat(body.Apply(Box(x, 64, x + 0.9, 71)).Intersect(belt), Palette.Outline);
        }

        layer.Flat(body.Apply(Box(57.5, 66, 60.5, 69)).Intersect(belt), EnemyPalette.Hot[2]);
        Heart(layer, body, heat);
        foreach (var (x, y, a, len, seed) in new (double, double, double, int, int)[]
        {
            (46, 56, -2.3, 16, 31), (54, 56, -0.6, 14, 37), (50, 60, 1.7, 9, 41), (36, 50, 2.2, 12, 43), (44, 44, -2.9, 12, 47),
        })
        {
            var p = body.Map((x, y));
            BossMarks.Crack(layer, p, a + body.Angle, len, heat, seed);
        }

        Moss(layer, 53);
        return layer;
    }

    /// <summary>A round carved stone set in the chest, its rune burning through from inside.</summary>
    private static void Heart(PieceLayer layer, Placement body, double heat)
    {
        layer.Shade(body.Apply(Circle(50, 55, 5.2)), BossPalette.Mask.Slice(1, 4), 2, 0);
        Ramp hot = EnemyPalette.Hot;
        int core = heat < 0 ? 1 : heat > 0.5 ? 5 : 4;
        layer.Flat(body.Apply(Arc(50, 55, 3.1, 1.1, 0, Math.Tau)), hot[Math.Max(core - 2, 0)]);
        layer.Flat(body.Apply(Union(Capsule(50, 52, 50, 58, 0.7), Capsule(47.5, 55, 52.5, 55, 0.7))), hot[core]);
    }

    /// <summary>Moss on the lit crown of the hump, and a few vines trailing off the back of it.</summary>
    private static void Moss(PieceLayer layer, int seed)
    {
        Canvas c = layer.Canvas;
        for (int x = 0; x < c.Width; x++)
        {
            int top = Enumerable.Range(0, c.Height).FirstOrDefault(y => c.IsSolid(x, y), -1);
            if (top < 0 || top > 60)
            {
                continue;
            }

            double reach = 2 + (Noise.Fractal(x / 3.0, 0.5, seed, 2) * 5);
            for (int y = top; y < top + reach; y++)
            {
                layer.Dot(x, y, Palette.Moss[y == top ? 3 : y - top < reach - 2 ? 2 : 1]);
            }

            if (x % 7 == 3 && Noise.Value(x, 1, seed) > 0.35)
            {
                int length = 4 + (int)(Noise.Value(x, 2, seed) * 9);
                for (int y = top + 2; y < top + 2 + length; y++)
                {
                    layer.Dot(x, y, Palette.Leaf[y % 3 == 0 ? 2 : 1]);
                }
            }
        }
    }
}
