/*
 * Builds a six-segment rope from scene data, lets a driver component move its first segment, and
 * compares world positions after half and full swing periods. The driver may sit on the rope's own
 * object or point at a rope elsewhere, and both arrangements are tested. The last test runs no
 * frames: it checks only how rope settings and defaults come out of loading.
 */
using Vinebound.Engine.Physics;
using Vinebound.Game.mechanics;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Props;

/// <summary>The rope driver swings the first segment sideways; the segments hinged below it follow.</summary>
public class RopeDriverTests
{
    private const int Segments = 6;

    /// <summary>A rope at (2, 4) whose first segment is a plain dynamic body (the driver holds it), the others hinged below it.</summary>
    private static string RopeObject(string components)
    {
        // Segment i hangs 0.5 i below the rope's origin, so world y runs from 4 down to 1.5. Each
        // joint names the segment before it and is anchored at 0.25, the top edge of its own
        // 0.5-high box; segment 0 has no joint, so only the driver can hold it up.
        IEnumerable<string> segments = Enumerable.Range(0, Segments).Select(i =>
            $$"""{ "id": "seg{{i}}", "layer": "scenery", "position": [0, {{-i * 0.5f}}], "body": {}, "collider": { "box": [0.15, 0.5] }{{(i == 0 ? "" : $$""", "joint": { "body": "@rope/seg{{i - 1}}", "anchor": [0, 0.25] }""")}} }""");
        return $$"""{ "id": "rope", "position": [2, 4], "components": { {{components}} }, "children": [ {{string.Join(", ", segments)}} ] }""";
    }

    /// <summary>
    /// World x, so the rope's own offset of 2 is included.
    /// </summary>
    private static float X(GameFixture game, int segment) => game.Object("rope").Transform.Find($"seg{segment}")!.Position.X;

    [Theory]
    [InlineData(1f)]
    [InlineData(-0.5f)]
    public void The_first_segment_sweeps_twice_ropeSpeed_aside_and_back_every_2_pi_seconds(float ropeSpeed)
    {
        GameFixture game = Open(RopeObject($$""" "Rope": {}, "RopeSlefMovementControl": { "ropeSpeed": {{N(ropeSpeed)}} } """));
        game.Frames(1);
        // The scene data declares this body without a type, as a dynamic one; being kinematic
        // after one frame shows that it has been taken over.
        Assert.True(game.Component<Rigidbody>("seg0").IsKinematic);
        game.Seconds(Math.PI);
        // With ropeSpeed 1 x goes from 2 to 4 and back; with −0.5 it goes to 1 and back. One
        // decimal is compared because π seconds do not end on a whole frame.
        Assert.Equal(2f + 2f * ropeSpeed, X(game, 0), 1);
        // The last segment is moved only through the chain of joints, so leaving x = 2 shows that
        // the swing reaches the end.
        Assert.NotEqual(2f, X(game, Segments - 1), 1);
        game.Seconds(Math.PI);
        Assert.Equal(2f, X(game, 0), 1);
    }

    [Fact]
    public void With_ropeSpeed_0_the_first_segment_holds_still()
    {
        GameFixture game = Open(RopeObject(""" "Rope": {}, "RopeSlefMovementControl": {} """));
        game.Seconds(3);
        // Compared without rounding: the segment must neither drift sideways nor sink under
        // gravity.
        Assert.Equal(2f, X(game, 0));
        Assert.Equal(4f, game.Pos("seg0").Y);
    }

    [Fact]
    public void A_driver_given_a_rope_elsewhere_swings_that_rope_and_one_without_a_rope_does_nothing()
    {
        GameFixture game = Open(
            RopeObject(""" "Rope": {} """),
            """{ "id": "driver", "components": { "RopeSlefMovementControl": { "rope": "@rope", "ropeSpeed": 1 } } }""",
            """{ "id": "idle", "components": { "RopeSlefMovementControl": { "ropeSpeed": 1 } } }""");
        game.Seconds(Math.PI);
        Assert.Equal(4f, X(game, 0), 1);
        // The idle driver must not pick up the rope that exists elsewhere in the scene.
        Assert.Null(game.Component<RopeSlefMovementControl>("idle").rope);
    }

    [Fact]
    public void Rope_settings_load_from_scene_data_and_each_rope_has_its_own_line()
    {
        GameFixture game = Open(
            RopeObject(""" "Rope": { "SegmentsPrefabs": ["@segArt"], "SegmentsMode": "Random", "OverflowMode": "Extend", "bendLimit": 30, "nodes": [[0, 0, 0], [1, -2, 0], [3, 0]] } """),
            """{ "id": "segArt", "sprite": {} }""",
            """{ "id": "vineA", "components": { "jungleRope": {} } }""",
            """{ "id": "vineB", "components": { "jungleRope": { "HangFirstSegment": true } } }""");
        var rope = game.Component<Rope>("rope");
        Assert.Equal(SegmentSelectionMode.Random, rope.SegmentsMode);
        Assert.Equal(LineOverflowMode.Extend, rope.OverflowMode);
        // The third node is given as two numbers, and its z becomes 0.
        Assert.Equal([new(0, 0, 0), new(1, -2, 0), new(3, 0, 0)], rope.nodes);
        Assert.Same(game.Object("segArt"), rope.SegmentsPrefabs[0].GameObject);

        var a = game.Component<jungleRope>("vineA");
        var b = game.Component<jungleRope>("vineB");
        Assert.Equal([new(-1, 0, 0), new(1, 0, 0)], a.nodes);
        // Both vines rely on the default nodes; a shared list would let a change to one rope alter
        // the other.
        Assert.NotSame(a.nodes, b.nodes);
        Assert.True(a.useBendLimit);
        Assert.Equal(45, a.bendLimit);
    }
}
