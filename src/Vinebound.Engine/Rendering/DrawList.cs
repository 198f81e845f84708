using System.Numerics;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// The finished picture of one frame, in drawing order. The engine refills it every frame
/// (reusing its storage, so steady play allocates nothing) and hands it to the renderer.
/// </summary>
public sealed class DrawList
{
    public const float LogicalWidth = 1280f;
    public const float LogicalHeight = 720f;

    private DrawCommand[] _items = new DrawCommand[1024];

    public int Count { get; private set; }
    public Color32 Background { get; set; } = Color32.Black;

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    /// <summary>The banner strips outside the screen, and which commands are theirs.</summary>
    public ScreenStrip Strip { get; } = new();

    /// <summary>The commands drawn on the 1280×720 screen itself.</summary>
    public ReadOnlySpan<DrawCommand> ScreenItems => _items.AsSpan(0, Math.Min(Count, Strip.FirstCommand));

    /// <summary>The commands drawn in the strips.</summary>
    public ReadOnlySpan<DrawCommand> StripItems => Strip.FirstCommand >= Count ? [] : _items.AsSpan(Strip.FirstCommand, Count - Strip.FirstCommand);

    public void Clear()
    {
        Count = 0;
        Strip.Reset();
    }

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        _items[Count++] = command;
    }

    /// <summary>A textured quad, written straight into its slot: the sprites and tiles of a frame are most of its commands.</summary>
    public void Sprite(int texture, Vector4 source, Vector2 center, Vector2 size, float rotation, bool flipX, bool flipY, Color32 color)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        ref DrawCommand c = ref _items[Count++];
        c.Kind = DrawKind.Sprite;
        c.Texture = texture;
        c.Source = source;
        c.Center = center;
        c.Size = size;
        c.Rotation = rotation;
        c.FlipX = flipX;
        c.FlipY = flipY;
        c.Color = color;
        c.End = default;
        c.Thickness = 0f;
    }

    /// <summary>
    /// Room for up to <paramref name="most"/> commands after the last one, to be written in place;
    /// <see cref="Commit"/> then counts in those written.
    /// </summary>
    internal Span<DrawCommand> Reserve(int most)
    {
        if (Count + most > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(_items.Length * 2, Count + most));
        }
        return _items.AsSpan(Count, most);
    }

    /// <summary>Counts in the first <paramref name="written"/> commands of the room <see cref="Reserve"/> gave.</summary>
    internal void Commit(int written) => Count += written;

    public void FillRect(Vector2 center, Vector2 size, Color32 color) =>
        Add(new DrawCommand { Kind = DrawKind.FillRect, Texture = -1, Center = center, Size = size, Color = color });

    public void OutlineRect(Vector2 center, Vector2 size, float rotation, Color32 color, float thickness = 1f) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.OutlineRect, Texture = -1, Center = center, Size = size, Rotation = rotation,
            Color = color, Thickness = thickness,
        });

    public void Line(Vector2 from, Vector2 to, Color32 color, float thickness = 1f) =>
        Add(new DrawCommand { Kind = DrawKind.Line, Texture = -1, Center = from, End = to, Color = color, Thickness = thickness });

    public void OutlineCircle(Vector2 center, float radius, Color32 color) =>
        Add(new DrawCommand { Kind = DrawKind.OutlineCircle, Texture = -1, Center = center, Size = new Vector2(radius, radius), Color = color });
}
