/*
 * Gathers the creatures' art and exports the data that goes with their sheets. Build takes each
 * item from All, writes its graph and, if it has loose sprites, the text from AtlasJson, then
 * hands the sheet to the caller. Saving the sheet's pixels is left to that caller.
 */
using System.Globalization;
using System.Text;
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>
/// Every flying, climbing and slithering creature: returns their sheets for the sprite pass and
/// writes each one's animation graph, and any loose sprites' atlas, beside the content it belongs to.
/// </summary>
public static class CreatureSheets
{
    /// <summary>
    /// Runs every builder again on each call; the list order is the order in which Build writes and
    /// yields.
    /// </summary>
    public static IReadOnlyList<CreatureArt> All() =>
    [
        WaspSheet.Build(),
        SpiderSheet.Build(),
        HornetSheet.Build(),
        HunterSheet.Build(),
        JumpsnakeSheet.Build(),
        PiranhaSheet.Build(),
        ParrotSheet.Build(),
        ButterflySheet.Build(),
    ];

    /// <summary>Writes animations/NAME.json (and sprites/NAME.atlas.json where needed); returns the sheets.</summary>
    public static IEnumerable<SpriteSheet> Build(string contentRoot)
    {
        // As an iterator, Build does nothing until it is enumerated, not even creating these
        // folders. Stopping early leaves later creatures unwritten, and a second enumeration
        // rebuilds and rewrites everything.
        string animations = Directory.CreateDirectory(Path.Combine(contentRoot, "animations")).FullName;
        string sprites = Directory.CreateDirectory(Path.Combine(contentRoot, "sprites")).FullName;
        foreach (CreatureArt art in All())
        {
            GraphHeader.Save(animations, art.Name, art.Graph.ToJson());
            Console.WriteLine($"animations/{art.Name}.json");
            if (art.AtlasSprites.Count > 0)
            {
                // Passing false leaves out the UTF-8 byte order mark.
                File.WriteAllText(Path.Combine(sprites, art.Name + ".atlas.json"), AtlasJson(art), new UTF8Encoding(false));
                Console.WriteLine($"sprites/{art.Name}.atlas.json");
            }

            yield return art.Sheet;
        }
    }

    /// <summary>
    /// Names go in verbatim, so they must not need JSON escaping.
    /// </summary>
    private static string AtlasJson(CreatureArt art)
    {
        var text = new StringBuilder();
        text.AppendLine("{");
        text.AppendLine($"  \"texture\": \"sprites/{art.Sheet.FileName}\",");
        text.AppendLine("  \"pixelsPerUnit\": 24,");
        text.AppendLine("  \"sprites\": {");
        for (int i = 0; i < art.AtlasSprites.Count; i++)
        {
            AtlasSprite s = art.AtlasSprites[i];
            SheetRegion r = s.Region;
            // JSON allows no trailing comma: of two sprites, index 0 gets one and index 1 does
            // not.
            string comma = i < art.AtlasSprites.Count - 1 ? "," : "";
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"    \"{s.Name}\": {{ \"rect\": [{r.X}, {r.Y}, {r.Width}, {r.Height}], \"pivot\": [{s.PivotX}, {s.PivotY}] }}{comma}"));
        }

        text.AppendLine("  }");
        text.AppendLine("}");
        return text.ToString();
    }
}
