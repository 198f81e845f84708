/*
 * Checks the order in which a path hands out its points, how cursors on one path affect each
 * other, and the guide lines drawn for it. Position and direction live in the path, as movingTo
 * and movementDirection, and a cursor only advances them, so any cursor's move is felt by the
 * others. PathRig builds the paths and collects the visited indices.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Game.ranged;

namespace Vinebound.Game.Tests.Paths;

/// <summary>The cursor's visiting order, the index shared through the path, and the path's guide.</summary>
public class MovementPathTests
{
    /// <summary>
    /// The first advance yields the start point itself, and movement begins with the second. A
    /// linear path turns at its ends whatever direction it was given, so -1 from point 0 still goes
    /// to 1, while a loop wraps from 0 to 2. A single point repeats without end.
    /// </summary>
    [Theory]
    [InlineData(3, PathTypes.linear, 1, 0, new[] { 0, 1, 2, 1, 0, 1, 2 })]
    [InlineData(3, PathTypes.linear, -1, 0, new[] { 0, 1, 2, 1 })]
    [InlineData(3, PathTypes.linear, 1, 2, new[] { 2, 1, 0, 1 })]
    [InlineData(3, PathTypes.loop, 1, 0, new[] { 0, 1, 2, 0, 1 })]
    [InlineData(3, PathTypes.loop, -1, 0, new[] { 0, 2, 1, 0, 2 })]
    [InlineData(1, PathTypes.linear, 1, 0, new[] { 0, 0, 0 })]
    [InlineData(1, PathTypes.loop, -1, 0, new[] { 0, 0, 0 })]
    public void A_cursor_visits_the_points_in_path_order(int points, PathTypes type, int direction, int start, int[] expected)
    {
        var rig = new PathRig();
        MovementPath path = rig.Path(points, type, direction, start);
        Assert.Equal(expected, PathRig.Visits(path, expected.Length));
    }

    [Fact]
    public void Every_cursor_of_a_path_moves_the_same_index()
    {
        var rig = new PathRig();
        MovementPath path = rig.Path(3);
        PathPointCursor a = path.GetNextPathPoint(), b = path.GetNextPathPoint();
        // Neither first advance moves the index, so both cursors yield point 0.
        a.MoveNext();
        b.MoveNext();
        Assert.Same(a.Current, b.Current);

        a.MoveNext();
        b.MoveNext();
        // b's advance starts where a's left the path, so b skips the point a took.
        Assert.Same(path.PathSequence![1], a.Current);
        Assert.Same(path.PathSequence[2], b.Current);
        Assert.Equal(2, path.movingTo);

        // The turn at the end made by one cursor is the direction the other goes on in.
        a.MoveNext();
        Assert.Same(path.PathSequence[1], a.Current);
        b.MoveNext();
        Assert.Same(path.PathSequence[0], b.Current);
    }

    [Fact]
    public void A_path_without_points_finishes_its_cursor_at_once_and_a_cursor_cannot_be_reset()
    {
        var rig = new PathRig();
        // A missing array and an empty one must behave alike. The second MoveNext shows that a
        // finished cursor stays finished.
        foreach (Transform?[]? points in new[] { null, Array.Empty<Transform?>() })
        {
            MovementPath path = rig.Path(0);
            path.PathSequence = points;
            PathPointCursor cursor = path.GetNextPathPoint();
            Assert.False(cursor.MoveNext());
            Assert.False(cursor.MoveNext());
            Assert.Null(cursor.Current);
            Assert.Throws<NotSupportedException>(cursor.Reset);
            cursor.Dispose();
        }
    }

    /// <summary>
    /// A linear path of n points has n - 1 lines. A loop adds a closing line once it has two
    /// points, so two points give two lines over the same stretch, and a single point gives none.
    /// </summary>
    [Theory]
    [InlineData(3, PathTypes.linear, 2)]
    [InlineData(3, PathTypes.loop, 3)]
    [InlineData(2, PathTypes.loop, 2)]
    [InlineData(1, PathTypes.loop, 0)]
    [InlineData(0, PathTypes.loop, 0)]
    public void The_guide_joins_consecutive_points_and_closes_a_loop(int points, PathTypes type, int lines)
    {
        var rig = new PathRig();
        MovementPath path = rig.Path(points, type);
        GameObject camera = rig.Object("camera", new Vector3(10f, 0f, -10f));
        Camera cam = camera.AddComponent<Camera>();
        // The guide is looked for among the frame's draw items, so both drawing and the debug
        // overlay are switched on before the frame runs.
        rig.Game.Runtime.Drawing = true;
        rig.Game.Runtime.Rendering.DebugOverlay = true;
        rig.Game.Frames(1);

        Vector2 At(int i) => cam.WorldToScreen(path.PathSequence![i]!.Position);
        var drawn = rig.Game.Runtime.Rendering.Frame.Items.ToArray()
            .Where(c => c.Kind == DrawKind.Line && c.Color == MovementPath.GuideColor).Select(c => (c.Center, c.End)).ToArray();
        Assert.Equal(lines, drawn.Length);
        if (lines == 3)
        {
            // The closing line is expected last, and it runs from the first point to the last.
            Assert.Equal([(At(0), At(1)), (At(1), At(2)), (At(0), At(2))], drawn);
        }
    }
}
