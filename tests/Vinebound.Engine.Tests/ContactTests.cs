/*
 * Checks what the physics world reports when colliders touch, overlap, part, change layer, or are
 * hidden or removed. Most tests build their scene with the private helper at the end, run a number
 * of frames so a falling crate lands or passes through, then read the Probe components on both
 * objects. Probe keeps contacts and trigger partners in lists, which show counts and partners, and
 * also writes to the runtime's journal, which shows order across lists and objects. The fixture is
 * made anew for every test case, so no scene or journal carries over.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Solid contacts and trigger overlaps reach both sides once per begin and end; the game counts on it for landing, pickups and damage.</summary>
public sealed class ContactTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_body_landing_on_a_box_gets_one_begin_each_side_with_the_normal_up()
    {
        Runtime rt = Scene(crateLayer: "Player", groundLayer: "Ground", groundTrigger: false);
        // The crate drops two units from y = 3 and has time to settle, with its centre at 0.5
        // (ground top) + 0.5 (half its height) = 1.
        rt.Frames(90);
        var crate = rt.Get<Probe>("crate");
        var ground = rt.Get<Probe>("ground");

        Contact landing = Assert.Single(crate.ContactsBegun);
        Assert.Equal("ground", landing.Other.Name);
        Assert.Equal(0f, landing.Normal.X, 3);
        Assert.Equal(1f, landing.Normal.Y, 3);
        Assert.Equal(0.5f, landing.Point.Y, 1);
        Contact seenByGround = Assert.Single(ground.ContactsBegun);
        Assert.Equal("crate", seenByGround.Other.Name);
        // The normal points towards the object being told, so the same touch reads +1 in Y for the
        // crate and -1 for the ground.
        Assert.Equal(-1f, seenByGround.Normal.Y, 3);
        Assert.Equal(1f, rt.Find("crate").Transform.Position.Y, 1);
        // Resting is one unbroken contact: it must not flicker into ends and new begins while the
        // crate lies still.
        Assert.Empty(crate.ContactsEnded);
    }

    [Fact]
    public void Moving_apart_gives_one_end_each_side()
    {
        Runtime rt = Scene(crateLayer: "Player", groundLayer: "Ground", groundTrigger: false);
        rt.Frames(90);
        var body = rt.Get<Rigidbody>("crate");
        // With gravity off the crate keeps rising and can't drop back, which would add a second
        // begin and spoil the count below.
        body.GravityScale = 0f;
        body.Velocity = new Vector2(0f, 5f);
        rt.Frames(30);

        Assert.Equal("ground", Assert.Single(rt.Get<Probe>("crate").ContactsEnded).Other.Name);
        Assert.Equal("crate", Assert.Single(rt.Get<Probe>("ground").ContactsEnded).Other.Name);
        Assert.Single(rt.Get<Probe>("crate").ContactsBegun);
    }

    [Fact]
    public void Falling_through_a_trigger_begins_and_ends_once_on_both_sides()
    {
        Runtime rt = Scene(crateLayer: "Player", groundLayer: "Ground", groundTrigger: true);
        rt.Frames(120);
        var crate = rt.Get<Probe>("crate");
        var ground = rt.Get<Probe>("ground");

        // At y = -2 the crate's top is at -1.5, clear of the ground's underside at -0.5, so the
        // overlap has surely ended.
        Assert.True(rt.Find("crate").Transform.Position.Y < -2f, "a trigger must not hold the body up");
        Assert.Equal("ground", Assert.Single(crate.TriggersBegun).GameObject.Name);
        Assert.Equal("ground", Assert.Single(crate.TriggersEnded).GameObject.Name);
        Assert.Equal("crate", Assert.Single(ground.TriggersBegun).GameObject.Name);
        Assert.Equal("crate", Assert.Single(ground.TriggersEnded).GameObject.Name);
        Assert.Empty(crate.ContactsBegun);
        // Begins and ends are kept in separate lists, so only the journal can show which came
        // first.
        int begin = Journal.Of(rt, "crate").IndexOf("TriggerBegin ground");
        Assert.True(begin < Journal.Of(rt, "crate").IndexOf("TriggerEnd ground"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ignored_layer_pairs_pass_through_without_events(bool groundTrigger)
    {
        // The Player and Ghost layers ignore each other, and that must silence solid contacts and
        // trigger overlaps alike, hence both values of the flag.
        Runtime rt = Scene(crateLayer: "Player", groundLayer: "Ghost", groundTrigger);
        rt.Frames(120);

        Assert.True(rt.Find("crate").Transform.Position.Y < -2f);
        Assert.DoesNotContain(Journal.Of(rt), l => l.Contains("Contact", StringComparison.Ordinal) || l.Contains("Trigger", StringComparison.Ordinal));
    }

    /// <summary>
    /// Ghost ground stops a Ground crate but not a Player one. The first row therefore starts out
    /// ignored and ends up landing; the second starts out colliding and ends up falling through.
    /// </summary>
    [Theory]
    [InlineData("Player", "Ground", true)]
    [InlineData("Ground", "Player", false)]
    public void Changing_a_layer_at_run_time_changes_what_collides(string from, string to, bool lands)
    {
        Runtime rt = Scene(crateLayer: from, groundLayer: "Ghost", groundTrigger: false);
        // One frame puts the crate into the simulation on its first layer while it is still high
        // above the ground, so the change reaches a live body before any contact.
        rt.Frames(1);
        rt.Find("crate").Layer = rt.Layers.NameToLayer(to);
        rt.Frames(120);

        // A landed crate rests at y = 1 and one that passed through is far below, so 0.5 separates
        // the two outcomes.
        Assert.Equal(lands, rt.Find("crate").Transform.Position.Y > 0.5f);
        Assert.Equal(lands, rt.Get<Probe>("crate").ContactsBegun.Count == 1);
    }

    [Fact]
    public void A_body_resting_on_the_ground_falls_through_once_its_layer_ignores_the_ground()
    {
        Runtime rt = Scene(crateLayer: "Player", groundLayer: "Ground", groundTrigger: false);
        rt.Frames(90);
        // The layer changes on the ground, not on the resting crate. The standing contact must
        // still end, and the crate must start to fall though nothing touched it directly.
        rt.Find("ground").Layer = rt.Layers.NameToLayer("Ghost");
        rt.Frames(60);

        Assert.True(rt.Find("crate").Transform.Position.Y < -1f);
        Assert.Single(rt.Get<Probe>("crate").ContactsEnded);
    }

    [Fact]
    public void A_hidden_object_gets_no_contacts()
    {
        Runtime rt = Scene(crateLayer: "Player", groundLayer: "Ground", groundTrigger: true);
        // The crate is still near y = 3 here, so the ground is hidden before any overlap could
        // begin.
        rt.Frames(1);
        rt.Find("ground").SetActive(false);
        rt.Frames(120);
        Assert.Empty(rt.Get<Probe>("crate").TriggersBegun);
        Assert.Empty(rt.Get<Probe>("ground").TriggersBegun);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hidden_child_collider_of_a_body_neither_touches_nor_pushes(bool trigger)
    {
        string isTrigger = trigger ? "true" : "false";
        // The blade reaches from 0.5 to 1.5 below the crate's centre. If it still pushed while
        // hidden and solid, the crate would rest at y = 2 instead of 1.
        _fixture.Scene("main", $$"""
            { "id": "ground", "layer": "Ground", "collider": { "box": [10, 1] }, "components": { "Probe": {} } },
            { "id": "crate", "position": [0, 3], "body": { "freeze": ["rotation"] }, "collider": { "box": [1, 1] },
              "children": [ { "id": "blade", "position": [0, -1], "collider": { "box": [0.5, 1], "trigger": {{isTrigger}} }, "components": { "Probe": {} } } ] }
            """);
        Runtime rt = _fixture.Start();
        rt.Find("blade").SetActive(false);
        rt.Frames(90);

        Assert.Equal(1f, rt.Find("crate").Transform.Position.Y, 1);
        // Probe ends its contact and trigger lines with the partner's name, so one suffix test
        // covers both the solid and the trigger row.
        Assert.DoesNotContain(Journal.Of(rt, "ground"), l => l.EndsWith("blade", StringComparison.Ordinal));

        // With the crate at y = 1 the shown blade spans -0.5 to 0.5, right inside the ground, so
        // the touch is noticed without further falling.
        rt.Find("blade").SetActive(true);
        rt.Frames(2);
        Assert.Contains(Journal.Of(rt, "ground"), l => l.EndsWith("blade", StringComparison.Ordinal));
    }

    [Fact]
    public void A_removed_child_collider_of_a_body_stops_holding_it_up()
    {
        _fixture.Scene("main", """
            { "id": "ground", "layer": "Ground", "collider": { "box": [10, 1] } },
            { "id": "crate", "position": [0, 3], "body": { "freeze": ["rotation"] }, "collider": { "box": [1, 1] },
              "children": [ { "id": "stilt", "position": [0, -1], "collider": { "box": [0.5, 1] } } ] }
            """);
        Runtime rt = _fixture.Start();
        rt.Frames(90);
        // The stilt's foot is 1.5 below the crate's centre, so it holds the crate at 0.5 + 1.5 =
        // 2. Once it is gone the crate must drop onto its own box, at 1.
        Assert.Equal(2f, rt.Find("crate").Transform.Position.Y, 1);

        rt.Objects.Remove(rt.Find("stilt"));
        rt.Frames(60);
        Assert.Equal(1f, rt.Find("crate").Transform.Position.Y, 1);
    }

    [Fact]
    public void A_trigger_hears_an_overlap_first_and_the_other_side_hears_it_even_after_the_trigger_removed_itself()
    {
        // The crate is made first, so only the rule, not creation order, puts the trigger's side first.
        _fixture.Scene("main", """
            { "id": "crate", "position": [0, 3], "body": { "freeze": ["rotation"] }, "collider": { "box": [1, 1] }, "components": { "Probe": {} } },
            { "id": "shot", "collider": { "box": [1, 1], "trigger": true }, "components": { "TriggerRemover": {} } }
            """);
        Runtime rt = _fixture.Start();
        rt.Frames(60);

        // The pattern passes both when the name is no longer found and when the object found no
        // longer exists.
        Assert.False(rt.Objects.FindByName("shot") is { Exists: true });
        // The filter drops the other moments Probe notes, such as steps and frames, and leaves the
        // two sides' lines in the order they were written.
        Assert.Equal(["shot.Removed on crate", "crate.TriggerBegin shot"],
            Journal.Of(rt).Where(l => l.Contains(" on ", StringComparison.Ordinal) || l.Contains("Trigger", StringComparison.Ordinal)));
    }

    /// <summary>A 1×1 crate two units above a wide ground box whose top is at y = 0.5.</summary>
    private Runtime Scene(string crateLayer, string groundLayer, bool groundTrigger)
    {
        // JSON wants lower-case true and false, while bool.ToString gives "True" and "False". In
        // the $$ literal below single braces are JSON and double braces are filled in.
        string trigger = groundTrigger ? "true" : "false";
        _fixture.Scene("main", $$"""
            { "id": "ground", "layer": "{{groundLayer}}", "collider": { "box": [10, 1], "trigger": {{trigger}} }, "components": { "Probe": {} } },
            { "id": "crate", "layer": "{{crateLayer}}", "position": [0, 3], "body": { "freeze": ["rotation"] }, "collider": { "box": [1, 1] }, "components": { "Probe": {} } }
            """);
        return _fixture.Start();
    }
}
