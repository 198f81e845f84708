using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Ui;

namespace Vinebound.Game.options;

/// <summary>
/// A volume slider of the options panel: its object is the groove, with the vine fill and the peg
/// as children. Clicking or dragging along the groove sets the volume where the pointer is; the
/// buttons beside it step it.
/// </summary>
public sealed class VolumeSlider : Component
{
    /// <summary>Volumes snap to this fraction, so the percentages read as round numbers.</summary>
    private const float Snapping = 0.05f;

    public OptionsMenu menu = null!;
    public bool music;
    public UiRect fill = null!;
    public UiRect knob = null!;

    private bool _dragging;

    public static float Snap(float volume) => Math.Clamp(MathF.Round(volume / Snapping) * Snapping, 0f, 1f);

    /// <summary>Draws the vine and the peg at <paramref name="volume"/>.</summary>
    public void Show(float volume)
    {
        UiRect groove = GetComponent<UiRect>()!;
        fill.Size = new Vector2(groove.Size.X * volume, fill.Size.Y);
        knob.Offset = new Vector2(groove.Size.X * volume, knob.Offset.Y);
    }

    // The live volume follows the drag; the file is written once, when the pointer lets go.
    protected override void OnFrame()
    {
        RawInput raw = Runtime.Input.Raw, before = Runtime.Input.PreviousRaw;
        UiRect groove = GetComponent<UiRect>()!;
        if (raw.PointerDown && !before.PointerDown && raw.PointerInside && Grabs(groove, raw.Pointer))
        {
            _dragging = true;
        }
        if (!_dragging)
        {
            return;
        }
        Vector4 r = groove.ScreenRect;
        float volume = (raw.Pointer.X - r.X) / MathF.Max(r.Z, 1f);
        bool done = !raw.PointerDown;
        if (music)
        {
            menu.SetMusic(volume, save: done);
        }
        else
        {
            menu.SetEffects(volume, save: done);
        }
        _dragging = !done;
    }

    /// <summary>The groove, a little taller than drawn, so the peg is easy to catch.</summary>
    private static bool Grabs(UiRect groove, Vector2 point)
    {
        Vector4 r = groove.ScreenRect;
        const float Reach = 14f;
        return point.X >= r.X - Reach && point.X <= r.X + r.Z + Reach && point.Y >= r.Y - Reach && point.Y <= r.Y + r.W + Reach;
    }
}
