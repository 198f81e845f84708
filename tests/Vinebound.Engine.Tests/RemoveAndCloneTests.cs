/*
 * Takes objects through removal, delayed removal and cloning, and checks what can still be seen of
 * them by name, in physics and in the callback journal. Each test starts a runtime from the
 * fixture's scene and templates, then steps it by frames. Sixty frames make one second of game
 * time, so the frame counts stand for the delays and lifetimes under test. Probe components hold
 * the references and leave the journal entries.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Removing objects (collected coins, dead enemies) and cloning them (spawned shots, respawned pickups).</summary>
public sealed class RemoveAndCloneTests : IDisposable
{
    /// <summary>
    /// Partner, PartnerProbe and the first entry of Group point inside the coin's own tree, while
    /// Outsider and the second entry point out of it. Cloning has to treat the two kinds
    /// differently.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture()
        .Scene("main", """
            { "id": "coin", "layer": "Ground", "collider": { "circle": 0.5, "trigger": true },
              "components": { "Probe": { "Score": 7, "Partner": "@coin/shine", "PartnerProbe": "@coin/shine", "Outsider": "@rock", "Group": ["@coin/shine", "@rock"] } },
              "children": [ { "id": "shine", "position": [0, 1], "components": { "Probe": {} } } ] },
            { "id": "rock" }
            """)
        .Template("shot", """
            { "id": "shot", "body": { "gravityScale": 0 }, "collider": { "circle": 0.1 },
              "components": { "Probe": { "Score": 3, "Partner": "@self/trail" } },
              "children": [ { "id": "trail", "position": [-1, 0] } ] }
            """);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Remove_ends_the_object_and_its_children_at_once()
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        GameObject coin = rt.Find("coin");
        GameObject shine = rt.Find("shine");
        var probe = coin.GetComponent<Probe>()!;
        Journal.Of(rt).Clear();

        rt.Objects.Remove(coin);
        Assert.False(coin.Exists);
        Assert.False(shine.Exists);
        Assert.False(probe.Exists);
        Assert.Null(rt.Objects.FindByName("coin"));
        Assert.Null(rt.Physics.OverlapCircle(Vector2.Zero, 0.1f, LayerMask.Everything));
        rt.Frames(3);
        // The journal was emptied just before the removal, so neither the removal nor the three
        // frames after it may have added an entry.
        Assert.Empty(Journal.Of(rt));
        Assert.DoesNotContain(coin, rt.Objects.All);
    }

    [Fact]
    public void Remove_after_a_delay_counts_game_time()
    {
        Runtime rt = _fixture.Start();
        GameObject coin = rt.Find("coin");
        rt.Objects.RemoveAfter(coin, 0.5f);
        rt.Frames(15);
        rt.Time.TimeScale = 0f;
        // With the time scale at 0 these 60 frames add nothing to the delay. The 0.5 s are 30
        // running frames: 15 before the pause, 14 after it, and one more that removes the coin.
        rt.Frames(60);
        rt.Time.TimeScale = 1f;
        rt.Frames(14);
        Assert.True(coin.Exists);
        rt.Frames(1);
        Assert.False(coin.Exists);
    }

    [Fact]
    public void Cloning_a_live_object_copies_fields_and_points_inner_references_at_the_copies()
    {
        Runtime rt = _fixture.Start();
        GameObject coin = rt.Find("coin");
        GameObject copy = rt.Objects.Clone(coin, new Vector3(4f, 2f, 0f), 90f);

        var p = copy.GetComponent<Probe>()!;
        Assert.NotSame(coin, copy);
        Assert.Equal(7, p.Score);
        GameObject copiedShine = copy.Transform.Find("shine")!.GameObject;
        Assert.Same(copiedShine, p.Partner);
        Assert.Same(copiedShine.GetComponent<Probe>(), p.PartnerProbe);
        Assert.Same(rt.Find("rock"), p.Outsider);
        Assert.Equal([copiedShine, rt.Find("rock")], p.Group);
        // The list itself must be copied too; a shared one would let a change in the clone reach
        // the original.
        Assert.NotSame(coin.GetComponent<Probe>()!.Group, p.Group);
        Assert.Equal(new Vector3(4f, 2f, 0f), copy.Transform.Position);
        Assert.Equal(90f, copy.Transform.Rotation);
        // Shine sits at [0, 1] under the coin. The clone's turn of 90 degrees brings that to [-1,
        // 0], so its world x is 4 - 1 = 3.
        Assert.Equal(-1f, copiedShine.Transform.Position.X - 4f, 3);
        Assert.Same(rt.Find("shine"), coin.GetComponent<Probe>()!.Partner);
    }

    [Fact]
    public void Cloning_a_template_makes_a_live_copy_and_leaves_the_template_alone()
    {
        Runtime rt = _fixture.Start();
        GameObject template = rt.Templates.Get("shot");
        GameObject shot = rt.Objects.Clone(template, new Vector3(1f, 1f, 0f), 0f);
        rt.Frames(1);

        Assert.True(shot.ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);
        Assert.Equal(["Create", "Start", "Step", "Frame", "Late"], Journal.Of(rt, "shot"));
        var p = shot.GetComponent<Probe>()!;
        Assert.Equal(3, p.Score);
        Assert.Same(shot.Transform.Find("trail")!.GameObject, p.Partner);
        // A gravityScale of 0 keeps the shot at (1, 1) through the frame, so this small circle
        // still finds it.
        Assert.Equal("shot", rt.Physics.OverlapCircle(new Vector2(1f, 1f), 0.05f, LayerMask.Everything)?.GameObject.Name);
        Assert.DoesNotContain(template, rt.Objects.All);
    }

    [Fact]
    public void A_clone_with_a_lifetime_is_removed_that_long_after_its_own_start()
    {
        _fixture.Template("dart", """{ "id": "dart", "lifetime": 0.5 }""");
        Runtime rt = _fixture.Start();
        GameObject template = rt.Templates.Get("dart");
        // These 30 frames already last 0.5 s, so a lifetime counted from the start of the game
        // would be over before the first clone is made.
        rt.Frames(30);
        GameObject first = rt.Objects.Clone(template, Vector3.Zero, 0f);
        rt.Frames(15);
        GameObject second = rt.Objects.Clone(template, Vector3.Zero, 0f);
        // This ends at frame 65: first, made at frame 30, was due at 60, while second, made at 45,
        // has until 75.
        rt.Frames(20);
        Assert.False(first.Exists);
        Assert.True(second.Exists);
        rt.Frames(15);
        Assert.False(second.Exists);
    }
}
