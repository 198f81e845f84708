using System.Text;

namespace Vinebound.ContentGen.Sprites;

/// <summary>
/// The opening every generated animation graph shares (its sheet, cell, pivot, scale and start state),
/// so a graph and the sheet laid out from the same numbers cannot drift apart in one writer only.
/// </summary>
internal static class GraphHeader
{
    /// <summary>Starts the graph's text up to and including the opening of its "states".</summary>
    public static StringBuilder Begin(string name, int cellWidth, int cellHeight, int pivotX, int pivotY, string start)
    {
        var text = new StringBuilder();
        text.AppendLine("{");
        text.AppendLine($"  \"texture\": \"sprites/{name}.png\",");
        text.AppendLine($"  \"cell\": [{cellWidth}, {cellHeight}],");
        text.AppendLine($"  \"pivot\": [{pivotX}, {pivotY}],");
        text.AppendLine("  \"pixelsPerUnit\": 24,");
        text.AppendLine($"  \"start\": \"{start}\",");
        text.AppendLine("  \"states\": {");
        return text;
    }

    /// <summary>The frame list of a state: <paramref name="count"/> cells from <paramref name="from"/>.</summary>
    public static string Frames(int from, int count) => string.Join(", ", Enumerable.Range(from, count));

    /// <summary>Writes a finished graph to <c>NAME.json</c> in the animations folder, as UTF-8 without a byte-order mark.</summary>
    public static void Save(string animationsFolder, string name, string json) =>
        File.WriteAllText(Path.Combine(animationsFolder, $"{name}.json"), json, new UTF8Encoding(false));
}
