/*
 * Checks the order of component calls through the journal that Probe components write, read back
 * with Journal.Of for the whole runtime or for one object by name. Each test starts the fixture's
 * scene, runs whole frames and compares the entries. Create is logged as soon as an active object
 * gets its component, while Start waits for the next frame.
 */
using Vinebound.Engine.Core;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>When components are created, started and called; game code finds its partners in OnCreate and OnStart.</summary>
public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// The sleeper is inactive from the start, so it must not show up in the journal until a test
    /// shows it.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "a", "components": { "Probe": {} } },
        { "id": "b", "components": { "Probe": {} } },
        { "id": "sleeper", "active": false, "components": { "Probe": {} } }
        """);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Every_create_comes_before_any_start_and_starts_before_the_first_step()
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        Assert.Equal(
            ["a.Create", "b.Create", "a.Start", "b.Start", "a.Step", "b.Step", "a.Frame", "b.Frame", "a.Late", "b.Late"],
            Journal.Of(rt));
    }

    [Fact]
    public void A_hidden_object_gets_no_calls_and_showing_it_resumes_without_a_new_start()
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        GameObject a = rt.Find("a");
        a.SetActive(false);
        // Cleared after hiding, so that only calls made while the object is hidden can fail the
        // test.
        Journal.Of(rt).Clear();
        rt.Frames(3);
        Assert.Empty(Journal.Of(rt, "a"));

        a.SetActive(true);
        rt.Frames(1);
        Assert.Equal(["Step", "Frame", "Late"], Journal.Of(rt, "a"));
    }

    [Fact]
    public void A_child_of_a_hidden_parent_gets_no_calls()
    {
        Runtime rt = _fixture.Start();
        GameObject child = rt.Objects.Create("child");
        child.AddComponent<Probe>();
        child.Transform.SetParent(rt.Find("a").Transform);
        // Lets the child start while its parent is still shown; the silence checked later then
        // comes from the hidden parent alone.
        rt.Frames(1);
        rt.Find("a").SetActive(false);
        Journal.Of(rt).Clear();
        rt.Frames(2);
        Assert.Empty(Journal.Of(rt, "child"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_made_inactive_is_created_only_when_first_shown(bool fromScene)
    {
        Runtime rt = _fixture.Start();
        GameObject sleeper;
        if (fromScene)
        {
            sleeper = rt.Find("sleeper");
        }
        else
        {
            sleeper = rt.Objects.Create("coded");
            // Hidden before the component is added; on an active object Create would be logged at
            // once.
            sleeper.SetActive(false);
            sleeper.AddComponent<Probe>();
        }
        rt.Frames(3);
        Assert.Empty(Journal.Of(rt, sleeper.Name));

        sleeper.SetActive(true);
        // Create has run inside SetActive itself, before any frame.
        Assert.Equal(["Create"], Journal.Of(rt, sleeper.Name));
        rt.Frames(1);
        // Hiding and showing again between two frames must add neither a second Create nor a
        // second Start.
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        rt.Frames(1);
        Assert.Equal(["Create", "Start", "Step", "Frame", "Late", "Step", "Frame", "Late"], Journal.Of(rt, sleeper.Name));
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_before_the_next_frames_steps()
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        GameObject spawned = rt.Objects.Create("spawned");
        spawned.AddComponent<Probe>();
        Assert.Equal(["Create"], Journal.Of(rt, "spawned"));
        rt.Frames(1);
        Assert.Equal(["Create", "Start", "Step", "Frame", "Late"], Journal.Of(rt, "spawned"));
    }

    [Fact]
    public void An_object_removed_in_its_own_create_never_starts_and_its_other_components_are_never_created()
    {
        // SelfRemover is listed before Probe, so an empty journal shows that Probe was not created
        // after the removal.
        _fixture.Scene("second", """{ "id": "duplicate", "components": { "SelfRemover": {}, "Probe": {} } }""");
        Runtime rt = _fixture.Start("second");
        rt.Frames(2);
        Assert.Empty(Journal.Of(rt, "duplicate"));
        Assert.Null(rt.Objects.FindByName("duplicate"));
    }
}
