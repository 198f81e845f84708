using System.Numerics;
using System.Runtime.InteropServices;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;

namespace Vinebound.Engine.Ui;

/// <summary>The on-screen stick and buttons: what the pointer holds on them becomes the touch part of the virtual input.</summary>
public sealed partial class UiSystem
{
    /// <summary>
    /// Reads the on-screen stick and buttons into the virtual input. It runs with the devices, before
    /// the frame's physics steps, so a touch press reaches the same frame's step as a key press does.
    /// </summary>
    internal void ReadTouchControls()
    {
        Widgets.Refresh();
        Shown.Track(Widgets);
        RawInput raw = _runtime.Input.Raw;
        UpdateTouchControls(raw);
        _touchPointerWasDown = raw.PointerDown;
    }

    private void UpdateTouchControls(RawInput raw)
    {
        float axis = 0f;
        bool jump = false, fire1 = false, fire2 = false;
        bool pressedNow = raw.PointerDown && !_touchPointerWasDown;
        if (!raw.PointerDown)
        {
            _dragStick = null;
        }
        foreach ((UiRect e, UiParts parts) in CollectionsMarshal.AsSpan(Shown.Controls))
        {
            if (parts.Stick is { } stick)
            {
                if (pressedNow && e.Contains(raw.Pointer) && TopmostAt(raw.Pointer) == e)
                {
                    _dragStick = stick;
                }
                stick.Dragging = stick == _dragStick;
                if (stick.Dragging)
                {
                    Vector2 d = raw.Pointer - e.Center;
                    float reach = e.Size.X * 0.5f * OnScreenStick.FullDeflection;
                    stick.Value = Math.Clamp(d.X / reach, -1f, 1f);
                    stick.KnobOffset = new Vector2(stick.Value * reach, Math.Clamp(d.Y, -reach, reach) * 0.35f);
                    axis = stick.Value;
                }
                else
                {
                    stick.Value = 0f;
                    stick.KnobOffset = Vector2.Zero;
                }
            }
            else if (parts.Touch is { } button)
            {
                // An on-screen control that is also a greyed-out UI button is shown but not usable.
                button.Held = raw.PointerDown && _dragStick is null && e.Contains(raw.Pointer) && parts.Button is not { Interactable: false };
                if (button.Held)
                {
                    jump |= button.Input == VirtualInput.Jump;
                    fire1 |= button.Input == VirtualInput.Fire1;
                    fire2 |= button.Input == VirtualInput.Fire2;
                }
            }
        }
        _runtime.Input.SetTouch(axis, jump, fire1, fire2);
    }
}
