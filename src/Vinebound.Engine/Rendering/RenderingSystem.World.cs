using System.Numerics;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// The world through the camera: sprites in their sorting order with the tile maps between them.
/// What lies wholly outside the view is left out of the draw list (see <see cref="Culling"/>).
/// </summary>
public sealed partial class RenderingSystem
{
    private int[] _allPlaces = [];

    private void PaintWorld(DrawList list, Camera cam)
    {
        List<SpriteRenderer> sprites = _order.Sprites;
        List<Tilemap> maps = _order.Tilemaps;
        // Far from the camera only sprites the painter would pass over anyway are left unvisited,
        // and the visited ones come in painting order, so the draw list is the same either way.
        ReadOnlySpan<int> visit = Culling && UseSpriteIndex ? _order.Index.InView(sprites, cam) : AllPlaces(sprites.Count);
        int next = 0;
        var view = new CameraView(cam);
        float left = view.Position.X - view.HalfWidth - 1f, right = view.Position.X + view.HalfWidth + 1f;
        foreach (Tilemap map in maps)
        {
            if (map.Exists && map.GameObject.ActiveInHierarchy)
            {
                // Sprites behind the tiles first.
                while (next < visit.Length && sprites[visit[next]].SortingOrder < map.SortingOrder)
                {
                    PaintSprite(list, view, sprites[visit[next++]]);
                }
                PaintTiles(list, view, map, left, right);
            }
        }
        while (next < visit.Length)
        {
            PaintSprite(list, view, sprites[visit[next++]]);
        }
    }

    private ReadOnlySpan<int> AllPlaces(int count)
    {
        if (_allPlaces.Length < count)
        {
            _allPlaces = [.. Enumerable.Range(0, count * 2)];
        }
        return _allPlaces.AsSpan(0, count);
    }

    private void PaintTiles(DrawList list, in CameraView view, Tilemap map, float left, float right) =>
        map.Drawing.Paint(list, view, left, right, (int)(_runtime.Time.Clock * Tilemap.AnimationRate), Culling);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void PaintSprite(DrawList list, in CameraView view, SpriteRenderer r)
    {
        if (!r.Enabled || !r.Exists)
        {
            return;
        }
        Core.Transform t = r.Transform;
        Vector3 p = t.Position;
        Vector3 scale = t.LossyScale;
        if (Culling && r.TiledSize.X <= 0f && view.IsFarOff(p, r.Reach * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))))
        {
            // Passed over by position alone, so an animated picture nobody sees is never worked out
            // and the walk up its parents for whether it is active is never made.
            return;
        }
        if (!r.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (r.Sprite is not { } s)
        {
            return;
        }
        float ppu = view.PixelsPerUnit;
        ref readonly SpriteShape shape = ref r.ShapeOf(s);
        float w = shape.Width, h = shape.Height;
        // From the pivot to the picture's centre, in the object's units (y up).
        var toCenter = new Vector2(shape.ToCenterX * scale.X, shape.ToCenterY * scale.Y);
        float rotation = t.Rotation;
        float cos = 1f, sin = 0f;
        if (rotation != 0f)
        {
            float rad = rotation * MathF.PI / 180f;
            (sin, cos) = (MathF.Sin(rad), MathF.Cos(rad));
        }
        var size = new Vector2(w * MathF.Abs(scale.X) * ppu, h * MathF.Abs(scale.Y) * ppu);
        float reachX = float.PositiveInfinity, reachY = float.PositiveInfinity;
        if (Culling)
        {
            // Half the box's diagonal bounds it at any rotation.
            bool turned = rotation != 0f;
            float diagonal = turned ? 0.5f * MathF.Sqrt(size.X * size.X + size.Y * size.Y) : 0f;
            reachX = turned ? diagonal : size.X / 2f;
            reachY = turned ? diagonal : size.Y / 2f;
        }
        bool flipX = (scale.X < 0) ^ r.FlipX, flipY = (scale.Y < 0) ^ r.FlipY;
        int copies = r.TiledSize.X > 0f ? Math.Max(1, (int)MathF.Ceiling(r.TiledSize.X / (w * MathF.Abs(scale.X)))) : 1;
        for (int i = 0; i < copies; i++)
        {
            Vector2 local = toCenter + new Vector2(i * w * MathF.Abs(scale.X), 0f);
            Vector2 center = view.ToScreen(p.X + local.X * cos - local.Y * sin, p.Y + local.X * sin + local.Y * cos);
            if (OnScreen(center, reachX, reachY))
            {
                list.Sprite(s.Texture, s.Rect, center, size, -rotation, flipX, flipY, r.Color);
            }
        }
    }

    private static bool OnScreen(Vector2 center, float reachX, float reachY) =>
        !(center.X + reachX < 0f || center.X - reachX > DrawList.LogicalWidth || center.Y + reachY < 0f || center.Y - reachY > DrawList.LogicalHeight);
}
