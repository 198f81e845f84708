using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A text label in its element's box. A disabled label is not drawn.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";

    /// <summary>Glyph height in logical pixels; drawn at the nearest whole multiple of the font's pixel size.</summary>
    public float FontSize { get; set; } = 30f;

    public Color32 Color { get; set; } = Color32.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A dark copy one font pixel down-right, for reading over busy backgrounds.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>Breaks lines at spaces to fit the element's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>The glyphs as last laid out, for painting the label again unchanged.</summary>
    internal LabelRun Run { get; } = new();
}
