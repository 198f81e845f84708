using System.Numerics;
using System.Text.Json;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Scenes;

namespace Vinebound.Engine.Running;

/// <summary>
/// The plain screen a window shows when the game cannot start: a title, the faults (one per line,
/// wrapped to the screen) and where the log is. Drawn with the game's own font when one can be read.
/// </summary>
public static class ErrorScreen
{
    /// <summary>Layout, logical pixels: margin, title and text glyph heights, gap under the title.</summary>
    private const float Margin = 48f;
    private const float TitleSize = 40f;
    private const float TextSize = 20f;
    private const float TitleGap = 24f;

    /// <summary>The font the shipped content uses, for content that names none or cannot be read.</summary>
    public const string DefaultFontFile = "fonts/vine.json";

    private static readonly Color32 Backdrop = new(24, 28, 26);
    private static readonly Color32 TitleColor = new(255, 196, 92);
    private static readonly Color32 TextColor = new(232, 232, 224);
    private static readonly Color32 NoteColor = new(150, 160, 150);

    /// <summary>The game's font from the first content folder that has a readable one, or null.</summary>
    public static (BitmapFont? Font, AssetCatalog Assets) FindFont(params string[] contentFolders)
    {
        foreach (string folder in contentFolders)
        {
            var assets = new AssetCatalog(folder);
            foreach (string file in new[] { ProjectFont(folder), DefaultFontFile }.OfType<string>())
            {
                try
                {
                    if (File.Exists(Path.Combine(folder, file)))
                        return (BitmapFont.Load(assets, file), assets);
                }
                catch (SceneDataException)
                {
                    // Try the next; a broken font is one of the faults the screen may be showing.
                }
            }
        }
        return (null, new AssetCatalog(contentFolders.FirstOrDefault() ?? "."));
    }

    /// <summary>Fills <paramref name="list"/> with the screen for <paramref name="lines"/>.</summary>
    public static void Paint(DrawList list, BitmapFont? font, IReadOnlyList<string> lines, string? logFile)
    {
        list.Clear();
        list.Background = Backdrop;
        list.FillRect(new Vector2(DrawList.LogicalWidth / 2, DrawList.LogicalHeight / 2), new Vector2(DrawList.LogicalWidth, DrawList.LogicalHeight), Backdrop);
        if (font is null)
            return;
        float titleScale = font.ScaleFor(TitleSize), textScale = font.ScaleFor(TextSize);
        float width = DrawList.LogicalWidth - 2 * Margin;
        float y = Margin;
        font.DrawLine(list, "The game cannot start", new Vector2(Margin, y), titleScale, TitleColor);
        y += font.LineHeight * titleScale + TitleGap;
        string count = lines.Count == 1 ? "1 fault stops it" : $"{lines.Count} faults stop it";
        string note = logFile is null ? $"{count}:" : $"{count} (also written to {logFile}):";
        float lineHeight = font.LineHeight * textScale;
        float bottom = DrawList.LogicalHeight - Margin - 2 * lineHeight;
        List<string> rows = [.. Wrap(font, note, textScale, width), ""];
        foreach (string line in lines)
            rows.AddRange(Wrap(font, line, textScale, width));
        int fits = (int)((bottom - y) / lineHeight);
        if (rows.Count > fits)
            rows = [.. rows.Take(fits - 1), $"... and more: see {logFile ?? "the console"}"];
        foreach (string row in rows)
        {
            font.DrawLine(list, row, new Vector2(Margin, y), textScale, row == rows[0] ? NoteColor : TextColor);
            y += lineHeight;
        }
        font.DrawLine(list, "Fix the fault and start the game again. Esc or Enter closes this window.",
            new Vector2(Margin, DrawList.LogicalHeight - Margin - lineHeight), textScale, NoteColor);
    }

    /// <summary>Breaks <paramref name="text"/> at spaces (or anywhere, for a long word) to fit <paramref name="width"/>.</summary>
    public static IEnumerable<string> Wrap(BitmapFont font, string text, float scale, float width)
    {
        int start = 0;
        while (start < text.Length)
        {
            int end = start, lastSpace = -1;
            float w = 0f;
            while (end < text.Length && (w += font.Advance(text[end], scale)) <= width)
            {
                if (text[end] == ' ')
                    lastSpace = end;
                end++;
            }
            if (end < text.Length && lastSpace > start)
                end = lastSpace + 1;
            yield return text[start..Math.Max(end, start + 1)].TrimEnd();
            start = Math.Max(end, start + 1);
        }
    }

    private static string? ProjectFont(string folder)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, ProjectSettings.FileName)));
            return doc.RootElement.TryGetProperty("font", out JsonElement f) && f.ValueKind == JsonValueKind.String ? f.GetString() : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
