/*
 * Checks how a scene's tile map turns into colliders and drawn cells, and how an animation graph
 * moves between states. The constructor puts the sprite sheet into the fixture's folder, then a
 * test writes its scene or graph file there and only then calls Start, because the runtime reads
 * those files as it loads. The map tests look at the built objects straight away, while the
 * animation test alternates setting booleans with running frames.
 */
using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Tile maps become merged colliders and the right tiles; animation graphs follow their booleans.</summary>
public sealed class TilemapAndAnimationTests : IDisposable
{
    private const string Project = """
        {
          "scenes": ["main", "second"],
          "tags": ["enemy"],
          "layers": ["ground", "hazard"],
          "tileset": {
            "texture": "sheet.png", "tileSize": 24,
            "kinds": {
              "ground": { "solid": true, "layer": "ground",
                          "tiles": { "top-left": [0, 0], "top": [1, 0], "top-right": [2, 0], "fill": [3, 0] } },
              "spikes": { "trigger": true, "tag": "enemy", "layer": "hazard", "tile": [4, 0], "box": [0.8, 0.5], "offset": [0, -0.25] }
            }
          }
        }
        """;

    private readonly EngineFixture _fixture = new(Project);

    public TilemapAndAnimationTests()
    {
        // Only the file's presence and header matter headless.
        File.WriteAllBytes(Path.Combine(_fixture.Root, "sheet.png"), Convert.FromHexString(
            "89504E470D0A1A0A0000000D4948445200000018000000180806000000E0773DF8"));
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The rows run from top to bottom, so with the origin at (0, 0) the last row covers y from 0
    /// to 1 and the spikes in the second row stand on y = 2.
    /// </summary>
    [Fact]
    public void A_tile_map_merges_its_solid_tiles_into_few_boxes_and_keeps_hazards_apart()
    {
        WriteMapScene("""
            "........",
            "..^^....",
            "########",
            "########"
            """);
        Runtime rt = _fixture.Start();
        Collider[] ground = rt.Find("ground").Components.OfType<Collider>().ToArray();
        Collider box = Assert.Single(ground);
        // Sixteen ground tiles, 8 across and 2 down, become one box of 8 by 2. Its offset (4, 1)
        // is the middle of that box measured from the map's origin.
        Assert.Equal(new Vector2(8f, 2f), box.Size);
        Assert.Equal(new Vector2(4f, 1f), box.Offset);
        Assert.Equal("ground", rt.Layers.LayerToName(rt.Find("ground").Layer));

        var spikes = rt.Find("spikes");
        Assert.Equal("enemy", spikes.Tag);
        Collider hazard = Assert.Single(spikes.Components.OfType<Collider>());
        Assert.True(hazard.IsTrigger);
        // Two neighbouring spikes share one box: each is 0.8 wide in its one-unit cell, so the
        // pair reaches from x = 2.1 to x = 3.9, which is 1.8. The height stays that of a single
        // spike.
        Assert.Equal(1.8f, hazard.Size.X, 3);
        Assert.Equal(0.5f, hazard.Size.Y, 3);

        // A ray dropped onto the ground meets its top at y = 2.
        RaycastHit? hit = rt.Physics.Raycast(new Vector2(6.5f, 5f), new Vector2(0, -1), 10f, rt.Layers.Mask("ground"));
        Assert.NotNull(hit);
        Assert.Equal(2f, hit.Value.Point.Y, 2);
    }

    [Fact]
    public void Ground_tiles_pick_their_edge_and_fill_pieces_from_their_neighbours()
    {
        WriteMapScene("""
            "###",
            "###"
            """);
        Runtime rt = _fixture.Start();
        var cells = rt.Find("tilemap").GetComponent<Tilemap>()!.Cells;
        // Turns a cell's pixel position back into its column on the sheet, so it can be compared
        // with the "tiles" entries of the project.
        float Column(TileCell c) => c.Frames[0].Rect.X / 24f;
        // Centres of the upper row lie at y = 1.5 and those of the lower row at 0.5, so 1 splits
        // them. The lower row has ground above it and takes the fill piece even at its ends.
        Assert.Equal([0f, 1f, 2f], cells.Where(c => c.Center.Y > 1f).OrderBy(c => c.Center.X).Select(Column));
        Assert.All(cells.Where(c => c.Center.Y < 1f), c => Assert.Equal(3f, Column(c)));
    }

    [Fact]
    public void An_animation_graph_follows_its_booleans_and_respects_minimum_times()
    {
        File.WriteAllText(Path.Combine(_fixture.Root, "hero.json"), """
            {
              "texture": "sheet.png", "cell": [8, 8], "pivot": [4, 8], "start": "idle",
              "states": {
                "idle": { "frames": [0, 1], "fps": 10 },
                "run":  { "frames": [2, 3, 4], "fps": 10 },
                "jump": { "frames": [5], "fps": 1, "loop": false, "minTime": 0.5 },
                "hurt": { "frames": [6], "fps": 1 }
              },
              "transitions": [
                { "to": "hurt", "when": { "hit": true }, "interrupt": true },
                { "to": "jump", "when": { "jumping": true }, "except": ["hurt"], "interrupt": true },
                { "from": "idle", "to": "run", "when": { "moving": true } },
                { "from": "run", "to": "idle", "when": { "moving": false } },
                { "from": "jump", "to": "idle", "when": { "moving": false } }
              ]
            }
            """);
        _fixture.Scene("main", """{ "id": "hero", "sprite": {}, "animator": "hero.json" }""");
        Runtime rt = _fixture.Start();
        var anim = rt.Get<Animator>("hero");
        rt.Frames(1);
        Assert.Equal("idle", anim.CurrentState);

        anim.SetBool("moving", true);
        rt.Frames(1);
        Assert.Equal("run", anim.CurrentState);

        anim.SetBool("moving", false);
        anim.SetBool("jumping", true);
        // Both the jump and the run-to-idle transition match in this frame, and the jump, listed
        // earlier, must win. Its boolean is cleared afterwards, since it would otherwise pull the
        // hero back into the jump as soon as idle is reached.
        rt.Frames(1);
        anim.SetBool("jumping", false);
        Assert.Equal("jump", anim.CurrentState);
        rt.Frames(20);
        Assert.Equal("jump", anim.CurrentState); // held by its minimum time
        // After 21 frames the jump has lasted about 0.35 s, short of its 0.5 s; 15 more bring it
        // to 0.6 s, so the waiting transition to idle can go through.
        rt.Frames(15);
        Assert.Equal("idle", anim.CurrentState);

        anim.SetBool("hit", true);
        rt.Frames(1);
        Assert.Equal("hurt", anim.CurrentState);
        // Frame 6 in cells 8 pixels wide begins at x = 48, which shows the sprite changed in the
        // same frame as the state.
        Assert.Equal(6 * 8f, rt.Get<SpriteRenderer>("hero").Sprite!.Rect.X);
    }

    /// <summary>
    /// Overwrites the main scene, so it must run before Start. The rows are pasted in as they are
    /// and must already be quoted strings with commas between them.
    /// </summary>
    private void WriteMapScene(string rows)
    {
        string json = $$"""
            { "format": 1, "name": "main",
              "tilemap": { "origin": [0, 0], "legend": { "#": "ground", "^": "spikes" }, "rows": [ {{rows}} ] },
              "objects": [] }
            """;
        File.WriteAllText(Path.Combine(_fixture.Root, "scenes", "main.json"), json);
    }
}
