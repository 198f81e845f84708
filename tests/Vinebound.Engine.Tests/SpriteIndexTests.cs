/*
 * Compares two ways of building the draw list: a walk over all sprites, taken as the truth, and
 * the index of sprites near the camera. The constructor lays out a long row of sprites and a
 * camera; the theory paints once to fill the index, makes one named change and paints again, first
 * with the camera still and then at points along the level. PaintBothWays does each comparison by
 * switching UseSpriteIndex, so the walk and the index see the same state of the world.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// The painter visits only the sprites filed near the camera; whatever happens to a sprite, the
/// draw list stays the one a walk over every sprite builds, command for command.
/// </summary>
public sealed class SpriteIndexTests : IDisposable
{
    private const float LevelLength = 400f;

    private readonly EngineFixture _fixture = new();
    private readonly Runtime _rt;
    private readonly Camera _camera;
    private readonly List<SpriteRenderer> _sprites = [];

    public SpriteIndexTests()
    {
        _rt = _fixture.Start();
        _camera = _rt.Objects.Create("camera").AddComponent<Camera>();
        // A long row of pictures in a few sorting orders, some of them two units up or down.
        for (int i = 0; i < 120; i++)
        {
            // Sprites stand 400 / 120, about 3.33 units apart, from x = -200. Number 7 is near the
            // left end at about -176.7 with order 3; number 60 is at x = 0, y = -2 with order 0.
            // The changes below pick one or the other for that reason.
            _sprites.Add(_rt.AddSprite($"s{i}", new Vector3(-LevelLength / 2 + i * LevelLength / 120f, (i % 3 - 1) * 2f, 0f), order: i % 4));
        }
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Each name must match a case label in the test below. The switch has no default, so a name
    /// without a case would only compare an unchanged scene.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "moved across the level", "moved by its parent", "order changed", "hidden", "shown again", "removed",
        "grown", "given a wider picture", "tiled", "added far away", "moved then removed", "second picture on it moved",
        "moved into view", "moved out of view",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_draw_list_is_the_same_with_and_without_the_index(string change)
    {
        // Files every sprite in the index first, so the change has to be noticed by an index
        // already in use.
        PaintBothWays();
        SpriteRenderer s = _sprites[7];
        switch (change)
        {
            case "moved across the level": s.Transform.Position = new Vector3(LevelLength / 2 - 3f, 0f, 0f); break;
            case "moved by its parent":
                GameObject holder = _rt.Objects.Create("holder");
                s.Transform.SetParent(holder.Transform);
                // Painting after the new parent is set makes the parent's move the only change
                // left to notice; the sprite's own local position is not touched by it.
                PaintBothWays();
                holder.Transform.Position = new Vector3(250f, 0f, 0f);
                break;
            // The move to the origin brings the sprite among its neighbours, where order 9 has to
            // put it after their orders of 0 to 3.
            case "order changed": s.SortingOrder = 9; s.Transform.Position = Vector3.Zero; break;
            case "hidden": _sprites[60].GameObject.SetActive(false); break;
            case "shown again":
                _sprites[60].GameObject.SetActive(false);
                // A paint while the sprite is hidden lets the index react to that before it comes
                // back.
                PaintBothWays();
                _sprites[60].GameObject.SetActive(true);
                break;
            case "removed": _rt.Objects.Remove(_sprites[60].GameObject); break;
            // The sprite now reaches far beyond its own position, so filing it by its centre alone
            // would lose it at its edges.
            case "grown": s.Transform.LocalScale = new Vector3(120f, 1f, 1f); break;
            // The new picture is 48 * 200 = 9600 across, against 48 for the second picture used
            // further down; nothing about the transform changes.
            case "given a wider picture": s.Sprite = new Sprite("wide", 99, new Vector4(0, 0, 48 * 200, 48), new Vector2(24 * 200, 24), 24f); break;
            case "tiled": s.TiledSize = new Vector2(300f, 2f); break;
            case "added far away": _rt.AddSprite("late", new Vector3(190f, 0f, 0f), order: 2); break;
            case "second picture on it moved":
                // Two renderers now share one transform, so a single move has to refile both.
                var second = s.GameObject.AddComponent<SpriteRenderer>();
                second.Sprite = new Sprite("second", 98, new Vector4(0, 0, 48, 48), new Vector2(24, 24), 24f);
                PaintBothWays();
                s.Transform.Position = new Vector3(120f, 0f, 0f);
                break;
            case "moved then removed":
                // No paint comes between the move and the removal, so the index meets a noted move
                // whose sprite is already gone.
                s.Transform.Position = new Vector3(1f, 0f, 0f);
                _rt.Objects.Remove(s.GameObject);
                break;
            case "moved into view": s.Transform.Position = new Vector3(2f, 0f, 0f); break;
            case "moved out of view": _sprites[60].Transform.Position = new Vector3(-150f, 0f, 0f); break;
        }
        // First with the camera where it was: what changed must show without the camera moving.
        PaintBothWays();
        // Goes from -220 to 215 in steps of 7.5, 59 positions, starting beyond the left end of the
        // row and finishing beyond the right one.
        for (float x = -LevelLength / 2 - 20f; x <= LevelLength / 2 + 20f; x += 7.5f)
        {
            _camera.Transform.Position = new Vector3(x, 0f, 0f);
            PaintBothWays();
        }
        _rt.Frames(1);
        PaintBothWays();
    }

    /// <summary>Paints with the index and with a walk over every sprite, and checks the two agree.</summary>
    private DrawCommand[] PaintBothWays()
    {
        // The walk goes first, so whatever the index still has to catch up on must survive a paint
        // that does not use it.
        _rt.Rendering.UseSpriteIndex = false;
        _rt.Rendering.Paint();
        // Copied out before the next Paint, so the two lists compared cannot be the same storage.
        DrawCommand[] walked = _rt.Rendering.Frame.Items.ToArray();
        _rt.Rendering.UseSpriteIndex = true;
        _rt.Rendering.Paint();
        DrawCommand[] indexed = _rt.Rendering.Frame.Items.ToArray();
        // Compares element by element, so a right set of commands in the wrong order fails too.
        Assert.Equal(walked, indexed);
        return indexed;
    }
}
