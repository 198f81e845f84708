using System.Numerics;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Scenes;

namespace Vinebound.Engine.Ui;

/// <summary>
/// A short message over the bottom of the screen that goes away by itself: what became of a link or a
/// share ("Opening the page in your browser...", or that the desktop could not). It counts real time,
/// so it also fades on a paused or finished level, and a new message replaces the one on show.
/// </summary>
internal sealed class UiNotice(ContentLibrary content)
{
    /// <summary>How long a message stays, and the fade at its end, s of real time.</summary>
    private const float ShowSeconds = 3.5f;
    private const float FadeSeconds = 0.5f;

    /// <summary>The card's size and the gap under it to the screen's bottom edge, logical pixels.</summary>
    private const float Width = 760f, Height = 96f, BottomGap = 40f;

    private const string CardSprite = "ui/panel";
    private const float CardBorder = 16f, CardBorderScale = 2f;
    private static readonly Color32 TextColor = new(255, 243, 209);

    private readonly Label _label = new() { FontSize = 20f, Wrap = true, Color = TextColor };
    private float _left;
    private Sprite? _card;
    private bool _looked;

    /// <summary>The message on show, or null.</summary>
    public string? Text { get; private set; }

    public void Show(string text)
    {
        Text = text;
        _left = ShowSeconds;
    }

    public void Advance(float realSeconds)
    {
        if (Text is null)
        {
            return;
        }
        _left -= realSeconds;
        if (_left <= 0f)
        {
            Text = null;
        }
    }

    public void Paint(DrawList list, BitmapFont? font)
    {
        if (Text is null)
        {
            return;
        }
        float alpha = Math.Clamp(_left / FadeSeconds, 0f, 1f);
        var r = new Vector4((DrawList.LogicalWidth - Width) / 2f, DrawList.LogicalHeight - BottomGap - Height, Width, Height);
        if (Card() is { } card)
        {
            UiPainter.PaintNineSlice(list, card, CardBorder, CardBorderScale, r, Color32.White.WithAlpha(alpha * 0.95f));
        }
        else
        {
            list.FillRect(new Vector2(r.X + (r.Z / 2f), r.Y + (r.W / 2f)), new Vector2(r.Z, r.W), new Color32(44, 62, 40).WithAlpha(alpha * 0.95f));
        }
        if (font is not null)
        {
            _label.Text = Text;
            _label.Color = TextColor.WithAlpha(alpha);
            UiPainter.PaintLabel(list, font, _label, new Vector4(r.X + 40f, r.Y, r.Z - 80f, r.W));
        }
    }

    private Sprite? Card()
    {
        if (!_looked)
        {
            _looked = true;
            _card = UiArt.Find(content, CardSprite);
        }
        return _card;
    }
}
