using System.Globalization;
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Lays a shooter's idle and attack frames into one row and writes its animation graph beside it.</summary>
public static class ShooterSheet
{
    public static SpriteSheet Build(ShooterSpec spec, IReadOnlyList<Canvas> idle, IReadOnlyList<Canvas> attack, IReadOnlyList<string> attackNames, string animationsFolder)
    {
        int count = idle.Count + attack.Count;
        var sheet = new SpriteSheet($"{spec.Name}.png", spec.CellWidth * count, spec.CellHeight,
            Invariant($"{spec.Summary} One row of {spec.CellWidth}×{spec.CellHeight} cells, facing right."));
        double w = spec.BodyWidth / 24.0, h = spec.BodyHeight / 24.0;
        int release = idle.Count + spec.ReleaseFrame;
        sheet.Note(string.Join(' ',
            Invariant($"Pivot ({spec.CentreX}, {spec.PivotY}); the feet rest on the cell's bottom row,"),
            Invariant($"{spec.FeetBelowPivot} px = {spec.FeetBelowPivot / 24.0:0.##} units below the pivot. Body about {spec.BodyWidth}×{spec.BodyHeight} px:"),
            Invariant($"a {w:0.##}×{h:0.##} unit box collider centred on the origin fits it.")));
        sheet.Note(string.Join(' ',
            Invariant($"Idle 0–{idle.Count - 1} loops at {spec.IdleFps} fps. Attack {idle.Count}–{count - 1} plays once at {spec.AttackFps} fps"),
            Invariant($"({ShooterGraph.AttackLength(spec, attack.Count):0.###} s, its `minTime`) when `{spec.AttackFlag}` is raised, then returns to idle."),
            Invariant($"The {spec.Throws} leaves on frame {release}, so the wind-up before it is one frame and the shot appears as the arm comes through;"),
            Invariant($"`animations/{spec.Name}.json` plays them.")));
        for (int i = 0; i < idle.Count; i++)
        {
            sheet.PlaceCell(idle[i], i, count, $"idle {i}");
        }

        for (int i = 0; i < attack.Count; i++)
        {
            sheet.PlaceCell(attack[i], idle.Count + i, count, $"attack {i} ({attackNames[i]})");
        }

        ShooterGraph.Write(spec, idle.Count, attack.Count, animationsFolder);
        return sheet;
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
