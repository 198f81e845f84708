using System.Text;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// Keeps each fault on one line. Faults quote what the file says (a key, a name, a path), and JSON
/// can spell a line break or any control character inside a key ("sp\rite"); printed as it is, it
/// would split one fault over two lines or move the cursor over the report.
/// </summary>
internal static class FaultLines
{
    /// <summary>Writes every control character of every fault as \uXXXX.</summary>
    public static void Escape(List<string> faults)
    {
        for (int i = 0; i < faults.Count; i++)
        {
            if (faults[i].Any(char.IsControl))
                faults[i] = Escaped(faults[i]);
        }
    }

    private static string Escaped(string fault)
    {
        var line = new StringBuilder(fault.Length + 8);
        foreach (char c in fault)
            line.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
        return line.ToString();
    }
}
