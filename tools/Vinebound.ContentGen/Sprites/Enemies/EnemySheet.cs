/*
 * Joins an enemy's painted walk and attack frames into one row and describes the result in a note.
 * The lengths of the two frame lists set the sheet's width, the frame ranges in the note and the
 * counts handed to the graph writer, so adding a frame moves all three together.
 */
using System.Globalization;
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Lays an enemy's walk and attack frames into one row and writes its animation graph beside it.</summary>
public static class EnemySheet
{
    public static SpriteSheet Build(EnemyLayout layout, IReadOnlyList<Canvas> walk, IReadOnlyList<Canvas> attack, IReadOnlyList<string> attackNames, string animationsFolder)
    {
        int count = walk.Count + attack.Count;
        var sheet = new SpriteSheet($"{layout.Name}.png", layout.CellWidth * count, layout.CellHeight,
            Invariant($"{layout.Summary} One row of {layout.CellWidth}×{layout.CellHeight} cells, facing right."));
        // Sizes are quoted at 24 px to the unit, so a 29×43 body reads as 1.21×1.79 units.
        double units = layout.FeetBelowPivot / 24.0;
        sheet.Note(string.Join(' ',
            Invariant($"Pivot ({layout.CentreX}, {layout.PivotY}); the feet rest on the cell's bottom row,"),
            Invariant($"{layout.FeetBelowPivot} px = {units:0.##} units below the pivot. Body about {layout.BodyWidth}×{layout.BodyHeight} px"),
            Invariant($"({layout.BodyWidth / 24.0:0.##}×{layout.BodyHeight / 24.0:0.##} units): a collider that size, offset {0.0 - layout.ColliderDrop:0.##} units in y, fits it."),
            Invariant($"Walk 0–{walk.Count - 1} at {layout.WalkFps} fps and attack {walk.Count}–{count - 1} at {layout.AttackFps} fps,"),
            Invariant($"both looping; `animations/{layout.Name}.json` plays them.")));
        CreatureRow.Place(sheet, walk, "walk", attack, attackNames);
        EnemyGraph.Write(layout, walk.Count, attack.Count, animationsFolder);
        return sheet;
    }

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is fixed, so decimals keep
    /// their point on every machine.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
