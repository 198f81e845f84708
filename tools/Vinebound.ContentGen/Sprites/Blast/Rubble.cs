using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Props;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Blast;

/// <summary>Lumps of the cave roof that come down after a blast: five rocks from 0.4 to 0.8 units, each drawn about its centre.</summary>
public static class Rubble
{
    // Width, height and seed of each rock, in pixels.
    private static readonly (int W, int H, int Seed)[] Rocks = [(20, 18, 601), (16, 14, 607), (19, 12, 613), (12, 11, 617), (10, 10, 619)];

    public static IReadOnlyList<PropSprite> Build() =>
        Rocks.Select((r, i) => new PropSprite($"rock{i}", Paint(r.W, r.H, r.Seed), r.W / 2, r.H / 2,
            string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Pivot is the centre; about {(r.W - 2) / 24.0:0.##}×{(r.H - 2) / 24.0:0.##} units. Collider: circle r {Math.Min(r.W, r.H) / 2.0 / 24 * 0.85:0.##}."))).ToList();

    private static Canvas Paint(int w, int h, int seed)
    {
        var canvas = new Canvas(w, h);
        var rock = new PieceLayer(w, h);
        double cx = w / 2.0, cy = h / 2.0;

        // An angular lump: a polygon of jittered corners round an ellipse, roughened by noise.
        const int Corners = 7;
        var xy = new double[Corners * 2];
        for (int k = 0; k < Corners; k++)
        {
            double a = (k * Math.Tau / Corners) + (Noise.Value(k, 0, seed) * 0.5);
            double r = 0.78 + (Noise.Value(k, 1, seed) * 0.22);
            xy[k * 2] = cx + (Math.Cos(a) * (cx - 1) * r);
            xy[(k * 2) + 1] = cy + (Math.Sin(a) * (cy - 1) * r);
        }

        Sdf lump = Polygon(xy);
        rock.Shade(lump, BlastColors.CaveRock, Math.Min(w, h) * 0.3, 0.02, (x, y) => (Noise.Fractal(x / 2.5, y / 2.5, seed + 2, 2) - 0.5) * 0.3);
        rock.Shade(Polygon(cx, cy - 1, cx + (w * 0.35), cy - (h * 0.1), cx + (w * 0.2), cy + (h * 0.35)).Intersect(lump), BlastColors.CaveRock.Slice(0, 2), 2, 0);
        PropStrokes.Crack(rock.Canvas, (int)(cx - 2), (int)(cy - (h * 0.3)), h / 2, 1, seed + 5);
        rock.CommitTo(canvas, Palette.Outline);
        return canvas;
    }
}
