/*
 * Checks world and local poses through parenting, and what physics makes of objects that code
 * moves or re-parents. The first tests build bare objects and compare poses through AssertPose,
 * which allows for rounding and full turns. The others load small scenes, change a transform or a
 * parent, run frames, and look at trigger events, bodies and overlap queries. Scenes and templates
 * are registered before Start, and changes to physics are mostly checked after frames have run.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Parenting (a player riding a platform) and moving bodies by code (respawns, teleports).</summary>
public sealed class TransformTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(3f, -2f, 0f, 1f)]
    [InlineData(3f, 4f, 90f, 1f)]
    [InlineData(-1f, 2f, 30f, 2f)]
    [InlineData(5f, 5f, -135f, 0.5f)]
    public void Re_parenting_keeps_the_world_pose(float x, float y, float rotation, float scale)
    {
        Runtime rt = _fixture.Start();
        GameObject parent = rt.Objects.Create("parent");
        parent.Transform.Position = new Vector3(x, y, 0f);
        parent.Transform.Rotation = rotation;
        parent.Transform.LocalScale = new Vector3(scale, scale, 1f);
        GameObject child = rt.Objects.Create("child");
        child.Transform.Position = new Vector3(7f, -3f, 0f);
        child.Transform.Rotation = 10f;

        // Keeping the world pose is the default, so the local pose has to be worked out anew. With
        // the parent at (3, 4) turned by 90, the child's distance (4, -7) becomes the local
        // position (-7, -4) and its local rotation -80; under a parent scaled by 2 its local scale
        // becomes 0.5.
        child.Transform.SetParent(parent.Transform);
        AssertPose(child.Transform, new Vector3(7f, -3f, 0f), 10f, 1f);

        // The child is let go while it sits two levels deep, so its world pose has to come through
        // the whole chain and not just from its direct parent.
        parent.Transform.SetParent(rt.Objects.Create("grandparent").Transform);
        child.Transform.SetParent(null);
        AssertPose(child.Transform, new Vector3(7f, -3f, 0f), 10f, 1f);
    }

    /// <summary>A world pose once read is kept until something above it changes; every kind of change must reach it.</summary>
    [Theory]
    [InlineData("move", 7f, 0f, 0f, 1f)]
    [InlineData("turn", 0f, 2f, 90f, 1f)]
    [InlineData("scale", 4f, 0f, 0f, 2f)]
    [InlineData("reparent", 2f, 3f, 0f, 1f)]
    public void A_grandchild_read_before_its_grandparent_changes_shows_the_change(string change, float x, float y, float rotation, float scale)
    {
        Runtime rt = _fixture.Start();
        Transform top = rt.Objects.Create("top").Transform;
        Transform middle = rt.Objects.Create("middle").Transform;
        Transform bottom = rt.Objects.Create("bottom").Transform;
        middle.SetParent(top);
        middle.LocalPosition = new Vector3(1f, 0f, 0f);
        bottom.SetParent(middle);
        bottom.LocalPosition = new Vector3(1f, 0f, 0f);
        // This read matters: it makes the grandchild work out and keep its pose, so the change
        // below meets a kept value. Without it the final check would pass even if changes were
        // never passed down.
        AssertPose(bottom, new Vector3(2f, 0f, 0f), 0f, 1f);

        // The grandchild starts 2 units to the right of the top. Moving the top by 5 gives x = 7,
        // a quarter turn swings it to (0, 2), and doubling the scale doubles the distance to 4.
        switch (change)
        {
            case "move": top.Position = new Vector3(5f, 0f, 0f); break;
            case "turn": top.Rotation = 90f; break;
            case "scale": top.LocalScale = new Vector3(2f, 2f, 1f); break;
            default:
                Transform root = rt.Objects.Create("root").Transform;
                root.Position = new Vector3(0f, 3f, 0f);
                // The local pose is kept here, so the tree jumps up by the root's 3 units and the
                // grandchild lands at (2, 3). Keeping the world pose would leave nothing to see.
                top.SetParent(root, keepWorldPosition: false);
                break;
        }
        AssertPose(bottom, new Vector3(x, y, 0f), rotation, scale);
    }

    [Fact]
    public void A_child_follows_its_moved_parent()
    {
        Runtime rt = _fixture.Start();
        GameObject parent = rt.Objects.Create("parent");
        parent.Transform.Rotation = 90f;
        GameObject child = rt.Objects.Create("child");
        // The child keeps its world rotation of 0 under a parent turned by 90, so its local
        // rotation becomes -90. Its local step (1, 0) then points up in the world, which gives
        // (10, 1) once the parent has moved.
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        AssertPose(child.Transform, new Vector3(10f, 1f, 0f), 0f, 1f);
    }

    [Fact]
    public void A_child_trigger_moves_with_its_parent_into_a_new_overlap()
    {
        _fixture.Scene("main", """
            { "id": "platform", "children": [
                { "id": "sensor", "collider": { "box": [1, 1], "trigger": true }, "components": { "Probe": {} } } ] },
            { "id": "floater", "position": [5, 0], "body": { "gravityScale": 0 }, "collider": { "circle": 0.4 }, "components": { "Probe": {} } }
            """);
        Runtime rt = _fixture.Start();
        // Long enough for the floating body to fall asleep, as a resting enemy would.
        rt.Frames(90);
        Assert.Empty(rt.Get<Probe>("floater").TriggersBegun);

        // Only the parent is moved, and neither it nor the sensor has a body, so the new overlap
        // must be found from the transform change alone, against a body that is asleep.
        rt.Find("platform").Transform.Position = new Vector3(5f, 0f, 0f);
        rt.Frames(2);
        Assert.Equal("sensor", Assert.Single(rt.Get<Probe>("floater").TriggersBegun).GameObject.Name);
        Assert.Equal("floater", Assert.Single(rt.Get<Probe>("sensor").TriggersBegun).GameObject.Name);
        // The floater's own circle covers this point too, and the query is expected to return the
        // sensor.
        Assert.Equal("sensor", rt.Physics.OverlapCircle(new Vector2(5f, 0f), 0.1f, LayerMask.Everything) is { IsTrigger: true } c ? c.GameObject.Name : null);
    }

    // How the sleeping floater came to be a dynamic body the platform must wake: the platform has
    // already been moved once (so its search knows the scene as it was) when it became one.
    [Theory]
    [InlineData("from the start")]
    [InlineData("turned dynamic")]
    [InlineData("shown")]
    [InlineData("made")]
    public void A_platform_moved_onto_a_sleeping_body_wakes_it_however_it_came_to_be_there(string how)
    {
        // The KIND mark is replaced by an extra JSON property for the body that starts as
        // kinematic, and by nothing in the other cases, before the text is parsed.
        string floater = """{ "id": "floater", "position": [5, 0], "body": { "gravityScale": 0 KIND }, "collider": { "circle": 0.4 }, "components": { "Probe": {} } }"""
            .Replace(" KIND", how == "turned dynamic" ? """, "type": "Kinematic" """ : "");
        _fixture.Scene("main", """
            { "id": "platform", "position": [-5, 0], "children": [
                { "id": "sensor", "collider": { "box": [1, 1], "trigger": true }, "components": { "Probe": {} } } ] }
            """ + (how == "made" ? "" : ", " + floater));
        // Registered in each case, but only "made" clones it; there the scene itself starts
        // without a floater.
        _fixture.Template("floater", floater);
        Runtime rt = _fixture.Start();
        // Hidden before the first frame, so the platform's first move happens while the floater is
        // out of the world.
        if (how == "shown")
        {
            rt.Find("floater").SetActive(false);
        }
        rt.Frames(1);
        // This first move leads away from the floater at x = 5, so it cannot cause the overlap
        // that is tested later.
        rt.Find("platform").Transform.Position = new Vector3(-6f, 0f, 0f);
        rt.Frames(1);
        switch (how)
        {
            case "turned dynamic": rt.Get<Rigidbody>("floater").BodyType = BodyKind.Dynamic; break;
            case "shown": rt.Find("floater").SetActive(true); break;
        }
        GameObject body = how == "made" ? rt.Objects.Clone(rt.Templates.Get("floater"), new Vector3(5f, 0f, 0f), 0f) : rt.Find("floater");
        // Long enough for the floating body to fall asleep, as a resting enemy would.
        rt.Frames(90);
        // With no trigger begun so far, the single one found at the end must come from the
        // platform's second move.
        Assert.Empty(body.GetComponent<Probe>()!.TriggersBegun);

        rt.Find("platform").Transform.Position = new Vector3(5f, 0f, 0f);
        rt.Frames(2);
        Assert.Equal("sensor", Assert.Single(body.GetComponent<Probe>()!.TriggersBegun).GameObject.Name);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Setting_a_dynamic_bodys_position_teleports_it(float gravityScale)
    {
        _fixture.Scene("main", """
            { "id": "crate", "position": [0, 5], "body": { "velocity": [2, 0] }, "collider": { "box": [1, 1] } }
            """);
        Runtime rt = _fixture.Start();
        rt.Get<Rigidbody>("crate").GravityScale = gravityScale;
        rt.Frames(10);
        Transform t = rt.Find("crate").Transform;

        t.Position = new Vector3(-20f, 30f, 0f);
        // The new position reads back exactly before any step has run; the body is looked at only
        // after the next frame.
        Assert.Equal(new Vector3(-20f, 30f, 0f), t.Position);
        rt.Frames(1);

        var body = rt.Get<Rigidbody>("crate");
        // The velocity survives the teleport, so one step at 2 units a second moves the crate on
        // by 2/60, to about -19.967. The height is compared to one decimal, which leaves room for
        // the short fall when gravity is on.
        Assert.Equal(-20f + 2f / 60f, body.Position.X, 3);
        Assert.Equal(30f, body.Position.Y, 1);
        Assert.Equal(body.Position, new Vector2(t.Position.X, t.Position.Y));
    }

    [Fact]
    public void A_collider_parented_under_a_moving_body_becomes_part_of_it()
    {
        Runtime rt = StartWithMovingCrate(hatOnCrate: false);
        GameObject hat = rt.Objects.Create("hat");
        // The hat spans y from 10.15 to 10.65 and so sinks into the crate, whose top is at 10.5.
        // As a separate collider it would touch the crate and disturb its slide; as part of the
        // same body it must do neither.
        hat.Transform.Position = new Vector3(0f, 10.4f, 0f);
        hat.AddComponent<Collider>().Size = new Vector2(0.5f, 0.5f);
        hat.AddComponent<Probe>();
        hat.Transform.SetParent(rt.Find("crate").Transform);
        rt.Frames(30);

        Vector3 crate = rt.Find("crate").Transform.Position;
        Assert.Equal(new Vector2(2f, 0f), rt.Get<Rigidbody>("crate").Velocity);
        // 30 frames are half a second, which at 2 units a second is 1 unit.
        Assert.Equal(1f, crate.X, 3);
        Assert.Equal(10f, crate.Y, 3);
        Assert.Equal(0.4f, hat.Transform.Position.Y - crate.Y, 3);
        Assert.Same(rt.Get<Rigidbody>("crate"), hat.GetComponent<Collider>()!.AttachedBody);
        Assert.DoesNotContain(Journal.Of(rt), l => l.Contains("Contact", StringComparison.Ordinal));
    }

    [Fact]
    public void A_collider_taken_off_a_body_stays_behind_and_the_body_no_longer_carries_it()
    {
        Runtime rt = StartWithMovingCrate(hatOnCrate: true);
        GameObject hat = rt.Find("hat");
        // Let go before any frame has run, the hat stays at x = 0. Its lower edge at 10.65 clears
        // the crate's top at 10.5, so the crate slides away underneath without touching it.
        hat.Transform.SetParent(null);
        rt.Frames(30);

        Assert.Equal(new Vector3(0f, 10.9f, 0f), hat.Transform.Position);
        Assert.Equal(1f, rt.Find("crate").Transform.Position.X, 3);
        Assert.Null(hat.GetComponent<Collider>()!.AttachedBody);
        // This is where the hat would be if the crate still carried its shape, so the spot must be
        // empty.
        Assert.Null(rt.Physics.OverlapCircle(new Vector2(1f, 10.9f), 0.1f, LayerMask.Everything));
        Assert.Equal("hat", rt.Physics.OverlapCircle(new Vector2(0f, 10.9f), 0.1f, LayerMask.Everything)?.GameObject.Name);
    }

    /// <summary>A floating crate at (0, 10) sliding right at 2 units a second, with or without a hat on top.</summary>
    private Runtime StartWithMovingCrate(bool hatOnCrate)
    {
        // The fragment starts with a comma because it is pasted in after the crate's last
        // property.
        string hat = hatOnCrate ? """, "children": [ { "id": "hat", "position": [0, 0.9], "collider": { "box": [0.5, 0.5] } } ]""" : "";
        _fixture.Scene("main", $$"""
            { "id": "crate", "position": [0, 10], "body": { "gravityScale": 0, "velocity": [2, 0], "freeze": ["rotation"] },
              "collider": { "box": [1, 1] }, "components": { "Probe": {} }{{hat}} }
            """);
        return _fixture.Start();
    }

    private static void AssertPose(Transform t, Vector3 position, float rotation, float scale)
    {
        Assert.Equal(position.X, t.Position.X, 3);
        Assert.Equal(position.Y, t.Position.Y, 3);
        // Compares the difference of the angles and not the angles themselves, so that 350 and -10
        // count as the same rotation.
        Assert.Equal(0f, Normalize(t.Rotation - rotation), 3);
        Assert.Equal(scale, t.LossyScale.X, 3);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to, but not including, 180. The remainder keeps
    /// its sign in C#, so 540 is added to make it positive before the second remainder: 270 becomes
    /// 810, then 90, then -90.
    /// </summary>
    private static float Normalize(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
