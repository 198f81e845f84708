using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Creatures;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// riverSurface.png: a 24×24 strip of river that tiles sideways, eight cells: four of the current
/// flowing right, then four with a splash rising off the same waves. Every column wraps, so a
/// sprite drawn `tiled` shows one unbroken river.
/// </summary>
public static class RiverSurfaceSheet
{
    private const int Size = 24;

    // Mean surface row, wave height and how far the current moves each frame, in pixels.
    private const double SurfaceRow = 8, Amplitude = 1.2;
    private const int Drift = 6;
    private const byte BodyAlpha = 210;

    public static CreatureArt Build()
    {
        var frames = Enumerable.Range(0, 4).Select(f => ($"flow {f}", Paint(f, splash: false)))
            .Concat(Enumerable.Range(0, 4).Select(f => ($"splash {f}", Paint(f, splash: true))));
        var sheet = CreatureStrip.Build("riverSurface.png", "River surface strip that tiles horizontally; eight 24×24 cells: flow, then splash.", [.. frames]);
        sheet.Note("Pivot (12, 12) is the cell's centre, like `tiles/waterTop`; draw it `tiled` across the river's width with the "
            + "object at the first tile's centre. The surface is row 8, a little see-through below. `flow` loops 0–3 at 8 fps; "
            + "while `touchRiver` is true `splash` loops 4–7 at 12 fps. Collider: trigger box (width)×0.7 from row 8 down.");
        var graph = new AnimationGraph("sprites/riverSurface.png", Size, Size, 12, 12,
            [new("flow", [0, 1, 2, 3], 8), new("splash", [4, 5, 6, 7], 12)])
        {
            Switches = [new("flow", "splash", "touchRiver", true), new("splash", "flow", "touchRiver", false)],
        };
        return new CreatureArt("riverSurface", sheet, graph);
    }

    private static Canvas Paint(int frame, bool splash)
    {
        var tile = new Canvas(Size, Size);
        var tops = new int[Size];
        for (int x = 0; x < Size; x++)
        {
            double p = (x - (frame * Drift)) / (double)Size * Math.Tau;
            double wave = SurfaceRow + (Math.Sin(p) * Amplitude) + (Math.Sin((p * 2) + 1.3) * 0.5) - (splash ? Math.Max(0, Math.Cos(p)) * 1.2 : 0);
            int top = tops[x] = (int)Math.Round(wave);
            for (int y = top; y < Size; y++)
            {
                int depth = y - top;
                Rgba c = depth switch
                {
                    0 => Palette.Water[6],
                    1 => Palette.Water[5],
                    _ => Body(x, y, frame),
                };
                tile[x, y] = depth <= 1 ? c : c.WithAlpha(BodyAlpha);
            }
        }

        if (splash)
        {
            Splash(tile, tops, frame);
        }

        return tile;
    }

    /// <summary>Deep teal crossed by pale streaks of current that slide right with the waves and wrap.</summary>
    private static Rgba Body(int x, int y, int frame)
    {
        double level = 0.7 - ((y - SurfaceRow) / Size * 0.55);
        int lane = y % 5;
        int shift = ((x - (frame * Drift) - (y * 7)) % Size + Size) % Size;
        if (lane == 1 && shift < 6 - (y / 6))
        {
            level += 0.28;
        }

        return Dither.Pick(Palette.Water.Slice(1, 5), level, x, y);
    }

    /// <summary>Foam on the crests and drops thrown up in two arcs that rise, peak and fall back over four frames.</summary>
    private static void Splash(Canvas tile, int[] tops, int frame)
    {
        double rise = frame switch { 0 => 2, 1 => 5, 2 => 6, _ => 4 };
        foreach (var (x0, dir) in new[] { (6, -1), (17, 1) })
        {
            for (int i = 0; i < 3; i++)
            {
                int x = ((x0 + (dir * (frame + i))) % Size + Size) % Size;
                int y = (int)Math.Round(SurfaceRow - 1 - (rise * (1 - (i * 0.3))));
                tile[x, y] = Palette.Water[6];
                tile[x, y + 1] = Palette.Water[5].WithAlpha((byte)200);
            }
        }

        for (int x = 0; x < Size; x++)
        {
            if (Noise.Value(x, frame, 503) > 0.55)
            {
                tile[x, tops[x] + 2] = Palette.Water[6].WithAlpha((byte)230);
            }
        }
    }
}
