using System.Globalization;
using System.Text;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// Writes an enemy's animation graph: walk from the start, attack on its boolean (cutting into
/// whatever plays, and repeating while the boolean holds), back to walk once it clears.
/// </summary>
public static class EnemyGraph
{
    public static string Json(EnemySpec spec, int walkFrames, int attackFrames)
    {
        string fps(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);
        StringBuilder text = GraphHeader.Begin(spec.Name, spec.CellWidth, spec.CellHeight, spec.CentreX, spec.PivotY, "walk");
        text.AppendLine($"    \"walk\":   {{ \"frames\": [{GraphHeader.Frames(0, walkFrames)}], \"fps\": {fps(spec.WalkFps)}, \"loop\": true }},");
        text.AppendLine($"    \"attack\": {{ \"frames\": [{GraphHeader.Frames(walkFrames, attackFrames)}], \"fps\": {fps(spec.AttackFps)}, \"loop\": true }}");
        text.AppendLine("  },");
        text.AppendLine("  \"transitions\": [");
        text.Append($"    {{ \"to\": \"attack\", \"when\": {{ \"{spec.AttackFlag}\": true }}, \"interrupt\": true }},");
        if (spec.WalkFlag is { } walk)
        {
            // Walking never overrides a held attack: the strike keeps playing until its flag drops.
            text.AppendLine();
            text.Append($"    {{ \"from\": \"attack\", \"to\": \"walk\", \"when\": {{ \"{walk}\": true, \"{spec.AttackFlag}\": false }}, \"interrupt\": true }},");
        }

        text.AppendLine();
        text.AppendLine($"    {{ \"from\": \"attack\", \"to\": \"walk\", \"when\": {{ \"{spec.AttackFlag}\": false }}, \"interrupt\": true }}");
        text.AppendLine("  ]");
        text.AppendLine("}");
        return text.ToString();
    }

    public static void Write(EnemySpec spec, int walkFrames, int attackFrames, string animationsFolder) =>
        File.WriteAllText(Path.Combine(animationsFolder, $"{spec.Name}.json"), Json(spec, walkFrames, attackFrames), new UTF8Encoding(false));
}
