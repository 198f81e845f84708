/*
 * Follows a kinematic item parented to a carrier that physics moves. The first test parents the
 * item after the start and checks after each step that its transform and its body both keep the
 * offset. The second test lets a carried trigger go as a dynamic body, solid or not, and checks
 * that it leaves the carrier behind and then lands or falls through the floor.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// A child with a kinematic body of its own under a parent that physics moves (a carried item on a
/// walking character): the parent's move carries the child's body in the same step, at its local offset.
/// </summary>
public sealed class CarriedKinematicChildTests : IDisposable
{
    /// <summary>
    /// Must equal the item's position in the scene text. The carrier starts at the origin, so this
    /// is also the local offset once the item is parented.
    /// </summary>
    private static readonly Vector3 Offset = new(0.75f, 0.5f, 0f);

    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 1.5f)]
    public void A_kinematic_child_moves_with_its_physics_driven_parent_in_the_same_step(bool childMadeFirst, float childRise)
    {
        // With no gravity and a fixed speed of 6, the carrier's path is known: 0.1 a step.
        string parent = """{ "id": "carrier", "position": [0, 0], "body": { "gravityScale": 0, "velocity": [6, 0], "freeze": ["rotation"] }, "collider": { "box": [0.5, 1] } }""";
        string child = $$"""{ "id": "item", "position": [0.75, 0.5], "body": { "type": "Kinematic", "velocity": [0, {{childRise}}] }, "collider": { "circle": 0.2, "trigger": true } }""";
        // The order in the scene is varied because the result may not depend on which body was
        // made first.
        _fixture.Scene("main", childMadeFirst ? child + "," + parent : parent + "," + child);
        Runtime rt = _fixture.Start();
        GameObject carrier = rt.Find("carrier"), item = rt.Find("item");
        item.Transform.SetParent(carrier.Transform);

        for (int step = 1; step <= 30; step++)
        {
            rt.Frames(1);
            // The child's own velocity adds to the carried move: a rise of 1.5 gives 0.025 a step
            // and 0.75 after 30. Checking inside the loop catches a child that lags one step
            // behind.
            Vector3 expected = carrier.Transform.Position + Offset + new Vector3(0f, childRise * step * GameTime.FixedStep, 0f);
            Assert.Equal(expected.X, item.Transform.Position.X, 4);
            Assert.Equal(expected.Y, item.Transform.Position.Y, 4);
            // The transform can be right while the body trails it, so both are compared.
            Vector2 body = item.GetComponent<Rigidbody>()!.Position;
            Assert.Equal(expected.X, body.X, 4);
            Assert.Equal(expected.Y, body.Y, 4);
        }
        // 6 × 0.5 s = 3. Without this, a carrier that stood still would pass the checks above.
        Assert.Equal(3f, carrier.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_carried_trigger_let_go_as_a_solid_dynamic_body_flies_on_its_own_and_lands(bool madeSolid)
    {
        _fixture.Scene("main", """
            { "id": "floor", "layer": "Ground", "position": [0, -2], "body": { "type": "Static" }, "collider": { "box": [40, 1] } },
            { "id": "carrier", "position": [0, 0], "body": { "gravityScale": 0, "velocity": [6, 0], "freeze": ["rotation"] }, "collider": { "box": [0.5, 1] },
              "children": [ { "id": "item", "position": [0.75, 0.5], "body": { "type": "Kinematic" }, "collider": { "box": [0.4, 0.4], "trigger": true } } ] }
            """);
        Runtime rt = _fixture.Start();
        GameObject carrier = rt.Find("carrier"), item = rt.Find("item");
        rt.Frames(10);
        var rb = item.GetComponent<Rigidbody>()!;
        // The body is made dynamic before it gets its speed, and the item leaves its parent last,
        // so all of this happens between two steps.
        rb.IsKinematic = false;
        item.GetComponent<Collider>()!.IsTrigger = !madeSolid;
        rb.Velocity = new Vector2(12f, 0f);
        item.Transform.SetParent(null);
        rt.Frames(120);
        // The item leaves at 12, twice the carrier's speed, and starts 0.75 ahead.
        Assert.True(item.Transform.Position.X > carrier.Transform.Position.X + 2f, $"{item.Transform.Position.X} should be well ahead of {carrier.Transform.Position.X}");
        if (madeSolid)
        {
            // The floor's top is at -1.5 and the item is 0.4 high, so it rests at -1.3. The
            // carrier's lower edge is at -0.5 and clears the floor.
            Assert.Equal(-1.3f, item.Transform.Position.Y, 1);
        }
        else
        {
            // Two seconds of free fall are nearly 20 units, far below the floor.
            Assert.True(item.Transform.Position.Y < -5f, "a trigger falls through the floor");
        }
    }
}
