using System.Numerics;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Scenes;

namespace Vinebound.Engine.Ui;

/// <summary>
/// The frame that marks the focused or hovered button: the UI atlas's gilded focus ring, or a plain gold
/// outline in a content folder that has none, so the focus is never invisible.
/// </summary>
internal sealed class FocusMark(ContentLibrary content)
{
    private const string SpriteName = "ui/focus";

    /// <summary>Sprite pixels of the ring's nine-slice border, and logical pixels per sprite pixel.</summary>
    private const float Border = 8f;
    private const float BorderScale = 3f;

    /// <summary>How far the ring's outer edge stands out from the button, logical pixels.</summary>
    private const float Margin = 12f;

    private static readonly Color32 PlainColor = new(255, 214, 90);

    private Sprite? _sprite;
    private bool _looked;

    public void Paint(DrawList list, Vector4 button)
    {
        var r = new Vector4(button.X - Margin, button.Y - Margin, button.Z + (2f * Margin), button.W + (2f * Margin));
        if (Ring() is { } ring)
        {
            UiPainter.PaintNineSlice(list, ring, Border, BorderScale, r, Color32.White);
            return;
        }
        list.OutlineRect(new Vector2(r.X + (r.Z / 2f), r.Y + (r.W / 2f)), new Vector2(r.Z - 4f, r.W - 4f), 0f, PlainColor, 4f);
    }

    private Sprite? Ring()
    {
        if (!_looked)
        {
            _looked = true;
            _sprite = UiArt.Find(content, SpriteName);
        }
        return _sprite;
    }
}
