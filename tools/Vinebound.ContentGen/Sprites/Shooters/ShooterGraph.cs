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
    public static double AttackLength(ShooterLayout layout, int attackFrames) => attackFrames / layout.AttackFps;

    public static string Json(ShooterLayout layout, int idleFrames, int attackFrames)
    {
        static string Num(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        StringBuilder text = GraphHeader.Begin(layout.Name, layout.CellWidth, layout.CellHeight, layout.CentreX, layout.PivotY, "idle");
        text.AppendLine($"    \"idle\":   {{ \"frames\": [{GraphHeader.Frames(0, idleFrames)}], \"fps\": {Num(layout.IdleFps)}, \"loop\": true }},");
        text.AppendLine($"    \"attack\": {{ \"frames\": [{GraphHeader.Frames(idleFrames, attackFrames)}], \"fps\": {Num(layout.AttackFps)}, \"loop\": false, \"minTime\": {Num(AttackLength(layout, attackFrames))} }}");
        text.AppendLine("  },");
        text.AppendLine("  \"transitions\": [");
        text.AppendLine($"    {{ \"from\": \"idle\", \"to\": \"attack\", \"when\": {{ \"{layout.AttackFlag}\": true }}, \"interrupt\": true }},");
        text.AppendLine($"    {{ \"from\": \"attack\", \"to\": \"idle\", \"when\": {{ \"{layout.AttackFlag}\": false }} }}");
        text.AppendLine("  ]");
        text.AppendLine("}");
        return text.ToString();
    }

    public static void Write(ShooterLayout layout, int idleFrames, int attackFrames, string animationsFolder) =>
        GraphHeader.Save(animationsFolder, layout.Name, Json(layout, idleFrames, attackFrames));
}
