using System.Globalization;
using System.Text;
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Creatures;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Lays a projectile's flicker frames into a row and writes its single looping "fly" state.</summary>
public static class ProjectileSheet
{
    public static SpriteSheet Build(ProjectileSpec spec, IReadOnlyList<Canvas> frames, string animationsFolder)
    {
        var sheet = new SpriteSheet($"{spec.Name}.png", spec.CellWidth * frames.Count, spec.CellHeight,
            Invariant($"{spec.Summary} {frames.Count} {spec.CellWidth}×{spec.CellHeight} cells, flying right."));
        double w = spec.BodyWidth / 24.0, h = spec.BodyHeight / 24.0;
        string collider = spec.Round
            ? Invariant($"a circle of radius {w / 2:0.##} units")
            : Invariant($"a {w:0.##}×{h:0.##} unit box");
        sheet.Note(Invariant($"Pivot ({spec.CellWidth / 2}, {spec.CellHeight / 2}), the centre, so it spins about its middle. Drawn about {spec.BodyWidth}×{spec.BodyHeight} px; {collider} fits it. Frames 0–{frames.Count - 1} loop at {spec.Fps} fps as `animations/{spec.Name}.json` state \"fly\"."));
        for (int i = 0; i < frames.Count; i++)
        {
            sheet.PlaceCell(frames[i], i, frames.Count, $"fly {i}");
        }

        var graph = new AnimationGraph($"sprites/{spec.Name}.png", spec.CellWidth, spec.CellHeight, spec.CellWidth / 2, spec.CellHeight / 2,
            [new AnimationClip("fly", [.. Enumerable.Range(0, frames.Count)], spec.Fps)]);
        File.WriteAllText(Path.Combine(animationsFolder, $"{spec.Name}.json"), graph.ToJson(), new UTF8Encoding(false));
        return sheet;
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
