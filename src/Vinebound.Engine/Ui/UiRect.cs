using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Ui;

/// <summary>
/// Places a UI element on the screen canvas (1280×720 logical pixels, y down) relative to its
/// parent element, or to the whole canvas: an anchor point in the parent (0..1), the element's own
/// pivot (0..1), an offset in pixels from the anchor, and a size in pixels.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchor = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f), _offset, _size = new(100f, 40f);

    public Vector2 Anchor
    {
        get => _anchor;
        set => Relay(ref _anchor, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Relay(ref _pivot, value);
    }

    public Vector2 Offset
    {
        get => _offset;
        set => Relay(ref _offset, value);
    }

    public Vector2 Size
    {
        get => _size;
        set => Relay(ref _size, value);
    }

    private readonly UiParts _parts = new();
    private UiRect? _parent;
    private int _parentHierarchy = -1, _parentAttachments = -1;

    // The box as last worked out, and the layout, hierarchy and attachment counts it was worked out at:
    // it depends only on this element's and its parents' placing, and on which elements are its parents.
    private Vector4 _rect;
    private int _rectLayout = -1, _rectHierarchy = -1, _rectAttachments = -1;

    // The UI parts on this element's object, as GetComponent finds them, for the UI's per-frame passes.
    internal UiParts Parts => _parts.Of(GameObject);

    /// <summary>The element's box on the canvas: x, y (top-left), width, height.</summary>
    public Vector4 ScreenRect
    {
        get
        {
            int layout = UiLayout.Version, hierarchy = Hierarchy.Version, attachments = Attachments.Version;
            if (layout != _rectLayout || hierarchy != _rectHierarchy || attachments != _rectAttachments)
            {
                _rect = WorkOutRect();
                _rectLayout = layout;
                _rectHierarchy = hierarchy;
                _rectAttachments = attachments;
            }
            return _rect;
        }
    }

    public Vector2 Center
    {
        get
        {
            Vector4 r = ScreenRect;
            return new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f);
        }
    }

    public bool Contains(Vector2 point)
    {
        Vector4 r = ScreenRect;
        return point.X >= r.X && point.X < r.X + r.Z && point.Y >= r.Y && point.Y < r.Y + r.W;
    }

    private Vector4 WorkOutRect()
    {
        Vector4 parent = ParentRect();
        float x = parent.X + parent.Z * _anchor.X + _offset.X - _size.X * _pivot.X;
        float y = parent.Y + parent.W * _anchor.Y + _offset.Y - _size.Y * _pivot.Y;
        return new Vector4(x, y, _size.X, _size.Y);
    }

    // Setting a value it already has moves nothing on, so code that places an element every frame
    // does not make every box be worked out again. Bits are compared: -0 and 0 place a box differently.
    private static void Relay(ref Vector2 field, Vector2 value)
    {
        if (!FloatBits.Same(field, value))
        {
            field = value;
            UiLayout.Changed();
        }
    }

    private Vector4 ParentRect()
    {
        // The nearest element above is looked for again only once objects were moved, removed or
        // given or stripped of components: the UI asks for every element's box several times a frame.
        int hierarchy = Hierarchy.Version, attachments = Attachments.Version;
        if (hierarchy != _parentHierarchy || attachments != _parentAttachments)
        {
            _parent = FindParent();
            _parentHierarchy = hierarchy;
            _parentAttachments = attachments;
        }
        return _parent is { } parent ? parent.ScreenRect : new Vector4(0f, 0f, DrawList.LogicalWidth, DrawList.LogicalHeight);
    }

    private UiRect? FindParent()
    {
        for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UiRect>() is { } parent)
            {
                return parent;
            }
        }
        return null;
    }
}
