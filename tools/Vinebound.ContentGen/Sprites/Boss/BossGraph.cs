/*
 * Builds the beast's animation graph as JSON text and saves it. Write hands the frame counts to
 * Json, which has GraphHeader.Begin open the document, appends three states and their transitions,
 * then closes the open brackets; GraphHeader.Save stores the result under the layout's name. The
 * counts must match a sheet whose cells run walk, attack, death.
 */
using System.Globalization;
using System.Text;
using Vinebound.ContentGen.Sprites.Enemies;

namespace Vinebound.ContentGen.Sprites.Boss;

/// <summary>
/// Writes the beast's animation graph: walk from the start, attack while its boolean holds (looping,
/// since the game keeps it up for the whole attack), and death from anywhere once it is dead.
/// </summary>
public static class BossGraph
{
    public static string Json(EnemyLayout layout, int walk, int attack, int death)
    {
        // Invariant culture keeps the decimal separator a point, as JSON requires.
        string fps(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);
        string dead = BossSheet.DeadFlag, att = layout.AttackFlag, w = layout.WalkFlag!;
        StringBuilder text = GraphHeader.Begin(layout.Name, layout.CellWidth, layout.CellHeight, layout.CentreX, layout.PivotY, "walk");
        text.AppendLine($"    \"walk\":   {{ \"frames\": [{GraphHeader.Frames(0, walk)}], \"fps\": {fps(layout.WalkFps)}, \"loop\": true }},");
        // Each state starts where the last one ended: with 8 walk and 6 attack frames, attack
        // starts at cell 8 and death at 14.
        text.AppendLine($"    \"attack\": {{ \"frames\": [{GraphHeader.Frames(walk, attack)}], \"fps\": {fps(layout.AttackFps)}, \"loop\": true }},");
        text.AppendLine($"    \"death\":  {{ \"frames\": [{GraphHeader.Frames(walk + attack, death)}], \"fps\": {fps(BossSheet.DeathFps)}, \"loop\": false }}");
        text.AppendLine("  },");
        text.AppendLine("  \"transitions\": [");
        text.AppendLine($"    {{ \"to\": \"death\", \"when\": {{ \"{dead}\": true }}, \"interrupt\": true }},");
        text.AppendLine($"    {{ \"from\": \"death\", \"to\": \"walk\", \"when\": {{ \"{dead}\": false }}, \"interrupt\": true }},");
        // Death is excepted so that an attack flag still set cannot pull the dead beast out of its
        // heap.
        text.AppendLine($"    {{ \"to\": \"attack\", \"when\": {{ \"{att}\": true }}, \"except\": [\"death\"], \"interrupt\": true }},");
        text.AppendLine($"    {{ \"from\": \"attack\", \"to\": \"walk\", \"when\": {{ \"{w}\": true, \"{att}\": false }}, \"interrupt\": true }},");
        text.AppendLine($"    {{ \"from\": \"attack\", \"to\": \"walk\", \"when\": {{ \"{att}\": false }}, \"interrupt\": true }}");
        text.AppendLine("  ]");
        text.AppendLine("}");
        return text.ToString();
    }

    public static void Write(EnemyLayout layout, int walk, int attack, int death, string animationsFolder) =>
        GraphHeader.Save(animationsFolder, layout.Name, Json(layout, walk, attack, death));
}
