using System.Globalization;
using System.Text;
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// Packs single prop sprites onto one sheet in rows, left to right, and writes the atlas that names
/// them; the rectangles in the atlas are the very ones that placed the pixels.
/// </summary>
public static class PropAtlasSheet
{
    // Clear pixels between neighbours, so nearest-neighbour sampling never bleeds one into the next.
    private const int Gap = 2;

    public static SpriteSheet Build(string fileName, string summary, int width, IReadOnlyList<PropSprite> sprites)
    {
        var spots = new List<(int X, int Y)>();
        int x = 0, y = 0, rowHeight = 0;
        foreach (PropSprite s in sprites)
        {
            if (x > 0 && x + s.Image.Width > width)
            {
                x = 0;
                y += rowHeight + Gap;
                rowHeight = 0;
            }

            spots.Add((x, y));
            x += s.Image.Width + Gap;
            rowHeight = Math.Max(rowHeight, s.Image.Height);
        }

        var sheet = new SpriteSheet(fileName, width, y + rowHeight, summary);
        for (int i = 0; i < sprites.Count; i++)
        {
            sheet.Place(sprites[i].Image, spots[i].X, spots[i].Y, sprites[i].Name);
            sheet.Note(string.Create(CultureInfo.InvariantCulture, $"`{sprites[i].Name}`: pivot ({sprites[i].PivotX}, {sprites[i].PivotY}). {sprites[i].Note}"));
        }

        return sheet;
    }

    /// <summary>The atlas file for a sheet built by <see cref="Build"/> from the same sprites.</summary>
    public static string AtlasJson(SpriteSheet sheet, IReadOnlyList<PropSprite> sprites)
    {
        var text = new StringBuilder();
        text.AppendLine("{");
        text.AppendLine($"  \"texture\": \"sprites/{sheet.FileName}\",");
        text.AppendLine("  \"pixelsPerUnit\": 24,");
        text.AppendLine("  \"sprites\": {");
        for (int i = 0; i < sprites.Count; i++)
        {
            SheetRegion r = sheet.Regions[i];
            string comma = i < sprites.Count - 1 ? "," : "";
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"    \"{sprites[i].Name}\": {{ \"rect\": [{r.X}, {r.Y}, {r.Width}, {r.Height}], \"pivot\": [{sprites[i].PivotX}, {sprites[i].PivotY}] }}{comma}"));
        }

        text.AppendLine("  }");
        text.AppendLine("}");
        return text.ToString();
    }
}
