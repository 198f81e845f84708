/*
 * Drops a crate whose only collider sits on its child, feet, onto a ground that is either solid or
 * a trigger. Probe components on all three objects record what begins, and the test then compares
 * who was told and which object was named as the other side.
 */
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>A collider on a child of a body reports to its own object and to the body's object, as enemies with separate hit boxes need.</summary>
public sealed class BodyOwnerContactTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_collider_reports_to_the_body_and_to_itself(bool trigger)
    {
        // JSON wants lowercase, while bool.ToString gives "True" and "False".
        string t = trigger ? "true" : "false";
        _fixture.Scene("main", $$"""
            { "id": "ground", "layer": "Ground", "collider": { "box": [10, 1], "trigger": {{t}} }, "components": { "Probe": {} } },
            { "id": "crate", "layer": "Player", "position": [0, 3], "body": { "freeze": ["rotation"] }, "components": { "Probe": {} },
              "children": [ { "id": "feet", "layer": "Player", "collider": { "box": [1, 1] }, "components": { "Probe": {} } } ] }
            """);
        Runtime rt = _fixture.Start();
        // The gap is 3 - 0.5 - 0.5 = 2 units, which takes about 0.64 s to fall; 90 frames are 1.5
        // s.
        rt.Frames(90);
        var crate = rt.Get<Probe>("crate");
        var feet = rt.Get<Probe>("feet");
        if (trigger)
        {
            // Assert.Single also rules out a double report to the crate, which has no collider of
            // its own.
            Assert.Equal("ground", Assert.Single(crate.TriggersBegun).GameObject.Name);
            Assert.Single(feet.TriggersBegun);
        }
        else
        {
            Assert.Equal("ground", Assert.Single(crate.ContactsBegun).Other.Name);
            Assert.Single(feet.ContactsBegun);
        }
        // Seen from the ground, the other side is the object that holds the collider, not the body
        // above it.
        Assert.Equal("feet", trigger
            ? Assert.Single(rt.Get<Probe>("ground").TriggersBegun).GameObject.Name
            : Assert.Single(rt.Get<Probe>("ground").ContactsBegun).Other.Name);
    }
}
