using Vinebound.Engine.Backend;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>A scene planned ahead (while the window opens) is built by the load it was made for, and by no other.</summary>
public sealed class PlannedSceneTests : IDisposable
{
    private readonly EngineFixture _fixture = new EngineFixture()
        .Scene("main", """{ "id": "early", "components": { "Probe": { "Score": 1 } } }""")
        .Scene("second", """{ "id": "other" }""");

    public void Dispose() => _fixture.Dispose();

    private static Runtime RuntimeOn(ContentLibrary content) => new(content, Backends.Null(), IntStore.InMemory(), new RecordingLog());

    [Fact]
    public void The_plan_is_built_once_by_its_own_scene_and_a_second_load_plans_afresh()
    {
        ContentLibrary content = _fixture.Content();
        PlannedScene planned = PlannedScene.Plan(content, "main");
        Runtime rt = RuntimeOn(content);

        rt.Scenes.LoadNow("main", planned);
        Probe first = rt.Find("early").GetComponent<Probe>()!;
        Assert.Null(planned.TakeFor(content, "main"));

        // The plan's components are in the game now; loading again with it must not reuse them.
        rt.Scenes.LoadNow("main", planned);
        Probe second = rt.Find("early").GetComponent<Probe>()!;
        Assert.NotSame(first, second);
        Assert.Equal(1, second.Score);
    }

    [Theory]
    [InlineData("second", false)]
    [InlineData("main", true)]
    public void A_plan_of_another_scene_or_content_is_left_alone(string loaded, bool freshContent)
    {
        ContentLibrary planContent = _fixture.Content();
        PlannedScene planned = PlannedScene.Plan(planContent, "main");
        // The file changes after the plan was made: a fresh library must show the new file, not the old plan.
        _fixture.Scene("main", """{ "id": "late" }""");
        Runtime rt = RuntimeOn(freshContent ? _fixture.Content() : planContent);

        rt.Scenes.LoadNow(loaded, planned);

        Assert.Equal(loaded, rt.Scenes.ActiveScene);
        Assert.Null(rt.Objects.FindByName("early"));
        Assert.NotNull(rt.Objects.FindByName(loaded == "main" ? "late" : "other"));
        Assert.NotNull(planned.TakeFor(planContent, "main"));
    }

    [Fact]
    public void A_planned_scene_with_a_fault_still_stops_the_load()
    {
        _fixture.Scene("main", """{ "id": "bad", "components": { "Nope": {} } }""");
        ContentLibrary content = _fixture.Content();
        PlannedScene planned = PlannedScene.Plan(content, "main");
        Runtime rt = RuntimeOn(content);

        var thrown = Assert.Throws<SceneDataException>(() => rt.Scenes.LoadNow("main", planned));

        Assert.Equal(Assert.Single(SceneManager.Validate(_fixture.Content())), thrown.Message);
    }
}
