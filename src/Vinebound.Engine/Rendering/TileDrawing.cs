using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// A tile map's tiles as the painter needs them, worked out once when the map's cells are set:
/// tiles never move and their frames never change, so each tile keeps a finished draw command and
/// a frame only writes where it lands on the screen (and an animated tile's picture).
/// </summary>
internal sealed class TileDrawing
{
    /// <summary>Steps a window edge walks from where it was before it finds its place by halving.</summary>
    private const int MaxWalk = 24;

    private readonly TileSlot[] _tiles;

    /// <summary>The tiles' x alone, for finding the window: few cache lines to look through.</summary>
    private readonly float[] _xs;

    // Where the last painted window began and ended.
    private int _windowStart;
    private int _windowEnd;

    /// <param name="cells">The map's cells, sorted by x.</param>
    public TileDrawing(IReadOnlyList<TileCell> cells)
    {
        _tiles = new TileSlot[cells.Count];
        _xs = new float[cells.Count];
        for (int i = 0; i < _tiles.Length; i++)
        {
            TileCell cell = cells[i];
            if (cell.Frames.IsDefaultOrEmpty || float.IsNaN(cell.Center.X) || float.IsNaN(cell.Center.Y))
            {
                throw new ArgumentException($"a tile at ({cell.Center.X}, {cell.Center.Y}) has no picture or no place", nameof(cells));
            }
            Sprite first = cell.Frames[0];
            _xs[i] = cell.Center.X;
            _tiles[i] = new TileSlot
            {
                At = cell.Center,
                Frames = cell.Frames.Length,
                Pictures = cell.Frames,
                Command = new DrawCommand { Kind = DrawKind.Sprite, Texture = first.Texture, Source = first.Rect, Color = Color32.White },
            };
        }
    }

    /// <summary>
    /// Adds the tiles whose centres lie within [<paramref name="left"/>, <paramref name="right"/>] in x
    /// (and, when <paramref name="cullRows"/>, within the camera's reach in y), in cell order.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Paint(DrawList list, in CameraView view, float left, float right, int frame, bool cullRows)
    {
        int lo = FirstAtOrAfter(left), hi = Math.Max(lo, FirstBeyond(right));
        ReadOnlySpan<TileSlot> tiles = _tiles.AsSpan(lo, hi - lo);
        ref DrawCommand room = ref MemoryMarshal.GetReference(list.Reserve(tiles.Length));
        float ppu = view.PixelsPerUnit;
        // A tile is one unit square: half a tile plus a hair keeps the edge rows that still show.
        float reach = cullRows ? view.HalfHeight + 1f : float.PositiveInfinity, camY = view.Position.Y, camX = view.Position.X;
        // A hair of overlap hides seams between neighbouring tiles when the window is scaled.
        var size = new Vector2(ppu + 0.5f, ppu + 0.5f);
        int written = 0;
        for (int i = 0; i < tiles.Length; i++)
        {
            ref readonly TileSlot tile = ref tiles[i];
            if (MathF.Abs(tile.At.Y - camY) > reach)
            {
                continue;
            }
            // At most one command a tile, so the room reserved for all of them holds it.
            ref DrawCommand c = ref Unsafe.Add(ref room, written++);
            c = tile.Command;
            if (tile.Frames > 1)
            {
                Sprite s = tile.Pictures[frame % tile.Frames];
                c.Texture = s.Texture;
                c.Source = s.Rect;
            }
            // The camera's mapping (the view's ToScreen) from locals: read through the view, every write of a command
            // would make the loop read the camera again.
            c.Center = new Vector2(DrawList.LogicalWidth / 2f + (tile.At.X - camX) * ppu, DrawList.LogicalHeight / 2f - (tile.At.Y - camY) * ppu);
            c.Size = size;
        }
        list.Commit(written);
    }

    /// <summary>The first cell whose x is not below <paramref name="x"/>.</summary>
    private int FirstAtOrAfter(float x) => _windowStart = Boundary(_windowStart, x, orEqual: false);

    /// <summary>The first cell whose x is beyond <paramref name="x"/>.</summary>
    private int FirstBeyond(float x) => _windowEnd = Boundary(_windowEnd, x, orEqual: true);

    /// <summary>
    /// The first cell whose x is not below <paramref name="x"/> (with <paramref name="orEqual"/>: not
    /// at or below it). With no NaN among the centres, the cells sorted by x pass this test up to one
    /// cell and fail it from there on, so there is one answer however it is found: a walk from the last
    /// frame's answer (the camera moves a little a frame, so a step or two, and the branches are the
    /// same every frame), or halving when the camera has gone far.
    /// </summary>
    private int Boundary(int from, float x, bool orEqual)
    {
        float[] xs = _xs;
        int i = Math.Min(from, xs.Length);
        for (int steps = 0; steps < MaxWalk; steps++)
        {
            if (i > 0 && !Below(xs[i - 1], x, orEqual))
            {
                i--;
            }
            else if (i < xs.Length && Below(xs[i], x, orEqual))
            {
                i++;
            }
            else
            {
                return i;
            }
        }
        int lo = 0, hi = xs.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (Below(xs[mid], x, orEqual)) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    private static bool Below(float cell, float x, bool orEqual) => orEqual ? cell <= x : cell < x;

    /// <summary>A tile's centre in world units, its frames and its command with the first frame's picture.</summary>
    private struct TileSlot
    {
        public Vector2 At;
        public int Frames;
        public DrawCommand Command;
        public ImmutableArray<Sprite> Pictures;
    }
}
