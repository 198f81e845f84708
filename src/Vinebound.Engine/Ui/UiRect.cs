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
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100f, 40f);

    private readonly UiParts _parts = new();
    private UiRect? _parent;
    private int _parentHierarchy = -1, _parentAttachments = -1;

    // The UI parts on this element's object, as GetComponent finds them, for the UI's per-frame passes.
    internal Button? ButtonPart => _parts.Button(GameObject);

    internal OnScreenButton? TouchPart => _parts.Touch(GameObject);

    internal OnScreenStick? StickPart => _parts.Stick(GameObject);

    internal UiImage? ImagePart => _parts.Image(GameObject);

    internal Label? LabelPart => _parts.Label(GameObject);

    internal Panel? PanelPart => _parts.Panel(GameObject);

    /// <summary>The element's box on the canvas: x, y (top-left), width, height.</summary>
    public Vector4 ScreenRect
    {
        get
        {
            Vector4 parent = ParentRect();
            float x = parent.X + parent.Z * Anchor.X + Offset.X - Size.X * Pivot.X;
            float y = parent.Y + parent.W * Anchor.Y + Offset.Y - Size.Y * Pivot.Y;
            return new Vector4(x, y, Size.X, Size.Y);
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
