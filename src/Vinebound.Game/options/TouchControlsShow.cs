using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.PlayerSettings;
using Vinebound.Engine.Ui;

namespace Vinebound.Game.options;

/// <summary>
/// Shows or hides the HUD's on-screen stick and buttons as the options say: always, never, or
/// (auto) once the mouse or a touch works them, until the keyboard or a gamepad plays again. Hidden
/// controls are only not drawn: they still answer the pointer, which is how auto brings them back.
/// Controls that carry a word (TAKE, THROW) stay, as they tell the player what can be done now.
/// </summary>
public sealed class TouchControlsShow : Component
{
    private readonly List<(UiRect Rect, UiImage? Image, OnScreenStick? Stick, Sprite? Knob)> _controls = [];
    private bool? _shown;

    protected override void OnStart()
    {
        Collect(Transform);
        Apply();
    }

    // Frames run while paused too, so the controls follow a change made in the options at once.
    protected override void OnFrame()
    {
        RawInput raw = Runtime.Input.Raw, before = Runtime.Input.PreviousRaw;
        // Only play counts: clicks and arrows on a paused level's menus are not a choice of controls.
        bool playing = Runtime.Time.TimeScale > 0f;
        if (!playing)
        {
            Apply();
            return;
        }
        if (raw.PointerDown && !before.PointerDown && raw.PointerInside && OnAControl(raw))
        {
            Runtime.Settings.TouchControlsInUse = true;
        }
        else if (Runtime.Settings.TouchControlsInUse && PlayedWithKeysOrPad(Runtime.Input))
        {
            Runtime.Settings.TouchControlsInUse = false;
        }
        Apply();
    }

    private void Apply()
    {
        bool show = Runtime.Settings.Values.TouchControls switch
        {
            TouchControlsMode.Always => true,
            TouchControlsMode.Never => false,
            _ => Runtime.Settings.TouchControlsInUse,
        };
        if (_shown == show)
        {
            return;
        }
        _shown = show;
        foreach ((_, UiImage? image, OnScreenStick? stick, Sprite? knob) in _controls)
        {
            if (image is not null)
            {
                image.Enabled = show;
            }
            if (stick is not null)
            {
                stick.Knob = show ? knob : null;
            }
        }
    }

    private bool OnAControl(RawInput raw)
    {
        foreach ((UiRect rect, _, _, _) in _controls)
        {
            if (rect.GameObject.ActiveInHierarchy && rect.Contains(raw.Pointer))
            {
                return true;
            }
        }
        return false;
    }

    private static bool PlayedWithKeysOrPad(VirtualInput input)
    {
        foreach (InputAction a in PlayActions)
        {
            if (input.ActionPressed(a))
            {
                return true;
            }
        }
        RawInput raw = input.Raw;
        return raw.PadConnected && MathF.Abs(raw.PadLeftX) >= VirtualInput.StickDeadZone;
    }

    private static readonly InputAction[] PlayActions =
        [InputAction.Left, InputAction.Right, InputAction.Jump, InputAction.PickUp, InputAction.Throw];

    private void Collect(Transform t)
    {
        GameObject o = t.GameObject;
        bool control = o.GetComponent<OnScreenStick>() is not null || o.GetComponent<OnScreenButton>() is not null;
        if (control && o.GetComponent<Label>() is null && o.GetComponent<UiRect>() is { } rect)
        {
            OnScreenStick? stick = o.GetComponent<OnScreenStick>();
            _controls.Add((rect, o.GetComponent<UiImage>(), stick, stick?.Knob));
        }
        foreach (Transform child in t.Children)
        {
            Collect(child);
        }
    }
}
