using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;

namespace Vinebound.Engine.Ui;

/// <summary>
/// Keyboard and gamepad focus. When a screen or a modal panel opens, its first usable button takes the
/// focus, so "Submit" works at once; closing the panel gives the focus back to where it was on the
/// screen below. Tab and Shift+Tab step through the buttons in scene order and wrap; the arrows, the
/// d-pad and the left stick go to the nearest button in their direction.
/// </summary>
internal sealed class UiFocus
{
    /// <summary>Stick deflection that counts as a push for menu focus.</summary>
    private const float StickFlick = 0.6f;

    /// <summary>How much a button off to the side costs against one straight ahead, per pixel.</summary>
    private const float AcrossWeight = 2f;

    private readonly List<Button> _navigable = [];
    private GameObject? _scope;
    private bool _scopeKnown;
    private Button? _screenFocus;
    private bool _gatheredOnce;
    private (int, int, int, int) _gatheredAt;
    private GameObject? _gatheredModal;

    public Button? Focused { get; private set; }

    /// <summary>The buttons focus can land on now: those of the topmost modal panel, or of the whole screen.</summary>
    public List<Button> Navigable => _navigable;

    /// <summary>Follows what is shown: a new screen or panel focuses its first button, a lost focus is replaced.</summary>
    public void Track(List<UiRect> elements, int elementsVersion)
    {
        GameObject? scope = Gathered(elements, elementsVersion);
        if (!_scopeKnown || scope != _scope)
        {
            Button? back = scope is null && _scope is not null ? _screenFocus : null;
            if (scope is not null && _scope is null)
            {
                _screenFocus = Focused;
            }
            _scope = scope;
            _scopeKnown = true;
            Focused = back is not null && _navigable.Contains(back) ? back : First();
            return;
        }
        if (Focused is null || !_navigable.Contains(Focused))
        {
            Focused = First();
        }
    }

    /// <summary>The pointer went onto a button: the focus follows it, so the marked button is the one Submit clicks.</summary>
    public void PointTo(Button b)
    {
        if (_navigable.Contains(b))
        {
            Focused = b;
        }
    }

    /// <summary>Moves the focus for this frame's keys; true when a key was used for it.</summary>
    public bool Move(VirtualInput input)
    {
        if (_navigable.Count == 0)
        {
            return false;
        }
        if (input.KeyPressed(Key.Tab))
        {
            bool back = input.Raw.IsDown(Key.LeftShift);
            int at = Focused is null ? -1 : _navigable.IndexOf(Focused);
            int next = at < 0 ? (back ? _navigable.Count - 1 : 0) : (at + (back ? -1 : 1) + _navigable.Count) % _navigable.Count;
            Focused = _navigable[next];
            return true;
        }
        Vector2 dir = Direction(input);
        if (dir == Vector2.Zero)
        {
            return false;
        }
        Focused = Focused is null ? First() : Nearest(Focused, dir) ?? Focused;
        return true;
    }

    private Button? First() => _navigable.Count > 0 ? _navigable[0] : null;

    private static Vector2 Direction(VirtualInput input)
    {
        if (input.KeyPressed(Key.Left) || input.PadPressed(PadButton.DpadLeft)) return new Vector2(-1, 0);
        if (input.KeyPressed(Key.Right) || input.PadPressed(PadButton.DpadRight)) return new Vector2(1, 0);
        if (input.KeyPressed(Key.Up) || input.PadPressed(PadButton.DpadUp)) return new Vector2(0, -1);
        if (input.KeyPressed(Key.Down) || input.PadPressed(PadButton.DpadDown)) return new Vector2(0, 1);
        return StickPush(input);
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
            float along = Vector2.Dot(d, dir);
            if (along <= 1f)
            {
                continue;
            }
            float across = MathF.Abs((d.X * dir.Y) - (d.Y * dir.X));
            float score = along + (across * AcrossWeight);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    /// <summary>Fills the navigable list and returns the topmost shown modal panel, or null for the screen.</summary>
    // The buttons are gathered again only when the shown elements, the objects, their components or
    // a button's or panel's own switches could have changed what the gathering finds.
    private GameObject? Gathered(List<UiRect> elements, int elementsVersion)
    {
        (int, int, int, int) key = (elementsVersion, Hierarchy.Version, Attachments.Version, UiControls.Version);
        if (!_gatheredOnce || key != _gatheredAt)
        {
            _gatheredModal = Collect(elements);
            _gatheredAt = key;
            _gatheredOnce = true;
        }
        return _gatheredModal;
    }

    private GameObject? Collect(List<UiRect> elements)
    {
        _navigable.Clear();
        GameObject? modal = null;
        foreach (UiRect e in elements)
        {
            if (e.Exists && e.Parts.Panel is { Modal: true })
            {
                modal = e.GameObject;
            }
        }
        foreach (UiRect e in elements)
        {
            if (e.Exists && e.Parts.Button is { Navigable: true, Interactable: true } b && (modal is null || IsUnder(e.GameObject, modal)))
            {
                _navigable.Add(b);
            }
        }
        return modal;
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
}
