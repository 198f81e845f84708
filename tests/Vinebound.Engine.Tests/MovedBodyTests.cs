/*
 * Moves an object in one of several ways, runs a single frame and asks the physics world what lies
 * at the new and the old place. Two point queries decide each case, so a body left behind fails as
 * surely as one that never arrived.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Bodies of objects that code moves are put where their objects are before the next step.</summary>
public sealed class MovedBodyTests : IDisposable
{
    /// <summary>
    /// The post has no position of its own and sits at its holder's (0, 4), so it moves only when
    /// its parent does.
    /// </summary>
    private const string Objects = """
        { "id": "wall", "position": [0, 0], "collider": { "box": [1, 1] } },
        { "id": "holder", "position": [0, 4], "children": [ { "id": "post", "collider": { "box": [1, 1] } } ] }
        """;

    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("moved", "wall")]
    [InlineData("moved twice in a frame", "wall")]
    [InlineData("moved while hidden", "wall")]
    [InlineData("parent moved", "post")]
    [InlineData("moved, then rebuilt by a new collider", "wall")]
    public void The_body_ends_where_its_object_is(string how, string id)
    {
        _fixture.Scene("main", Objects);
        Runtime rt = _fixture.Start();
        rt.Frames(2);
        GameObject wall = rt.Find("wall");
        // Only x changes, so the old place is (0, to.Y) for both objects.
        Vector3 to = new(20f, id == "post" ? 4f : 0f, 0f);
        switch (how)
        {
            case "moved":
                wall.Transform.Position = to;
                break;
            case "moved twice in a frame":
                wall.Transform.Position = new Vector3(10f, 0f, 0f);
                wall.Transform.Position = to;
                break;
            case "moved while hidden":
                wall.SetActive(false);
                // A frame passes while hidden, both before and after the move, so the new place
                // must be picked up on showing.
                rt.Frames(1);
                wall.Transform.Position = to;
                rt.Frames(2);
                wall.SetActive(true);
                break;
            case "parent moved":
                rt.Find("holder").Transform.Position = to;
                break;
            case "moved, then rebuilt by a new collider":
                wall.Transform.Position = to;
                // Added after the move but before any step, so the rebuilt body must also use the
                // new position.
                wall.AddComponent<Collider>();
                break;
        }
        rt.Frames(1);
        Vector2 at = new(to.X, to.Y);
        Assert.Equal(rt.Find(id), rt.Physics.ColliderAt(at, LayerMask.Everything)?.GameObject);
        Assert.Null(rt.Physics.ColliderAt(new Vector2(0f, to.Y), LayerMask.Everything));
    }
}
