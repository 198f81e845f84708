using System.Numerics;
using System.Runtime.InteropServices;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Ui;

/// <summary>Draws the UI canvas: images (plain or nine-slice), labels, and the on-screen controls.</summary>
internal static class UiPainter
{
    private static readonly Color32 ShadowColor = new(20, 28, 16, 200);
    private static readonly Color32 HeldTint = new(255, 255, 255, 255);
    private static readonly Color32 IdleControlTint = new(255, 255, 255, 170);

    public static void Paint(DrawList list, UiSystem ui, BitmapFont? font)
    {
        Button? focused = ui.Focused;
        // Components may have come or gone since the UI's pass, so the parts are looked at again first.
        ui.Shown.Track(ui.Widgets);
        foreach (ref readonly ShownElement parts in ui.Shown.Painted)
        {
            Vector4 r = parts.Box;
            Button? button = parts.Button;
            if (parts.Image is { Enabled: true, Sprite: not null } image)
            {
                Color32 tint = image.Color;
                if (button is not null)
                {
                    tint = tint.Multiply(button.CurrentTint);
                }
                if (parts.Touch is { } touch)
                {
                    tint = tint.Multiply(touch.Held ? HeldTint : IdleControlTint);
                }
                PaintImage(list, image, r, tint);
            }
            if (parts.Stick is { Knob: not null } stick)
            {
                float knob = r.Z * 0.5f;
                Vector2 c = new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f) + stick.KnobOffset;
                list.Sprite(stick.Knob.Texture, stick.Knob.Rect, c, new Vector2(knob, knob), 0f, false, false, stick.Dragging ? HeldTint : IdleControlTint);
            }
            // An empty text lays out to no glyphs; the kept layout knows that without reading the text.
            if (font is not null && parts.Label is { Enabled: true } label)
            {
                PaintLabel(list, font, label, r);
            }
            // In drawing order, so a panel opened over a marked button covers its mark too. A button the
            // focus can land on is marked only as the focus (moving the pointer onto it moves the focus),
            // so the screen never shows two marks for one Enter.
            if (button is not null && (button == focused || (button.Hovered && !button.Navigable && ui.PointerInUse)))
            {
                ui.Mark.Paint(list, r);
            }
        }
        ui.Notice.Paint(list, font);
    }

    private static void PaintImage(DrawList list, UiImage image, Vector4 r, Color32 tint)
    {
        Sprite s = image.Sprite!;
        if (image.Border <= 0f)
        {
            Vector2 size = image.DrawSize(r);
            list.Sprite(s.Texture, s.Rect, new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f), size, 0f, false, false, tint);
            return;
        }
        PaintNineSlice(list, s, image.Border, image.BorderScale, r, tint);
    }

    /// <summary>Corners as drawn, edges and centre stretched: <paramref name="border"/> sprite pixels, each <paramref name="borderScale"/> logical pixels.</summary>
    internal static void PaintNineSlice(DrawList list, Sprite s, float border, float borderScale, Vector4 r, Color32 tint)
    {
        float b = border, bs = b * borderScale;
        Span<float> sx = [s.Rect.X, s.Rect.X + b, s.Rect.X + s.Rect.Z - b, s.Rect.X + s.Rect.Z];
        Span<float> sy = [s.Rect.Y, s.Rect.Y + b, s.Rect.Y + s.Rect.W - b, s.Rect.Y + s.Rect.W];
        Span<float> dx = [r.X, r.X + bs, r.X + r.Z - bs, r.X + r.Z];
        Span<float> dy = [r.Y, r.Y + bs, r.Y + r.W - bs, r.Y + r.W];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
                if (w <= 0f || h <= 0f)
                {
                    continue;
                }
                var src = new Vector4(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                list.Sprite(s.Texture, src, new Vector2(dx[col] + w / 2f, dy[row] + h / 2f), new Vector2(w + 0.3f, h + 0.3f), 0f, false, false, tint);
            }
        }
    }

    /// <summary>The label's glyphs in the box: copied from its last layout while nothing it depends on changed.</summary>
    internal static void PaintLabel(DrawList list, BitmapFont font, Label label, Vector4 r) => label.Run.Paint(list, font, label, r);

    /// <summary>Breaks the label's text into lines that fit the box and adds their glyphs.</summary>
    internal static void LayOutLabel(DrawList list, BitmapFont font, Label label, Vector4 r)
    {
        float scale = font.ScaleFor(label.FontSize);
        string text = label.Text;
        float lineHeight = font.LineHeight * scale;
        int lineCount = CountLines(font, text, scale, label.Wrap ? r.Z : float.MaxValue);
        float y = r.Y + (r.W - lineCount * lineHeight) / 2f + (lineHeight - font.CellHeight * scale) / 2f;
        int start = 0;
        while (start <= text.Length)
        {
            int end = NextBreak(font, text, start, scale, label.Wrap ? r.Z : float.MaxValue);
            ReadOnlySpan<char> line = text.AsSpan(start, end - start).TrimEnd(' ');
            float w = font.Measure(line, scale);
            float x = label.Align switch
            {
                TextAlign.Left => r.X,
                TextAlign.Right => r.X + r.Z - w,
                _ => r.X + (r.Z - w) / 2f,
            };
            x = MathF.Round(x);
            float yy = MathF.Round(y);
            if (label.Shadow)
            {
                font.DrawLine(list, line, new Vector2(x + scale, yy + scale), scale, ShadowColor.WithAlpha(label.Color.A / 255f * 0.8f));
            }
            font.DrawLine(list, line, new Vector2(x, yy), scale, label.Color);
            y += lineHeight;
            if (end >= text.Length)
            {
                break;
            }
            start = end < text.Length && (text[end] == '\n' || text[end] == ' ') ? end + 1 : end;
        }
    }

    private static int CountLines(BitmapFont font, string text, float scale, float width)
    {
        int lines = 1, start = 0;
        while (true)
        {
            int end = NextBreak(font, text, start, scale, width);
            if (end >= text.Length)
            {
                return lines;
            }
            lines++;
            start = text[end] == '\n' || text[end] == ' ' ? end + 1 : end;
        }
    }

    /// <summary>Where the line that starts at <paramref name="start"/> ends: a newline, or the last space that fits.</summary>
    private static int NextBreak(BitmapFont font, string text, int start, float scale, float width)
    {
        float w = 0f;
        int lastSpace = -1;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                return i;
            }
            if (c == ' ')
            {
                lastSpace = i;
            }
            w += font.Advance(c, scale);
            if (w > width && i > start)
            {
                return lastSpace > start ? lastSpace : i;
            }
        }
        return text.Length;
    }
}
