using System.Globalization;
using System.Text;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// Writes an enemy's animation graph: walk from the start, attack on its boolean (cutting into
/// whatever plays, and repeating while the boolean holds), back to walk once it clears.
/// </summary>
public static class EnemyGraph
{
    public static string Json(EnemyLayout layout, int walkFrames, int attackFrames)
    {
        string fps(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);
        StringBuilder text = GraphHeader.Begin(layout.Name, layout.CellWidth, layout.CellHeight, layout.CentreX, layout.PivotY, "walk");
        text.AppendLine($"    \"walk\":   {{ \"frames\": [{GraphHeader.Frames(0, walkFrames)}], \"fps\": {fps(layout.WalkFps)}, \"loop\": true }},");
        text.AppendLine($"    \"attack\": {{ \"frames\": [{GraphHeader.Frames(walkFrames, attackFrames)}], \"fps\": {fps(layout.AttackFps)}, \"loop\": true }}");
        text.AppendLine("  },");
        text.AppendLine("  \"transitions\": [");
        text.Append($"    {{ \"to\": \"attack\", \"when\": {{ \"{layout.AttackFlag}\": true }}, \"interrupt\": true }},");
        if (layout.WalkFlag is { } walk)
        {
            // Walking never overrides a held attack: the strike keeps playing until its flag drops.
            text.AppendLine();
            text.Append($"    {{ \"from\": \"attack\", \"to\": \"walk\", \"when\": {{ \"{walk}\": true, \"{layout.AttackFlag}\": false }}, \"interrupt\": true }},");
        }

        text.AppendLine();
        text.AppendLine($"    {{ \"from\": \"attack\", \"to\": \"walk\", \"when\": {{ \"{layout.AttackFlag}\": false }}, \"interrupt\": true }}");
        text.AppendLine("  ]");
        text.AppendLine("}");
        return text.ToString();
    }

    public static void Write(EnemyLayout layout, int walkFrames, int attackFrames, string animationsFolder) =>
        GraphHeader.Save(animationsFolder, layout.Name, Json(layout, walkFrames, attackFrames));
}
