using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Ui;

/// <summary>
/// A label's glyph commands as last laid out, with everything they were laid out from: the font, the
/// text, its size, colour, alignment, shadow and wrapping, and the box. While all of those are as they
/// were, painting the label copies the commands instead of breaking lines and placing glyphs again.
/// </summary>
/// <remarks>
/// The key is the whole input of the layout, so no change can slip past it: a font never changes once
/// loaded, and a string never changes at all. Floats are compared by their bits, as -0 and 0 place a
/// glyph differently.
/// </remarks>
internal sealed class LabelRun
{
    private DrawCommand[] _commands = [];
    private int _count;
    private bool _laidOut;
    private BitmapFont? _font;
    private string _text = "";
    private float _fontSize;
    private Color32 _color;
    private TextAlign _align;
    private bool _shadow, _wrap;
    private Vector4 _box;

    public void Paint(DrawList list, BitmapFont font, Label label, Vector4 box)
    {
        if (!Matches(font, label, box))
        {
            int start = list.Count;
            UiPainter.LayOutLabel(list, font, label, box);
            Keep(list.Items[start..], font, label, box);
            return;
        }
        // One block copy: a label is tens of glyphs, each a command of about seventy bytes.
        _commands.AsSpan(0, _count).CopyTo(list.Reserve(_count));
        list.Commit(_count);
    }

    private bool Matches(BitmapFont font, Label label, Vector4 box)
    {
        if (!_laidOut || font != _font || label.Color != _color || label.Align != _align || label.Shadow != _shadow ||
            label.Wrap != _wrap || !FloatBits.Same(label.FontSize, _fontSize) || !FloatBits.Same(box, _box))
        {
            return false;
        }
        string text = label.Text;
        if (ReferenceEquals(text, _text))
        {
            return true;
        }
        if (!string.Equals(text, _text, StringComparison.Ordinal))
        {
            return false;
        }
        // The same words in a new string: keep the new one, so the next frame matches it at once.
        _text = text;
        return true;
    }

    private void Keep(ReadOnlySpan<DrawCommand> commands, BitmapFont font, Label label, Vector4 box)
    {
        if (_commands.Length < commands.Length)
        {
            _commands = new DrawCommand[Math.Max(commands.Length, _commands.Length * 2)];
        }
        commands.CopyTo(_commands);
        _count = commands.Length;
        _laidOut = true;
        _font = font;
        _text = label.Text;
        _fontSize = label.FontSize;
        _color = label.Color;
        _align = label.Align;
        _shadow = label.Shadow;
        _wrap = label.Wrap;
        _box = box;
    }
}
