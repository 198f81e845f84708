/*
 * Paints a mushroom once per entry in Poses and bundles the strip with the animation graph that
 * plays it. Build turns each pose into a named frame, and Paint derives the whole picture from
 * three sizes, with the foot fixed at Ground so that only the cap and stem move. The order of
 * Poses is the cell order, which the graph's clips refer to by index.
 */
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Creatures;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// trampoline.png: a big bouncy mushroom, 1.4×1.0 units at rest, with a cool blue spotted cap that
/// says "friendly"; five 36×32 cells: at rest, then squash, deeper squash, stretch and settle.
/// </summary>
public static class TrampolineSheet
{
    private const int Width = 36, Height = 32;
    private const double Mid = 18, Ground = 31.5;

    // Cap half-width, cap height and stem height of each frame, in pixels.
    private static readonly (double Rx, double Ry, double Stem)[] Poses =
        [(16.5, 9.6, 11), (17, 8.2, 8), (17, 7.2, 6), (14, 10.8, 15), (16, 9.8, 12)];

    public static CreatureArt Build()
    {
        // Names count from the first bounce, so cell 1 is "bounce 0" and cell 4 is "bounce 3"; the
        // graph below uses the cell numbers.
        var frames = Poses.Select((p, i) => ($"{(i == 0 ? "idle" : $"bounce {i - 1}")}", Paint(p.Rx, p.Ry, p.Stem)));
        var sheet = CreatureStrip.Build("trampoline.png", "Bouncy mushroom; five 36×32 cells: at rest, then squash and stretch.", [.. frames]);
        sheet.Note("Pivot (18, 32) is the foot at the bottom-centre; at rest the cap's top is row 8. Idle shows 0; while `tramp_Jump` "
            + "is true it plays 1–4 once at 14 fps, then returns to idle. Collider: box 1.3×0.3 at (0, 0.85) on the cap, the bounce pad.");
        var graph = new AnimationGraph("sprites/trampoline.png", Width, Height, 18, 32,
            [new("idle", [0], 1), new("bounce", [1, 2, 3, 4], 14, Loop: false)])
        {
            Switches = [new("idle", "bounce", "tramp_Jump", true), new("bounce", "idle", "tramp_Jump", false)],
        };
        return new CreatureArt("trampoline", sheet, graph);
    }

    private static Canvas Paint(double rx, double ry, double stemHeight)
    {
        var canvas = new Canvas(Width, Height);
        // The cap hangs off the stem's top. At rest 31.5 - 11 gives 20.5, and the dome reaches 9.6
        // × 1.3 = 12.48 higher, to about row 8, as the sheet's note says.
        double capY = Ground - stemHeight;
        var stem = new PieceLayer(Width, Height);
        // Half-width of the stem, tied to the cap's: 4.2 when rx is 17, 5.4 when it is 14.
        double waist = 4.2 + ((17 - rx) * 0.4);
        stem.Shade(Union(Box(Mid - waist, capY, Mid + waist, Ground, 2), Ellipse(Mid, Ground - 1.5, waist + 1.8, 2.2)), PropColors.MushroomStem, 3, 0.05);
        stem.Shade(Ellipse(Mid, capY + (stemHeight * 0.35), waist + 1.4, 1.3), PropColors.MushroomStem.Slice(1, 4), 1, 0.05);
        foreach (int side in new[] { -1, 1 })
        {
            stem.Shade(Polygon(Mid + (side * (waist + 1)), Ground + 1, Mid + (side * (waist + 5)), Ground - 3.5, Mid + (side * (waist + 3)), Ground + 1), Palette.Leaf, 1, 0.05);
        }

        // The stem goes down first so the cap, committed later, covers its top.
        stem.CommitTo(canvas, Palette.Outline);

        var cap = new PieceLayer(Width, Height);
        cap.Shade(Ellipse(Mid, capY + 1.5, rx - 2, 1.6), PropColors.MushroomStem.Slice(0, 2), 1, -0.1, (x, y) => (x % 2) == 0 ? -0.3 : 0);
        // Cutting the ellipse 1.5 px below its centre gives the dome a flat underside.
        Sdf dome = Ellipse(Mid, capY, rx, ry * 1.3).Intersect(Box(0, 0, Width, capY + 1.5));
        cap.Shade(dome, PropColors.MushroomCap, ry * 0.8, 0.05);
        foreach (var (x, y, r) in new[] { (-8.0, -3.0, 2.0), (-2.0, -7.0, 1.6), (4.5, -5.0, 2.2), (10.5, -2.0, 1.4), (-12.5, -0.8, 1.0), (1.0, -1.5, 1.1) })
        {
            // Spot offsets are scaled with the cap so they stay in place on it. The spot at (-2,
            // -7) sits at about (16, 11.4) at rest and (16.3, 6.3) in the stretch pose; the
            // intersection trims whatever crosses the dome's edge.
            double sx = Mid + (x * rx / 16.5), sy = capY + (y * ry * 1.3 / 9.6);
            cap.Shade(Ellipse(sx, sy, r * 1.2, r).Intersect(dome), PropColors.MushroomStem.Slice(2, 4), 1, 0.05);
        }

        cap.CommitTo(canvas, Palette.Outline);
        return canvas;
    }
}
