using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// A tile map paints the tiles in the camera's window, each at its place with the picture of its
/// frame, exactly as working every command out from the cells would.
/// </summary>
public sealed class TilePaintingTests : IDisposable
{
    private const int TileTexture = 900;

    private readonly EngineFixture _fixture = new();
    private readonly Runtime _rt;
    private readonly Camera _cam;
    private readonly Tilemap _map;

    public TilePaintingTests()
    {
        _rt = _fixture.Start();
        _cam = _rt.Objects.Create("camera").AddComponent<Camera>();
        _map = _rt.Objects.Create("tilemap").AddComponent<Tilemap>();
        // A block of tiles from x -20 to 20 and y -12 to 12; every third column is water of three frames.
        _map.SetCells(Grid(-20, 20, -12, 12, shift: 0));
    }

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0f, 0f, 5f, 0.0, true)]
    [InlineData(3.3f, -2.7f, 5f, 1.3, true)]
    [InlineData(0.5f, 0f, 4.5f, 0.6, true)]     // the view's margins fall on tile centres at x -8.5 and 9.5
    [InlineData(0.5f, 0f, 4.5f, 0.6, false)]
    [InlineData(-6f, 9.5f, 2.5f, 7.77, true)]   // rows cut off below, a small view
    [InlineData(1f, 40f, 5f, 2.0, true)]        // far above the map: no row shows
    [InlineData(1f, 40f, 5f, 2.0, false)]
    [InlineData(19f, 0f, 8f, 123.4, true)]      // the map's right end
    public void The_tiles_in_view_are_painted_as_their_cells_say(float x, float y, float size, double clock, bool culling)
    {
        _cam.Transform.Position = new Vector3(x, y, 0f);
        _cam.OrthographicSize = size;
        _rt.Time.Clock = clock;
        _rt.Rendering.Culling = culling;
        Assert.Equal(Expected(), Painted());
    }

    [Fact]
    public void New_cells_and_a_new_view_are_painted_at_once()
    {
        Assert.Equal(Expected(), Painted());
        _map.SetCells(Grid(-5, 5, -2, 2, shift: 1));
        _cam.OrthographicSize = 3f;
        _cam.Transform.Position = new Vector3(2f, 1f, 0f);
        DrawCommand[] painted = Painted();
        Assert.Equal(Expected(), painted);
        Assert.Contains(painted, c => c.Source.Y == 24f);
    }

    [Fact]
    public void The_window_follows_the_camera_by_small_steps_and_long_jumps()
    {
        // Right and back in steps smaller than a tile, then jumps across the map and beyond its ends.
        float[] path =
        [
            .. Enumerable.Range(0, 60).Select(i => -12f + i * 0.37f),
            .. Enumerable.Range(0, 60).Select(i => 10f - i * 0.41f),
            30f, -30f, 14.5f, -14.5f, 0f, 60f, 0.5f,
        ];
        foreach (float x in path)
        {
            _cam.Transform.Position = new Vector3(x, 0.25f, 0f);
            Assert.Equal(Expected(), Painted());
        }
    }

    /// <summary>Each tile's command worked out from the cell alone.</summary>
    private DrawCommand[] Expected()
    {
        Vector3 p = _cam.Transform.Position;
        float ppu = _cam.PixelsPerUnit, left = p.X - _cam.HalfWidth - 1f, right = p.X + _cam.HalfWidth + 1f;
        int frame = (int)(_rt.Time.Clock * Tilemap.AnimationRate);
        var expected = new List<DrawCommand>();
        foreach (TileCell cell in _map.Cells)
        {
            if (cell.Center.X < left || cell.Center.X > right
                || (_rt.Rendering.Culling && MathF.Abs(cell.Center.Y - p.Y) > _cam.OrthographicSize + 1f))
            {
                continue;
            }
            Sprite s = cell.Frames[frame % cell.Frames.Length];
            expected.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite, Texture = s.Texture, Source = s.Rect, Color = Color32.White,
                Center = _cam.WorldToScreen(new Vector3(cell.Center, 0f)), Size = new Vector2(ppu + 0.5f, ppu + 0.5f),
            });
        }
        return [.. expected];
    }

    private DrawCommand[] Painted()
    {
        _rt.Rendering.Paint();
        return [.. _rt.Rendering.Frame.Items.ToArray().Where(c => c.Texture == TileTexture)];
    }

    private static List<TileCell> Grid(int x0, int x1, int y0, int y1, int shift)
    {
        var cells = new List<TileCell>();
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int frames = (x - x0) % 3 == 0 ? 3 : 1;
                Sprite[] pictures = [.. Enumerable.Range(0, frames).Select(f =>
                    new Sprite("tile", TileTexture, new Vector4((x - x0 + f) * 24, shift * 24, 24, 24), new Vector2(12, 12), 24f))];
                cells.Add(new TileCell(new Vector2(x + 0.5f, y + 0.5f), pictures));
            }
        }
        return cells;
    }
}
