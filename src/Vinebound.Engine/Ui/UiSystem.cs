using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;

namespace Vinebound.Engine.Ui;

/// <summary>
/// Works the UI from the pointer, the keyboard and the gamepad: clicks on the topmost element,
/// the on-screen stick and buttons, and focus moved among buttons with the arrows or the d-pad
/// (Enter, or the gamepad's south button, clicks the focused one).
/// </summary>
public sealed class UiSystem
{
    /// <summary>Stick deflection that counts as a push for menu focus.</summary>
    private const float StickFlick = 0.6f;

    private readonly Runtime _runtime;
    private readonly List<UiRect> _elements = [];
    private readonly List<Button> _navigable = [];
    private Button? _pressed;
    private OnScreenStick? _dragStick;
    private bool _pointerWasDown;
    private bool _touchPointerWasDown;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The button that keyboard and gamepad clicks go to; null until a navigation key is used.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Elements in drawing order (parents before children, scene order), rebuilt each frame.</summary>
    internal List<UiRect> Elements => _elements;

    /// <summary>Clicks the button on the named object through the UI, as a player would; false if there is none to click.</summary>
    public bool ClickByName(string objectName)
    {
        GameObject? o = FindActiveByName(objectName);
        return o?.GetComponent<Button>() is { } b && Press(b);
    }

    /// <summary>
    /// Reads the on-screen stick and buttons into the virtual input. It runs with the devices, before
    /// the frame's physics steps, so a touch press reaches the same frame's step as a key press does.
    /// </summary>
    internal void ReadTouchControls()
    {
        CollectElements();
        RawInput raw = _runtime.Input.Raw;
        UpdateTouchControls(raw);
        _touchPointerWasDown = raw.PointerDown;
    }

    /// <summary>Clicks and menu focus, after the frame's physics steps (the steps may have shown or hidden buttons).</summary>
    internal void Update()
    {
        CollectElements();
        VirtualInput input = _runtime.Input;
        RawInput raw = input.Raw;
        UpdatePointer(raw);
        UpdateNavigation(input);
        _pointerWasDown = raw.PointerDown;
    }

    private void UpdatePointer(RawInput raw)
    {
        UiRect? top = raw.PointerInside ? TopmostAt(raw.Pointer) : null;
        Button? hoverButton = top?.GetComponent<Button>();
        foreach (UiRect e in _elements)
        {
            if (e.GetComponent<Button>() is { } b)
            {
                b.Hovered = b == hoverButton && b.Interactable;
                b.Pressed = b == _pressed && b.Hovered;
            }
        }
        bool pressedNow = raw.PointerDown && !_pointerWasDown;
        bool releasedNow = !raw.PointerDown && _pointerWasDown;
        if (pressedNow && hoverButton is { Interactable: true })
        {
            _pressed = hoverButton;
            Focused = null;
        }
        if (releasedNow)
        {
            Button? pressed = _pressed;
            _pressed = null;
            if (pressed is not null && pressed == hoverButton)
            {
                Press(pressed);
            }
        }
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
        foreach (UiRect e in _elements)
        {
            if (e.GetComponent<OnScreenStick>() is { } stick)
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
            else if (e.GetComponent<OnScreenButton>() is { } button)
            {
                // An on-screen control that is also a greyed-out UI button is shown but not usable.
                button.Held = raw.PointerDown && _dragStick is null && e.Contains(raw.Pointer) && e.GetComponent<Button>() is not { Interactable: false };
                jump |= button.Held && button.Input == VirtualInput.Jump;
                fire1 |= button.Held && button.Input == VirtualInput.Fire1;
                fire2 |= button.Held && button.Input == VirtualInput.Fire2;
            }
        }
        _runtime.Input.SetTouch(axis, jump, fire1, fire2);
    }

    private void UpdateNavigation(VirtualInput input)
    {
        CollectNavigable();
        if (Focused is not null && !_navigable.Contains(Focused))
        {
            Focused = null;
        }
        if (_navigable.Count == 0)
        {
            return;
        }
        Vector2 dir = Vector2.Zero;
        if (input.KeyPressed(Key.Left) || input.PadPressed(PadButton.DpadLeft)) dir = new Vector2(-1, 0);
        if (input.KeyPressed(Key.Right) || input.PadPressed(PadButton.DpadRight)) dir = new Vector2(1, 0);
        if (input.KeyPressed(Key.Up) || input.PadPressed(PadButton.DpadUp)) dir = new Vector2(0, -1);
        if (input.KeyPressed(Key.Down) || input.PadPressed(PadButton.DpadDown)) dir = new Vector2(0, 1);
        if (input.KeyPressed(Key.Tab)) dir = new Vector2(1, 0.001f);
        if (dir == Vector2.Zero)
        {
            dir = StickPush(input);
        }
        if (dir != Vector2.Zero)
        {
            Focused = Focused is null ? _navigable[0] : Nearest(Focused, dir) ?? Focused;
            return;
        }
        // Alt+Enter switches full screen; it is not a click.
        bool alt = input.Raw.IsDown(Key.LeftAlt) || input.Raw.IsDown(Key.RightAlt);
        bool submit = input.ActionPressed(InputAction.Confirm) && !(alt && input.Raw.IsDown(Key.Enter));
        if (submit && Focused is not null)
        {
            Press(Focused);
            return;
        }
        bool cancel = input.ActionPressed(InputAction.Back);
        if (cancel && _navigable.Find(static b => b.Cancel) is { } back)
        {
            Press(back);
        }
    }

    /// <summary>A flick of the gamepad's left stick past the dead zone, as one step of focus.</summary>
    private static Vector2 StickPush(VirtualInput input)
    {
        RawInput now = input.Raw, before = input.PreviousRaw;
        if (!now.PadConnected)
        {
            return Vector2.Zero;
        }
        static bool Out(float v) => MathF.Abs(v) >= StickFlick;
        if (Out(now.PadLeftX) && !Out(before.PadLeftX))
        {
            return new Vector2(MathF.Sign(now.PadLeftX), 0);
        }
        if (Out(now.PadLeftY) && !Out(before.PadLeftY))
        {
            return new Vector2(0, MathF.Sign(now.PadLeftY));
        }
        return Vector2.Zero;
    }

    private bool Press(Button b)
    {
        bool clicked = b.Click();
        if (!clicked)
        {
            _runtime.Log.Info($"ui: '{b.GameObject.Name}' cannot be clicked now");
        }
        return clicked;
    }

    private Button? Nearest(Button from, Vector2 dir)
    {
        Vector2 origin = from.GetComponent<UiRect>()!.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (Button b in _navigable)
        {
            if (b == from)
            {
                continue;
            }
            Vector2 d = b.GetComponent<UiRect>()!.Center - origin;
            float along = Vector2.Dot(d, Vector2.Normalize(dir));
            if (along <= 1f)
            {
                continue;
            }
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    private void CollectNavigable()
    {
        _navigable.Clear();
        GameObject? modal = null;
        foreach (UiRect e in _elements)
        {
            if (e.GetComponent<Panel>() is { Modal: true })
            {
                modal = e.GameObject;
            }
        }
        foreach (UiRect e in _elements)
        {
            if (e.GetComponent<Button>() is { Navigable: true, Interactable: true } b && (modal is null || IsUnder(e.GameObject, modal)))
            {
                _navigable.Add(b);
            }
        }
    }

    private static bool IsUnder(GameObject o, GameObject ancestor)
    {
        for (Transform? t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private UiRect? TopmostAt(Vector2 point)
    {
        for (int i = _elements.Count - 1; i >= 0; i--)
        {
            UiRect e = _elements[i];
            if (!e.Contains(point))
            {
                continue;
            }
            if (e.GetComponent<Button>() is not null || e.GetComponent<OnScreenStick>() is not null || e.GetComponent<OnScreenButton>() is not null)
            {
                return e;
            }
            if (e.GetComponent<UiImage>() is { RaycastTarget: true, Enabled: true })
            {
                return e;
            }
        }
        return null;
    }

    private void CollectElements()
    {
        _elements.Clear();
        foreach (GameObject o in _runtime.Objects.All)
        {
            if (o.Transform.Parent is null && o.Exists && o.ActiveSelf)
            {
                Collect(o);
            }
        }
    }

    private void Collect(GameObject o)
    {
        if (!o.Exists || !o.ActiveSelf)
        {
            return;
        }
        if (o.GetComponent<UiRect>() is { } rect)
        {
            _elements.Add(rect);
        }
        List<Transform> children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i].GameObject);
        }
    }

    private GameObject? FindActiveByName(string name)
    {
        foreach (GameObject o in _runtime.Objects.All)
        {
            if (o.Exists && o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null)
            {
                return o;
            }
        }
        return _runtime.Objects.FindByName(name);
    }
}
