using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// Things moved by code (birds on a route, a walking figure on rails, a fish on its arc) carry a
/// kinematic body and must still notice the static marker triggers they pass, and each other.
/// </summary>
public sealed class KinematicTriggerTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_kinematic_body_moved_by_code_overlaps_a_static_marker_once_each_way(bool moverTrigger, bool markerTrigger)
    {
        Runtime rt = Scene(moverTrigger, markerTrigger, markerLayer: "Ground", markerBody: "");
        Sweep(rt);

        var mover = rt.Get<Probe>("mover");
        var marker = rt.Get<Probe>("marker");
        Assert.Equal("marker", Assert.Single(mover.TriggersBegun).GameObject.Name);
        Assert.Equal("marker", Assert.Single(mover.TriggersEnded).GameObject.Name);
        Assert.Equal("mover", Assert.Single(marker.TriggersBegun).GameObject.Name);
        Assert.Equal("mover", Assert.Single(marker.TriggersEnded).GameObject.Name);
        Assert.Empty(mover.ContactsBegun);
    }

    [Theory]
    [InlineData("\"circle\": 0.3", "\"box\": [0.5, 2]")]
    [InlineData("\"box\": [0.5, 0.5]", "\"circle\": 0.4")]
    [InlineData("\"circle\": 0.3", "\"circle\": 0.4")]
    public void Round_shapes_overlap_a_marker_once_each_way(string moverShape, string markerShape)
    {
        Runtime rt = Scene(moverTrigger: true, markerTrigger: false, markerLayer: "Ground", markerBody: "", moverShape, markerShape);
        Sweep(rt);
        Assert.Single(rt.Get<Probe>("mover").TriggersBegun);
        Assert.Single(rt.Get<Probe>("mover").TriggersEnded);
    }

    [Fact]
    public void Two_kinematic_bodies_overlap_when_one_is_a_trigger()
    {
        Runtime rt = Scene(moverTrigger: true, markerTrigger: false, markerLayer: "Ground", markerBody: """ "body": { "type": "Kinematic" }, """);
        Sweep(rt);
        Assert.Single(rt.Get<Probe>("mover").TriggersBegun);
        Assert.Single(rt.Get<Probe>("marker").TriggersEnded);
    }

    [Theory]
    [InlineData(false, false, "Ground")]
    [InlineData(true, true, "Ghost")]
    public void Solid_pairs_and_ignored_layers_stay_silent(bool moverTrigger, bool markerTrigger, string markerLayer)
    {
        Runtime rt = Scene(moverTrigger, markerTrigger, markerLayer, markerBody: "");
        Sweep(rt);
        Assert.Empty(rt.Get<Probe>("mover").TriggersBegun);
        Assert.Empty(rt.Get<Probe>("marker").TriggersBegun);
    }

    /// <summary>
    /// A kinematic body that stands still keeps what its last search found, so whatever else can
    /// change the overlap must still end it: the marker hidden, moved away, put on an ignored layer,
    /// or both sides made solid.
    /// </summary>
    [Theory]
    [InlineData("hide")]
    [InlineData("move")]
    [InlineData("layer")]
    [InlineData("solid")]
    public void A_still_kinematic_trigger_hears_the_end_of_an_overlap_it_did_not_move_out_of(string change)
    {
        Runtime rt = Scene(moverTrigger: true, markerTrigger: false, markerLayer: "Ground", markerBody: "");
        rt.Find("mover").Transform.Position = Vector3.Zero;
        rt.Frames(5);
        var mover = rt.Get<Probe>("mover");
        Assert.Single(mover.TriggersBegun);

        GameObject marker = rt.Find("marker");
        switch (change)
        {
            case "hide": marker.SetActive(false); break;
            case "move": marker.Transform.Position = new Vector3(10f, 0f, 0f); break;
            case "layer": marker.Layer = rt.Layers.NameToLayer("Ghost"); break;
            default: rt.Find("mover").GetComponent<Physics.Collider>()!.IsTrigger = false; break;
        }
        rt.Frames(5);
        Assert.Single(mover.TriggersEnded);
    }

    /// <summary>
    /// A mover with nothing in the level it could pair with skips its searches; a marker that becomes
    /// one it can pair with (made a trigger, put on a layer it meets, shown) while they overlap must
    /// still be heard.
    /// </summary>
    [Theory]
    [InlineData("trigger")]
    [InlineData("layer")]
    [InlineData("show")]
    public void A_mover_with_nothing_to_meet_hears_a_marker_that_becomes_one(string change)
    {
        Runtime rt = Scene(moverTrigger: false, markerTrigger: change != "trigger", markerLayer: change == "layer" ? "Ghost" : "Ground", markerBody: "");
        GameObject marker = rt.Find("marker");
        if (change == "show")
        {
            marker.SetActive(false);
        }
        Transform mover = rt.Find("mover").Transform;
        mover.Position = Vector3.Zero;
        rt.Frames(5);
        var probe = rt.Get<Probe>("mover");
        Assert.Empty(probe.TriggersBegun);

        switch (change)
        {
            case "trigger": marker.GetComponent<Physics.Collider>()!.IsTrigger = true; break;
            case "layer": marker.Layer = rt.Layers.NameToLayer("Ground"); break;
            default: marker.SetActive(true); break;
        }
        for (int i = 1; i <= 5; i++)
        {
            mover.Position = new Vector3(i * 0.01f, 0f, 0f);
            rt.Frames(1);
        }
        Assert.Equal("marker", Assert.Single(probe.TriggersBegun).GameObject.Name);
    }

    private static void Sweep(Runtime rt)
    {
        var mover = rt.Find("mover").Transform;
        for (int i = 0; i < 60; i++)
        {
            mover.Position = new Vector3(-3f + i * 0.1f, 0f, 0f);
            rt.Frames(1);
        }
    }

    private Runtime Scene(bool moverTrigger, bool markerTrigger, string markerLayer, string markerBody,
        string moverShape = "\"box\": [0.5, 0.5]", string markerShape = "\"box\": [0.5, 2]")
    {
        _fixture.Scene("main", $$"""
            { "id": "marker", "layer": "{{markerLayer}}", {{markerBody}} "collider": { {{markerShape}}, "trigger": {{(markerTrigger ? "true" : "false")}} }, "components": { "Probe": {} } },
            { "id": "mover", "layer": "Player", "position": [-3, 0], "body": { "type": "Kinematic" },
              "collider": { {{moverShape}}, "trigger": {{(moverTrigger ? "true" : "false")}} }, "components": { "Probe": {} } }
            """);
        return _fixture.Start();
    }
}
