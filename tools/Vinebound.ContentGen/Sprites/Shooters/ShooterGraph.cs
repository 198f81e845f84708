using System.Globalization;
using System.Text;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>
/// Writes a shooter's animation graph. The game raises the attack boolean only on the frame a shot
/// leaves, so the throw plays once through on its own: it does not loop, and its minimum time is
/// its full length, after which it falls back to idle as soon as the boolean is clear.
/// </summary>
public static class ShooterGraph
{
    public static double AttackLength(ShooterSpec spec, int attackFrames) => attackFrames / spec.AttackFps;

    public static string Json(ShooterSpec spec, int idleFrames, int attackFrames)
    {
        static string Num(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        StringBuilder text = GraphHeader.Begin(spec.Name, spec.CellWidth, spec.CellHeight, spec.CentreX, spec.PivotY, "idle");
        text.AppendLine($"    \"idle\":   {{ \"frames\": [{GraphHeader.Frames(0, idleFrames)}], \"fps\": {Num(spec.IdleFps)}, \"loop\": true }},");
        text.AppendLine($"    \"attack\": {{ \"frames\": [{GraphHeader.Frames(idleFrames, attackFrames)}], \"fps\": {Num(spec.AttackFps)}, \"loop\": false, \"minTime\": {Num(AttackLength(spec, attackFrames))} }}");
        text.AppendLine("  },");
        text.AppendLine("  \"transitions\": [");
        text.AppendLine($"    {{ \"from\": \"idle\", \"to\": \"attack\", \"when\": {{ \"{spec.AttackFlag}\": true }}, \"interrupt\": true }},");
        text.AppendLine($"    {{ \"from\": \"attack\", \"to\": \"idle\", \"when\": {{ \"{spec.AttackFlag}\": false }} }}");
        text.AppendLine("  ]");
        text.AppendLine("}");
        return text.ToString();
    }

    public static void Write(ShooterSpec spec, int idleFrames, int attackFrames, string animationsFolder) =>
        File.WriteAllText(Path.Combine(animationsFolder, $"{spec.Name}.json"), Json(spec, idleFrames, attackFrames), new UTF8Encoding(false));
}
