/*
 * Places one projectile's finished frames side by side and describes them twice: as notes on the
 * returned sheet for people, and as a JSON animation graph for the game. Build takes the sizes,
 * name and speed from the layout and only the frame count from the canvases, so each canvas should
 * match the layout's cell size.
 */
using System.Globalization;
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Creatures;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Lays a projectile's flicker frames into a row and writes its single looping "fly" state.</summary>
public static class ProjectileSheet
{
    public static SpriteSheet Build(ProjectileLayout layout, IReadOnlyList<Canvas> frames, string animationsFolder)
    {
        var sheet = new SpriteSheet($"{layout.Name}.png", layout.CellWidth * frames.Count, layout.CellHeight,
            Invariant($"{layout.Summary} {frames.Count} {layout.CellWidth}×{layout.CellHeight} cells, flying right."));
        // Divides by 24 pixels to the unit; the dart's 12×4 px body becomes 0.5×0.17 units.
        double w = layout.BodyWidth / 24.0, h = layout.BodyHeight / 24.0;
        // A round collider takes its radius from the width alone, so BodyHeight does not affect
        // it.
        string collider = layout.Round
            ? Invariant($"a circle of radius {w / 2:0.##} units")
            : Invariant($"a {w:0.##}×{h:0.##} unit box");
        sheet.Note(Invariant($"Pivot ({layout.CellWidth / 2}, {layout.CellHeight / 2}), the centre, so it spins about its middle. Drawn about {layout.BodyWidth}×{layout.BodyHeight} px; {collider} fits it. Frames 0–{frames.Count - 1} loop at {layout.Fps} fps as `animations/{layout.Name}.json` state \"fly\"."));
        for (int i = 0; i < frames.Count; i++)
        {
            sheet.PlaceCell(frames[i], i, frames.Count, $"fly {i}");
        }

        // The pivot uses the same integer halves as the note above, so change both together.
        var graph = new AnimationGraph($"sprites/{layout.Name}.png", layout.CellWidth, layout.CellHeight, layout.CellWidth / 2, layout.CellHeight / 2,
            [new AnimationClip("fly", [.. Enumerable.Range(0, frames.Count)], layout.Fps)]);
        GraphHeader.Save(animationsFolder, layout.Name, graph.ToJson());
        return sheet;
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
