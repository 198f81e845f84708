namespace Vinebound.Engine.Scenes;

/// <summary>
/// Finds the known name nearest to a mistyped one, so a fault can say "did you mean ...".
/// Nearness is the edit distance ignoring case; a name that is too far from every known one gets no hint.
/// </summary>
public static class NameSuggestion
{
    /// <summary>Edits allowed at the least, and per this many characters of the typed name.</summary>
    private const int MinEdits = 2;
    private const int CharactersPerEdit = 3;

    /// <summary>The nearest of <paramref name="known"/> to <paramref name="typed"/>, or null when none is near.</summary>
    public static string? Nearest(string typed, IEnumerable<string> known)
    {
        int allowed = Math.Max(MinEdits, typed.Length / CharactersPerEdit);
        string? best = null;
        int bestDistance = int.MaxValue;
        foreach (string k in known)
        {
            if (k == typed)
                continue;
            int d = Distance(typed, k);
            // A typed prefix ("--scen", "coinValue") counts as near whatever its length.
            if (k.StartsWith(typed, StringComparison.OrdinalIgnoreCase) && typed.Length >= 3)
                d = Math.Min(d, 1);
            if (d < bestDistance || (d == bestDistance && string.CompareOrdinal(k, best) < 0))
            {
                best = k;
                bestDistance = d;
            }
        }
        return bestDistance <= allowed ? best : null;
    }

    /// <summary>" (did you mean X?)" for the nearest known name, or "" when none is near.</summary>
    public static string Hint(string typed, IEnumerable<string> known, string quote = "") =>
        Nearest(typed, known) is { } n ? $" (did you mean {quote}{n}{quote}?)" : "";

    /// <summary>Levenshtein distance, case-insensitive, with two rows of memory.</summary>
    public static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
            previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            char ca = char.ToLowerInvariant(a[i - 1]);
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = ca == char.ToLowerInvariant(b[j - 1]) ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + cost);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
