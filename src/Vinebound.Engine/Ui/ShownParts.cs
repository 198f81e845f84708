using System.Runtime.InteropServices;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Ui;

/// <summary>
/// The shown elements' parts as the UI's passes need them, in drawing order: the elements that paint
/// something, those with a UI button, and those with an on-screen stick or button. Most of a HUD is
/// a few pictures and words, so the passes walk these short lists and never visit an element's object.
/// </summary>
/// <remarks>
/// The lists are made from each element's parts and whether it still exists, so they are made again
/// whenever one of those could differ: the shown list was rebuilt, or any object gained or lost a
/// component or was removed (which moves the attachment or hierarchy count).
/// </remarks>
internal sealed class ShownParts
{
    private readonly List<ShownElement> _painted = [];
    private readonly List<(UiRect Rect, Button Button)> _buttons = [];
    private readonly List<(UiRect Rect, UiParts Parts)> _controls = [];
    private int _widgets = -1, _attachments = -1, _hierarchy = -1, _layout = -1;

    /// <summary>
    /// The existing shown elements with a picture, a stick, a label or a button, each with its box. The
    /// boxes hold while no element was laid out again: which elements are whose parents cannot change
    /// without the lists being made again.
    /// </summary>
    public Span<ShownElement> Painted
    {
        get
        {
            Span<ShownElement> painted = CollectionsMarshal.AsSpan(_painted);
            int layout = UiLayout.Version;
            if (layout != _layout)
            {
                _layout = layout;
                foreach (ref ShownElement e in painted)
                {
                    e.Box = e.Rect.ScreenRect;
                }
            }
            return painted;
        }
    }

    /// <summary>The shown elements with a UI button.</summary>
    public List<(UiRect Rect, Button Button)> Buttons => _buttons;

    /// <summary>The shown elements with an on-screen stick or button.</summary>
    public List<(UiRect Rect, UiParts Parts)> Controls => _controls;

    /// <summary>Makes the lists again from <paramref name="widgets"/>' shown list if anything they hold could have changed.</summary>
    public void Track(UiWidgets widgets)
    {
        int attachments = Attachments.Version, hierarchy = Hierarchy.Version;
        if (widgets.Version == _widgets && attachments == _attachments && hierarchy == _hierarchy)
        {
            return;
        }
        _widgets = widgets.Version;
        _attachments = attachments;
        _hierarchy = hierarchy;
        _layout = -1;
        _painted.Clear();
        _buttons.Clear();
        _controls.Clear();
        foreach (UiRect e in widgets.Shown)
        {
            UiParts parts = e.Parts;
            if (e.Exists && (parts.Image is not null || parts.Stick is not null || parts.Label is not null || parts.Button is not null))
            {
                _painted.Add(new ShownElement(e, parts.Image, parts.Stick, parts.Label, parts.Button, parts.Touch));
            }
            if (parts.Button is { } b)
            {
                _buttons.Add((e, b));
            }
            if (parts.Stick is not null || parts.Touch is not null)
            {
                _controls.Add((e, parts));
            }
        }
    }
}
