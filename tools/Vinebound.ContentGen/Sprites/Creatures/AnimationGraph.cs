using System.Globalization;
using System.Text;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>
/// The animation file of one sheet of equal cells in a single row. It is written from the same
/// cell size and pivot that placed the pixels, so the sheet and its graph cannot drift apart.
/// </summary>
public sealed record AnimationGraph(string Texture, int CellWidth, int CellHeight, int PivotX, int PivotY, IReadOnlyList<AnimationClip> Clips)
{
    public IReadOnlyList<AnimationSwitch> Switches { get; init; } = [];

    /// <summary>The first clip is where the creature starts.</summary>
    public string Start => Clips[0].Name;

    public string ToJson()
    {
        var text = new StringBuilder();
        text.AppendLine("{");
        text.AppendLine(Invariant($"  \"texture\": \"{Texture}\","));
        text.AppendLine(Invariant($"  \"cell\": [{CellWidth}, {CellHeight}],"));
        text.AppendLine(Invariant($"  \"pivot\": [{PivotX}, {PivotY}],"));
        text.AppendLine("  \"pixelsPerUnit\": 24,");
        text.AppendLine(Invariant($"  \"start\": \"{Start}\","));
        text.AppendLine("  \"states\": {");
        for (int i = 0; i < Clips.Count; i++)
        {
            AnimationClip c = Clips[i];
            string frames = string.Join(", ", c.Frames);
            string loop = c.Loop ? "true" : "false";
            string comma = i < Clips.Count - 1 ? "," : "";
            text.AppendLine(Invariant($"    \"{c.Name}\": {{ \"frames\": [{frames}], \"fps\": {c.Fps}, \"loop\": {loop} }}{comma}"));
        }

        text.Append("  }");
        if (Switches.Count > 0)
        {
            text.AppendLine(",");
            text.AppendLine("  \"transitions\": [");
            for (int i = 0; i < Switches.Count; i++)
            {
                AnimationSwitch s = Switches[i];
                string value = s.Value ? "true" : "false";
                string comma = i < Switches.Count - 1 ? "," : "";
                text.AppendLine(Invariant($"    {{ \"from\": \"{s.From}\", \"to\": \"{s.To}\", \"when\": {{ \"{s.Parameter}\": {value} }} }}{comma}"));
            }

            text.Append("  ]");
        }

        text.AppendLine();
        text.AppendLine("}");
        return text.ToString();
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
