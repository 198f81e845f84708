using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// Paints a frame into the draw list: background layers, tile maps and sprites through the main
/// camera, the debug overlay, the UI canvas, then the ads on top.
/// </summary>
public sealed class RenderingSystem
{
    private static readonly Color32 ColliderColor = new(80, 255, 120, 220);
    private static readonly Color32 TriggerColor = new(255, 210, 60, 220);
    private static readonly Color32 FocusColor = new(255, 214, 90);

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
        if (_runtime.Ui.Focused?.GetComponent<UiRect>() is { } focus)
        {
            Vector4 r = focus.ScreenRect;
            list.OutlineRect(new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f), new Vector2(r.Z + 10f, r.W + 10f), 0f, FocusColor, 4f);
        }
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

    private void PaintWorld(DrawList list, Camera cam)
    {
        List<SpriteRenderer> sprites = _order.Sprites;
        List<Tilemap> maps = _order.Tilemaps;
        int spriteIndex = 0;
        float left = cam.Transform.Position.X - cam.HalfWidth - 1f, right = cam.Transform.Position.X + cam.HalfWidth + 1f;
        foreach (Tilemap map in maps)
        {
            if (map.Exists && map.GameObject.ActiveInHierarchy)
            {
                // Sprites behind the tiles first.
                while (spriteIndex < sprites.Count && sprites[spriteIndex].SortingOrder < map.SortingOrder)
                {
                    PaintSprite(list, cam, sprites[spriteIndex++]);
                }
                PaintTiles(list, cam, map, left, right);
            }
        }
        while (spriteIndex < sprites.Count)
        {
            PaintSprite(list, cam, sprites[spriteIndex++]);
        }
    }

    private void PaintTiles(DrawList list, Camera cam, Tilemap map, float left, float right)
    {
        IReadOnlyList<TileCell> cells = map.Cells;
        int lo = 0, hi = cells.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (cells[mid].Center.X < left) lo = mid + 1; else hi = mid;
        }
        float ppu = cam.PixelsPerUnit;
        // A tile is one unit square: half a tile plus a hair keeps the edge rows that still show.
        float reach = cam.OrthographicSize + 1f, camY = cam.Transform.Position.Y;
        int frame = (int)(_runtime.Time.Clock * Tilemap.AnimationRate);
        for (int i = lo; i < cells.Count && cells[i].Center.X <= right; i++)
        {
            TileCell cell = cells[i];
            if (Culling && MathF.Abs(cell.Center.Y - camY) > reach)
            {
                continue;
            }
            Sprite s = cell.Frames[frame % cell.Frames.Length];
            Vector2 c = cam.WorldToScreen(new Vector3(cell.Center, 0f));
            // A hair of overlap hides seams between neighbouring tiles when the window is scaled.
            list.Sprite(s.Texture, s.Rect, c, new Vector2(ppu + 0.5f, ppu + 0.5f), 0f, false, false, Color32.White);
        }
    }

    private void PaintSprite(DrawList list, Camera cam, SpriteRenderer r)
    {
        if (!r.Enabled || !r.Exists || !r.GameObject.ActiveInHierarchy)
        {
            return;
        }
        Core.Transform t = r.Transform;
        Vector3 p = t.Position;
        Vector3 scale = t.LossyScale;
        if (Culling && r.TiledSize.X <= 0f && IsFarOffScreen(cam, p, r.Reach * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))))
        {
            // Passed over by position alone, so an animated picture nobody sees is never worked out.
            return;
        }
        if (r.Sprite is not { } s)
        {
            return;
        }
        float ppu = cam.PixelsPerUnit;
        float w = s.Rect.Z / s.PixelsPerUnit, h = s.Rect.W / s.PixelsPerUnit;
        // From the pivot to the picture's centre, in the object's units (y up).
        var toCenter = new Vector2((s.Rect.Z / 2f - s.Pivot.X) / s.PixelsPerUnit * scale.X, (s.Pivot.Y - s.Rect.W / 2f) / s.PixelsPerUnit * scale.Y);
        float rotation = t.Rotation;
        float cos = 1f, sin = 0f;
        if (rotation != 0f)
        {
            float rad = rotation * MathF.PI / 180f;
            (sin, cos) = (MathF.Sin(rad), MathF.Cos(rad));
        }
        var size = new Vector2(w * MathF.Abs(scale.X) * ppu, h * MathF.Abs(scale.Y) * ppu);
        // Half the box's diagonal bounds it at any rotation.
        float diagonal = 0.5f * MathF.Sqrt(size.X * size.X + size.Y * size.Y);
        float reachX = !Culling ? float.PositiveInfinity : rotation == 0f ? size.X / 2f : diagonal;
        float reachY = !Culling ? float.PositiveInfinity : rotation == 0f ? size.Y / 2f : diagonal;
        bool flipX = (scale.X < 0) ^ r.FlipX, flipY = (scale.Y < 0) ^ r.FlipY;
        int copies = r.TiledSize.X > 0f ? Math.Max(1, (int)MathF.Ceiling(r.TiledSize.X / (w * MathF.Abs(scale.X)))) : 1;
        for (int i = 0; i < copies; i++)
        {
            Vector2 local = toCenter + new Vector2(i * w * MathF.Abs(scale.X), 0f);
            var world = new Vector3(p.X + local.X * cos - local.Y * sin, p.Y + local.X * sin + local.Y * cos, 0f);
            Vector2 center = cam.WorldToScreen(world);
            if (center.X + reachX < 0f || center.X - reachX > DrawList.LogicalWidth || center.Y + reachY < 0f || center.Y - reachY > DrawList.LogicalHeight)
            {
                continue;
            }
            list.Sprite(s.Texture, s.Rect, center, size, -rotation, flipX, flipY, r.Color);
        }
    }

    /// <summary>True when a circle of <paramref name="reach"/> world units about <paramref name="p"/> lies wholly outside the camera's view.</summary>
    private static bool IsFarOffScreen(Camera cam, Vector3 p, float reach)
    {
        Vector3 c = cam.Transform.Position;
        return MathF.Abs(p.X - c.X) - reach > cam.HalfWidth || MathF.Abs(p.Y - c.Y) - reach > cam.OrthographicSize;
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
