namespace Vinebound.ContentGen.Font;

/// <summary>
/// Bitmaps for the vine font. Each glyph is written as rows from the top of its 8×10 cell, separated
/// by '/', '#' for ink; omitted trailing rows are blank. Capitals and digits use rows 1–7 (they sit
/// on the baseline under row 7), lower case x-height is rows 3–7, descenders use rows 8–9.
/// </summary>
public static class GlyphTable
{
    public static IReadOnlyDictionary<char, string> All { get; } = Build();

    private static Dictionary<char, string> Build()
    {
        var table = new Dictionary<char, string>();
        foreach (var group in new[] { GlyphsSymbols.Rows, GlyphsUpper.Rows, GlyphsLower.Rows })
        {
            foreach (var (c, rows) in group)
            {
                table.Add(c, rows);
            }
        }

        return table;
    }
}
