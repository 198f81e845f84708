/*
 * Follows scene changes from the request to the swap, using Probe's journal to see which callbacks
 * ran on which object. LoadScene only records the wish; the next Frames call runs the old scene's
 * frame and then swaps. The tests therefore step at least one frame between asking for a load and
 * checking its result.
 */
using Vinebound.Engine.Core;
using Vinebound.Engine.Services;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Level changes: a load takes effect at the end of the frame, and the music and the game manager live on.</summary>
public sealed class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// The order of the scenes matters: main has build index 0 and second has index 1.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture()
        .Scene("main", """
            { "id": "level1", "components": { "Probe": {} } },
            { "id": "music", "persistent": true, "components": { "Probe": {} }, "children": [ { "id": "speaker" } ] }
            """)
        .Scene("second", """{ "id": "level2", "components": { "Probe": {} } }""");

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame()
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        GameObject level1 = rt.Find("level1");
        Journal.Of(rt).Clear();

        rt.Scenes.LoadScene("second");
        Assert.True(level1.Exists);
        rt.Frames(1);

        // The old scene still gets its whole frame after the load was asked for, and is removed
        // only then.
        Assert.Equal(["Step", "Frame", "Late"], Journal.Of(rt, "level1"));
        Assert.False(level1.Exists);
        Assert.Equal("second", rt.Scenes.ActiveScene);
        Assert.Equal(1, rt.Scenes.ActiveSceneIndex);
        // The new object is created at the swap, but its Start has to wait for the next frame.
        Assert.Equal(["Create"], Journal.Of(rt, "level2"));
    }

    [Fact]
    public void Objects_kept_across_loads_survive_without_a_new_start()
    {
        Runtime rt = _fixture.Start();
        GameObject coded = rt.Objects.Create("manager");
        coded.AddComponent<Probe>();
        GameObject child = rt.Objects.Create("child");
        child.Transform.SetParent(coded.Transform);
        // Asked for on the child alone, yet the parent must survive as well, as the checks on both
        // show.
        rt.Scenes.KeepAcrossLoads(child);
        rt.Frames(1);

        rt.Scenes.LoadScene("second");
        rt.Frames(2);
        rt.Scenes.LoadScene("main");
        rt.Frames(2);

        Assert.True(coded.Exists);
        Assert.True(child.Exists);
        // Start ran in the first frame; neither of the two loads may run it again.
        Assert.Equal(1, Journal.Of(rt, "manager").Count(l => l == "Start"));
        // The scene's own persistent object is made anew by the reload: the old one and the new one both live.
        Assert.Equal(2, rt.Objects.All.Count(o => o.Name == "music" && o.Exists));
        Assert.Single(rt.Objects.All, o => o.Name == "level1" && o.Exists);
    }

    [Theory]
    [InlineData(1, "second", 1)]
    [InlineData(0, "main", 0)]
    [InlineData(5, "main", 0)]
    [InlineData(-1, "main", 0)]
    public void Load_by_build_index(int index, string expected, int expectedIndex)
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        rt.Scenes.LoadScene(index);
        rt.Frames(1);
        Assert.Equal(expected, rt.Scenes.ActiveScene);
        Assert.Equal(expectedIndex, rt.Scenes.ActiveSceneIndex);
        bool outOfRange = index < 0 || index >= rt.Scenes.SceneList.Count;
        // An index outside the list (5 or -1) logs an error and leaves main active; a valid one
        // must log none.
        Assert.Equal(outOfRange, ((RecordingLog)rt.Log).Errors.Any());
    }

    [Fact]
    public void The_last_load_asked_for_in_a_frame_wins()
    {
        Runtime rt = _fixture.Start();
        rt.Scenes.LoadScene("second");
        rt.Scenes.LoadScene("main");
        rt.Frames(1);
        Assert.Equal("main", rt.Scenes.ActiveScene);
        // The replaced request must not stay queued for a later frame.
        Assert.False(rt.Scenes.LoadPending);
    }
}
