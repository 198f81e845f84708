using System.Numerics;
using System.Text.Json;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// The game's pixel font: glyphs in a grid of equal cells, drawn at whole multiples of their pixel
/// size so every glyph pixel stays square.
/// </summary>
public sealed class BitmapFont
{
    private readonly int[] _advance;

    private BitmapFont(int texture, int cellWidth, int cellHeight, int columns, int firstChar, int lineHeight, int[] advance)
    {
        Texture = texture;
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        Columns = columns;
        FirstChar = firstChar;
        LineHeight = lineHeight;
        _advance = advance;
    }

    public int Texture { get; }
    public int CellWidth { get; }
    public int CellHeight { get; }
    public int Columns { get; }
    public int FirstChar { get; }
    public int LineHeight { get; }

    /// <summary>Reads the font description next to its picture; throws <see cref="FormatException"/> naming the file.</summary>
    public static BitmapFont Load(AssetCatalog assets, string jsonRelativePath)
    {
        string path = Path.Combine(assets.ContentRoot, jsonRelativePath);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path));
            JsonElement r = doc.RootElement;
            int[] advance = r.GetProperty("advance").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            string picture = Path.ChangeExtension(jsonRelativePath, ".png").Replace('\\', '/');
            return new BitmapFont(assets.IdOf(picture), r.GetProperty("cellWidth").GetInt32(), r.GetProperty("cellHeight").GetInt32(),
                r.GetProperty("columns").GetInt32(), r.GetProperty("firstChar").GetInt32(), r.GetProperty("lineHeight").GetInt32(), advance);
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new Scenes.SceneDataException($"{jsonRelativePath}: not a readable font description ({e.Message})", e);
        }
    }

    /// <summary>The whole-number pixel scale that draws glyphs closest to <paramref name="size"/> pixels tall.</summary>
    public float ScaleFor(float size) => MathF.Max(1f, MathF.Round(size / CellHeight));

    public float Advance(char c, float scale)
    {
        int i = c - FirstChar;
        return (i >= 0 && i < _advance.Length ? _advance[i] : _advance.Length > 0 ? _advance[0] : CellWidth) * scale;
    }

    public float Measure(ReadOnlySpan<char> text, float scale)
    {
        float w = 0f;
        foreach (char c in text)
        {
            w += Advance(c, scale);
        }
        return w;
    }

    /// <summary>Adds one line of glyphs with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void DrawLine(DrawList list, ReadOnlySpan<char> text, Vector2 topLeft, float scale, Color32 color)
    {
        float x = topLeft.X;
        foreach (char c in text)
        {
            int i = c - FirstChar;
            if (i > 0 && i < _advance.Length)
            {
                var src = new Vector4((i % Columns) * CellWidth, (i / Columns) * CellHeight, CellWidth, CellHeight);
                var size = new Vector2(CellWidth * scale, CellHeight * scale);
                list.Sprite(Texture, src, new Vector2(x, topLeft.Y) + size / 2f, size, 0f, false, false, color);
            }
            x += Advance(c, scale);
        }
    }
}
