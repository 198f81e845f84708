/*
 * Joins a shooter's painted idle and attack frames into a single row, adds notes on pivot,
 * collider and timing, and has ShooterGraph save the matching animation graph. The frame counts
 * come from the lists and everything else from the layout, so the notes and the graph agree on
 * speeds and frame ranges.
 */
using System.Globalization;
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Lays a shooter's idle and attack frames into one row and writes its animation graph beside it.</summary>
public static class ShooterSheet
{
    public static SpriteSheet Build(ShooterLayout layout, IReadOnlyList<Canvas> idle, IReadOnlyList<Canvas> attack, IReadOnlyList<string> attackNames, string animationsFolder)
    {
        int count = idle.Count + attack.Count;
        var sheet = new SpriteSheet($"{layout.Name}.png", layout.CellWidth * count, layout.CellHeight,
            Invariant($"{layout.Summary} One row of {layout.CellWidth}×{layout.CellHeight} cells, facing right."));
        double w = layout.BodyWidth / 24.0, h = layout.BodyHeight / 24.0;
        // ReleaseFrame counts from the attack's start, so the idle frames are added to get the
        // cell in the row: the spitter's 6 idle frames and release 1 give frame 7.
        int release = idle.Count + layout.ReleaseFrame;
        sheet.Note(string.Join(' ',
            Invariant($"Pivot ({layout.CentreX}, {layout.PivotY}); the feet rest on the cell's bottom row,"),
            Invariant($"{layout.FeetBelowPivot} px = {layout.FeetBelowPivot / 24.0:0.##} units below the pivot. Body about {layout.BodyWidth}×{layout.BodyHeight} px:"),
            Invariant($"a {w:0.##}×{h:0.##} unit box collider centred on the origin fits it.")));
        // The attack length is frames over fps, so five frames at 10 fps give a minTime of 0.5 s.
        sheet.Note(string.Join(' ',
            Invariant($"Idle 0–{idle.Count - 1} loops at {layout.IdleFps} fps. Attack {idle.Count}–{count - 1} plays once at {layout.AttackFps} fps"),
            Invariant($"({ShooterGraph.AttackLength(layout, attack.Count):0.###} s, its `minTime`) when `{layout.AttackFlag}` is raised, then returns to idle."),
            Invariant($"The {layout.Throws} leaves on frame {release}, so the wind-up before it is one frame and the shot appears as the arm comes through;"),
            Invariant($"`animations/{layout.Name}.json` plays them.")));
        // Idle must come first, because ShooterGraph numbers the attack frames from idle.Count.
        CreatureRow.Place(sheet, idle, "idle", attack, attackNames);
        ShooterGraph.Write(layout, idle.Count, attack.Count, animationsFolder);
        return sheet;
    }

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is fixed, so decimals keep a
    /// point on every machine.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
