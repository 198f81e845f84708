/*
 * Moves a lift from test code between frames and looks at what the next physics step makes of it.
 * StepLookout captures the rider's position or a query result during the step, so the tests do not
 * rely on poses read after the frame, when a late update would go unnoticed. The last test uses
 * Probe to count contacts while the rider changes parent again and again.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// A body hanging below a transform that code moves between steps (a rider on a lift): the step's own
/// callbacks already see the moved poses, and re-parenting a touching body starts no new contact.
/// </summary>
public sealed class CarriedBodyTests : IDisposable
{
    /// <summary>
    /// The lift's top is at 0.25 and the rider is 1 high, so at 0.75 it starts exactly on the lift.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "lift", "layer": "Ground", "position": [0, 0], "body": { "type": "Kinematic" }, "collider": { "box": [4, 0.5] } },
        { "id": "rider", "position": [0, 0.75], "body": { "freeze": ["rotation"] }, "collider": { "box": [0.5, 1] }, "components": { "Probe": {} } }
        """);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0.3f)]
    [InlineData(-0.3f)]
    [InlineData(1.5f)]
    public void A_body_carried_by_a_move_made_in_a_frame_stands_at_its_carried_place_in_the_next_steps_callbacks(float rise)
    {
        Runtime rt = _fixture.Start();
        GameObject lift = rt.Find("lift"), rider = rt.Find("rider");
        var lookout = rider.AddComponent<StepLookout>();
        // Lets the rider settle first, so that only the carried move shows in the comparison.
        rt.Frames(10);
        rider.Transform.SetParent(lift.Transform);
        // Read after parenting, so the expected place does not depend on what SetParent does to
        // the position.
        Vector3 before = rider.Transform.Position;

        // Only the lift is moved; the rider has to follow through its parent.
        lift.Transform.Position += new Vector3(0.5f, rise, 0f);
        rt.Frames(1);
        Assert.Equal(before.X + 0.5f, lookout.BodyPosition.X, 4);
        Assert.Equal(before.Y + rise, lookout.BodyPosition.Y, 4);
    }

    [Theory]
    [InlineData("Kinematic")]
    [InlineData("Static")]
    public void A_query_in_the_step_finds_a_collider_where_the_frame_moved_it(string body)
    {
        // Writes "main" again, replacing the scene set up with the fixture, because this test
        // varies the lift's body type and needs no rider.
        _fixture.Scene("main", $$"""{ "id": "lift", "layer": "Ground", "position": [0, 0], "body": { "type": "{{body}}" }, "collider": { "box": [4, 0.5] } }""");
        Runtime rt = _fixture.Start();
        GameObject eye = rt.Objects.Create("eye");
        // The lift covers x -2 to 2 at the origin, so a lookout at x 20 has nothing near it until
        // the lift arrives.
        eye.Transform.Position = new Vector3(20f, 10f, 0f);
        var lookout = eye.AddComponent<StepLookout>();
        rt.Frames(2);
        // Shows that the later find comes from the move and was not there before.
        Assert.Null(lookout.Found);
        rt.Find("lift").Transform.Position = new Vector3(20f, 10f, 0f);
        rt.Frames(1);
        Assert.Equal("lift", lookout.Found);
    }

    [Fact]
    public void Parenting_a_resting_body_to_what_it_stands_on_and_back_keeps_one_contact()
    {
        Runtime rt = _fixture.Start();
        GameObject lift = rt.Find("lift"), rider = rt.Find("rider");
        var probe = rider.GetComponent<Probe>()!;
        rt.Frames(10);
        Assert.Single(probe.ContactsBegun);
        for (int i = 0; i < 60; i++)
        {
            // Even passes attach the rider and odd passes detach it, giving 60 parent changes in a
            // row.
            rider.Transform.SetParent(i % 2 == 0 ? lift.Transform : null);
            // The lift rises only while it carries the rider, so it is not driven up into it. On
            // the 30 detached passes it slides 0.05 sideways, 1.5 in all at most, which keeps the
            // rider above its half width of 2.
            lift.Transform.Position += new Vector3(0.05f, i % 2 == 0 ? 0.02f : 0f, 0f);
            rt.Frames(1);
        }
        Assert.Single(probe.ContactsBegun);
        // An end followed by a new begin would fail both checks; a lost contact that did not
        // return would fail only this one.
        Assert.Empty(probe.ContactsEnded);
    }
}
