using System.Numerics;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Ui;

/// <summary>
/// The short notice that progress could not be saved: shown over the game once a run, the first
/// time the store's write fails, for a few seconds of real time, then gone for good. The store
/// keeps trying, and the log has the cause; the player only needs to know once.
/// </summary>
public sealed class SaveNotice
{
    public const string Text = "progress could not be saved";

    /// <summary>How long the notice stays, in seconds of real time.</summary>
    private const float ShowSeconds = 4f;
    private const float TextSize = 24f;
    /// <summary>Distance of the notice's centre from the top of the canvas, in canvas pixels.</summary>
    private const float CenterFromTop = 40f;
    private const float Padding = 14f;

    private static readonly Color32 Backdrop = new(20, 12, 6, 210);
    private static readonly Color32 Ink = new(255, 214, 90);

    private float _remaining;

    /// <summary>Whether the notice has been shown in this run (it never comes back).</summary>
    public bool WasShown { get; private set; }

    public bool Visible => _remaining > 0f;

    /// <summary>Shows the notice, unless it has been shown before.</summary>
    public void Show()
    {
        if (WasShown)
            return;
        WasShown = true;
        _remaining = ShowSeconds;
    }

    internal void Advance(float realSeconds) => _remaining = MathF.Max(0f, _remaining - realSeconds);

    internal void Paint(DrawList list, BitmapFont? font)
    {
        if (!Visible || font is null)
            return;
        float scale = font.ScaleFor(TextSize);
        float w = font.Measure(Text, scale), h = font.CellHeight * scale;
        var center = new Vector2(DrawList.LogicalWidth / 2f, CenterFromTop);
        list.FillRect(center, new Vector2(w + 2f * Padding, h + Padding), Backdrop);
        font.DrawLine(list, Text, new Vector2(MathF.Round(center.X - w / 2f), MathF.Round(center.Y - h / 2f)), scale, Ink);
    }
}
