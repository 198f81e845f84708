using System.Numerics;
using System.Runtime.InteropServices;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;

namespace Vinebound.Engine.Ui;

/// <summary>
/// Works the UI from the pointer, the keyboard and the gamepad: hover and clicks on the topmost element,
/// the on-screen stick and buttons, and the focus (see <see cref="UiFocus"/>) that the menu buttons
/// "Submit" and "Cancel" act on.
/// </summary>
public sealed partial class UiSystem
{
    private readonly Runtime _runtime;
    private readonly UiFocus _focus = new();
    private Button? _pressed;
    private OnScreenStick? _dragStick;
    private bool _pointerWasDown;
    private Vector2 _lastPointer;
    private bool _pointerSeen;
    private (float Above, float Below) _lastStrip;
    private bool _touchPointerWasDown;

    internal UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        Mark = new FocusMark(runtime.Content);
        Notice = new UiNotice(runtime.Content);
    }

    /// <summary>The button that keyboard and gamepad clicks go to; null while no usable button is shown.</summary>
    public Button? Focused => _focus.Focused;

    /// <summary>Elements in drawing order (parents before children, scene order), as of this frame's UI pass.</summary>
    internal List<UiRect> Elements => Widgets.Shown;

    /// <summary>
    /// True once the pointer has moved or pressed, until the keys next work the menus: only then is a
    /// hovered button that takes no focus (the HUD's) marked, so keyboard play leaves one mark on screen.
    /// </summary>
    internal bool PointerInUse { get; private set; }

    /// <summary>The UI's own list of its elements, kept up to date by the scene as objects come and go.</summary>
    internal UiWidgets Widgets { get; } = new();

    /// <summary>The shown elements' parts, for the passes and the painter.</summary>
    internal ShownParts Shown { get; } = new();

    internal FocusMark Mark { get; }

    internal UiNotice Notice { get; }

    /// <summary>The short message on show over the bottom of the screen, or null.</summary>
    public string? NoticeText => Notice.Text;

    /// <summary>Shows a short message over the bottom of the screen for a few seconds, in place of any on show.</summary>
    public void Notify(string text) => Notice.Show(text);

    /// <summary>Clicks the button on the named object through the UI, as a player would; false if there is none to click.</summary>
    public bool ClickByName(string objectName)
    {
        GameObject? o = FindActiveByName(objectName);
        if (o?.GetComponent<Button>() is not { } b)
        {
            return false;
        }
        // A pointer click goes over the button first, and the focus follows the pointer.
        _focus.PointTo(b);
        return Press(b);
    }

    /// <summary>Clicks and menu focus, after the frame's physics steps (the steps may have shown or hidden buttons).</summary>
    internal void Update()
    {
        Widgets.Refresh();
        Shown.Track(Widgets);
        VirtualInput input = _runtime.Input;
        RawInput raw = input.Raw;
        Notice.Advance(_runtime.Time.UnscaledDeltaTime);
        _focus.Track(Elements, Widgets.Version);
        UpdatePointer(raw);
        UpdateNavigation(input);
        _pointerWasDown = raw.PointerDown;
    }

    private void UpdatePointer(RawInput raw)
    {
        UiRect? top = raw.PointerInside ? TopmostAt(raw.Pointer) : null;
        Button? hoverButton = top?.Parts.Button;
        foreach ((_, Button b) in CollectionsMarshal.AsSpan(Shown.Buttons))
        {
            b.Hovered = b == hoverButton && b.Interactable;
            b.Pressed = b == _pressed && b.Hovered;
        }
        bool pressedNow = raw.PointerDown && !_pointerWasDown;
        bool releasedNow = !raw.PointerDown && _pointerWasDown;
        // The first reading only sets where the pointer rests: a mouse left over a button takes nothing.
        // Nor does a still mouse whose screen point shifted because the banner strip came or went.
        Rendering.ScreenStrip strip = _runtime.Rendering.Frame.Strip;
        bool relaid = (strip.Above, strip.Below) != _lastStrip;
        _lastStrip = (strip.Above, strip.Below);
        bool moved = _pointerSeen && !relaid && raw.Pointer != _lastPointer;
        _pointerSeen = true;
        _lastPointer = raw.Pointer;
        if (moved || pressedNow)
        {
            PointerInUse = true;
        }
        if (hoverButton is { Interactable: true } && (moved || pressedNow))
        {
            _focus.PointTo(hoverButton);
        }
        if (pressedNow && hoverButton is { Interactable: true })
        {
            _pressed = hoverButton;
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

    private void UpdateNavigation(VirtualInput input)
    {
        if (_focus.Move(input))
        {
            PointerInUse = false;
            return;
        }
        // The cheap half of each test first: a HUD in play has no focus and no way back.
        if (Focused is not null && MenuButtons.Pressed(input, MenuButtons.Submit))
        {
            PointerInUse = false;
            Press(Focused);
            return;
        }
        if (_focus.Navigable.Count > 0 && MenuButtons.Pressed(input, MenuButtons.Cancel) && _focus.Navigable.Find(static b => b.Cancel) is { } back)
        {
            PointerInUse = false;
            Press(back);
        }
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

    private UiRect? TopmostAt(Vector2 point)
    {
        for (int i = Elements.Count - 1; i >= 0; i--)
        {
            UiRect e = Elements[i];
            if (!e.Contains(point))
            {
                continue;
            }
            UiParts parts = e.Parts;
            if (parts.Button is not null || parts.Stick is not null || parts.Touch is not null)
            {
                return e;
            }
            if (parts.Image is { RaycastTarget: true, Enabled: true })
            {
                return e;
            }
        }
        return null;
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
