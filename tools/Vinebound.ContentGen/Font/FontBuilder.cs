/*
 * Draws the glyph strings from GlyphTable into one sheet and records how far the pen moves after
 * each. Write checks each glyph against its cell while drawing, and saves the image, the JSON
 * metrics and the readme only after the loop, so a bad glyph stops the run before any font file is
 * written.
 */
using System.Text;
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Font;

/// <summary>Writes fonts/vine.png (white glyphs on clear, 16 per row from code 32) and fonts/vine.json.</summary>
public static class FontBuilder
{
    public const int CellWidth = 8, CellHeight = 10, Columns = 16, FirstChar = 32, LastChar = 126, LineHeight = 11;

    public static void Write(string fontsFolder)
    {
        int count = LastChar - FirstChar + 1;
        // Rounds up so a part-filled last row gets space: 95 glyphs need (95 + 15) / 16 = 6 rows.
        int rows = (count + Columns - 1) / Columns;
        var sheet = new Canvas(CellWidth * Columns, CellHeight * rows);
        var advances = new int[count];
        for (int i = 0; i < count; i++)
        {
            char c = (char)(FirstChar + i);
            // The table needs an entry for each code from FirstChar to LastChar; a missing one
            // throws here.
            string[] lines = GlyphTable.All[c].Split('/');
            if (lines.Length > CellHeight)
            {
                throw new InvalidOperationException($"glyph '{c}' is taller than its cell");
            }

            int width = lines.Max(l => l.Length);
            // At most 7 columns are allowed, so the advance of width + 1 still fits the 8 px cell.
            if (width > CellWidth - 1)
            {
                throw new InvalidOperationException($"glyph '{c}' leaves no room for spacing");
            }

            // Integer division picks the row: 'A' is code 65, so i = 33 and its cell starts at (8,
            // 20).
            int ox = i % Columns * CellWidth, oy = i / Columns * CellHeight;
            for (int y = 0; y < lines.Length; y++)
            {
                for (int x = 0; x < lines[y].Length; x++)
                {
                    if (lines[y][x] == '#')
                    {
                        sheet[ox + x, oy + y] = Palette.White;
                    }
                }
            }

            // Width counts the characters in the longest row, not the ink, so a blank glyph such
            // as space can still advance the pen.
            advances[i] = width + 1;
        }

        PngWriter.Save(sheet, Path.Combine(fontsFolder, "vine.png"));
        string json = $"{{\"cellWidth\":{CellWidth},\"cellHeight\":{CellHeight},\"columns\":{Columns},\"firstChar\":{FirstChar},"
            + $"\"lineHeight\":{LineHeight},\"advance\":[{string.Join(",", advances)}]}}\n";
        File.WriteAllText(Path.Combine(fontsFolder, "vine.json"), json, new UTF8Encoding(false));
        File.WriteAllText(Path.Combine(fontsFolder, "README.md"), Readme, new UTF8Encoding(false));
    }

    /// <summary>
    /// The sizes and code range in this text are typed by hand and must be updated with the
    /// constants above.
    /// </summary>
    private const string Readme = """
        # Vine font

        `vine.png` / `vine.json` is Vinebound's own pixel font, drawn glyph by glyph for this game in
        `tools/Vinebound.ContentGen/Font/` and written by the content generator. It is not derived from any
        other typeface.

        - ASCII 32–126, one glyph per 8×10 cell, 16 cells per row starting at the space character.
        - White ink on transparent; tint it when drawing.
        - Capitals and digits are 7 px tall in rows 1–7, lower-case x-height is rows 3–7, and the baseline
          is the line under row 7 (y = 8 from the cell top); descenders (g j p q y , ;) use rows 8–9.
        - `advance[i]` is the pen advance for character `firstChar + i`: glyph width plus 1 px of spacing
          (the space advances 4). Lines are `lineHeight` = 11 px apart.
        """;
}
