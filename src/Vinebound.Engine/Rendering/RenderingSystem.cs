using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// Paints a frame into the draw list: background layers, tile maps and sprites through the main
/// camera, the debug overlay, the UI canvas, then the ads on top.
/// </summary>
public sealed partial class RenderingSystem
{
    private static readonly Color32 ColliderColor = new(80, 255, 120, 220);
    private static readonly Color32 TriggerColor = new(255, 210, 60, 220);

    private readonly Runtime _runtime;
    private readonly SpriteOrder _order = new();
    private readonly GuideDrawer _guides;
    private Camera? _camera;

    internal RenderingSystem(Runtime runtime)
    {
        _runtime = runtime;
        _guides = new GuideDrawer(this);
    }

    public DrawList Frame { get; } = new();

    public List<ParallaxLayer> Background { get; } = [];

    /// <summary>F3: colliders, triggers and editor guides drawn over the picture.</summary>
    public bool DebugOverlay { get; set; }

    public BitmapFont? Font { get; set; }

    /// <summary>
    /// Leaves out of the draw list what falls wholly outside the camera's view (on by default).
    /// Painting only: play, the trace and the visible picture are the same either way.
    /// </summary>
    public bool Culling { get; set; } = true;

    /// <summary>How many times the sprites have been put in painting order since the runtime began.</summary>
    internal int SpriteSorts => _order.Sorts;

    internal void OnComponentAdded(Component c)
    {
        if (c is SpriteRenderer sprite)
        {
            _order.Add(sprite);
        }
        else if (c is Tilemap map)
        {
            _order.Add(map);
        }
    }

    internal void OrderChanged() => _order.OrderChanged();

    internal void LayoutChanged() => _order.Index.Invalidate();

    /// <summary>
    /// Visits only the sprites filed near the camera (on by default). The draw list is the same
    /// either way; off, every sprite is visited, which tests compare with.
    /// </summary>
    public bool UseSpriteIndex { get; set; } = true;

    internal void ForgetRemoved() => _order.ForgetRemoved();

    /// <summary>The first active camera of the scene.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (_camera is null || !_camera.Exists || !_camera.GameObject.ActiveInHierarchy)
            {
                _camera = _runtime.Objects.FindFirst<Camera>();
            }
            return _camera;
        }
    }

    internal void Paint()
    {
        DrawList list = Frame;
        list.Clear();
        Camera? cam = MainCamera;
        list.Background = cam?.Background ?? Color32.Black;
        if (cam is not null)
        {
            PaintBackground(list, cam);
            PaintWorld(list, cam);
            if (DebugOverlay)
            {
                PaintColliders(list, cam);
                _runtime.Objects.DrawGuides(_guides);
            }
        }
        UiPainter.Paint(list, _runtime.Ui, Font);
        // Ads sit above everything the game draws, as the platform's own views would.
        _runtime.Ads.Paint(list, Font);
    }

    private void PaintBackground(DrawList list, Camera cam)
    {
        float camX = cam.Transform.Position.X * cam.PixelsPerUnit;
        foreach (ParallaxLayer layer in Background)
        {
            float w = layer.Width * layer.Scale, h = layer.Height * layer.Scale;
            float offset = -(camX * layer.Factor) % w;
            if (offset > 0f)
            {
                offset -= w;
            }
            for (float x = offset; x < DrawList.LogicalWidth; x += w)
            {
                list.Sprite(layer.Texture, new Vector4(0, 0, layer.Width, layer.Height), new Vector2(x + w / 2f, layer.Y + h / 2f),
                    new Vector2(w + 0.5f, h), 0f, false, false, Color32.White);
            }
        }
    }

    private void PaintColliders(DrawList list, Camera cam)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (Physics.Collider c in _runtime.Physics.AllColliders())
        {
            if (!c.Exists || !c.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            Color32 color = c.IsTrigger ? TriggerColor : ColliderColor;
            switch (c.Shape)
            {
                case Physics.ColliderShape.Circle:
                {
                    Vector3 s = c.Transform.LossyScale;
                    Vector3 center = c.Transform.TransformPoint(new Vector3(c.Offset, 0f));
                    list.OutlineCircle(cam.WorldToScreen(center), c.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) * cam.PixelsPerUnit, color);
                    break;
                }
                case Physics.ColliderShape.Box:
                    c.BoxCorners(corners);
                    for (int i = 0; i < 4; i++)
                    {
                        list.Line(cam.WorldToScreen(new Vector3(corners[i], 0f)), cam.WorldToScreen(new Vector3(corners[(i + 1) % 4], 0f)), color, 2f);
                    }
                    break;
                default:
                    for (int i = 0; i + 1 < c.Points.Length; i++)
                    {
                        list.Line(cam.WorldToScreen(c.Transform.TransformPoint(new Vector3(c.Points[i] + c.Offset, 0f))),
                            cam.WorldToScreen(c.Transform.TransformPoint(new Vector3(c.Points[i + 1] + c.Offset, 0f))), color, 2f);
                    }
                    break;
            }
        }
    }

    private sealed class GuideDrawer(RenderingSystem owner) : IGuideDrawer
    {
        public void Line(Vector2 from, Vector2 to, Color32 color)
        {
            if (owner.MainCamera is { } cam)
            {
                owner.Frame.Line(cam.WorldToScreen(new Vector3(from, 0f)), cam.WorldToScreen(new Vector3(to, 0f)), color, 2f);
            }
        }

        public void Circle(Vector2 center, float radius, Color32 color)
        {
            if (owner.MainCamera is { } cam)
            {
                owner.Frame.OutlineCircle(cam.WorldToScreen(new Vector3(center, 0f)), radius * cam.PixelsPerUnit, color);
            }
        }
    }
}
