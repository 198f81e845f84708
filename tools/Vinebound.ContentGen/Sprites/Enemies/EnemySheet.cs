using System.Globalization;
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Lays an enemy's walk and attack frames into one row and writes its animation graph beside it.</summary>
public static class EnemySheet
{
    public static SpriteSheet Build(EnemySpec spec, IReadOnlyList<Canvas> walk, IReadOnlyList<Canvas> attack, IReadOnlyList<string> attackNames, string animationsFolder)
    {
        int count = walk.Count + attack.Count;
        var sheet = new SpriteSheet($"{spec.Name}.png", spec.CellWidth * count, spec.CellHeight,
            Invariant($"{spec.Summary} One row of {spec.CellWidth}×{spec.CellHeight} cells, facing right."));
        double units = spec.FeetBelowPivot / 24.0;
        sheet.Note(string.Join(' ',
            Invariant($"Pivot ({spec.CentreX}, {spec.PivotY}); the feet rest on the cell's bottom row,"),
            Invariant($"{spec.FeetBelowPivot} px = {units:0.##} units below the pivot. Body about {spec.BodyWidth}×{spec.BodyHeight} px"),
            Invariant($"({spec.BodyWidth / 24.0:0.##}×{spec.BodyHeight / 24.0:0.##} units): a collider that size, offset {0.0 - spec.ColliderDrop:0.##} units in y, fits it."),
            Invariant($"Walk 0–{walk.Count - 1} at {spec.WalkFps} fps and attack {walk.Count}–{count - 1} at {spec.AttackFps} fps,"),
            Invariant($"both looping; `animations/{spec.Name}.json` plays them.")));
        for (int i = 0; i < walk.Count; i++)
        {
            sheet.PlaceCell(walk[i], i, count, $"walk {i}");
        }

        for (int i = 0; i < attack.Count; i++)
        {
            sheet.PlaceCell(attack[i], walk.Count + i, count, $"attack {i} ({attackNames[i]})");
        }

        EnemyGraph.Write(spec, walk.Count, attack.Count, animationsFolder);
        return sheet;
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
