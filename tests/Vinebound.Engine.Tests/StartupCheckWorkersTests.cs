using Vinebound.Engine.Running;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>The start-up check shares the scenes out among workers and still tells the same lines, in the same order, as one pass.</summary>
public sealed class StartupCheckWorkersTests : IDisposable
{
    private const string Project = """
        { "scenes": ["s1", "s2", "s3", "s4", "s5"], "tags": ["Player"], "layers": ["Ground"] }
        """;

    private readonly EngineFixture _fixture = new(Project);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public async Task Workers_report_every_fault_once_in_scene_order()
    {
        // A broken template met by three scenes, each scene with a fault of its own, one clean scene.
        _fixture.Template("crate", """{ "id": "crate", "layer": "Lava", "components": { "Probe": { "Scor": 1 } } }""")
            .Scene("s1", """{ "id": "a", "tag": "Boss" }""")
            .Scene("s2", """{ "id": "b", "template": "crate" }, { "id": "c", "components": { "Nope": {} } }""")
            .Scene("s3", """{ "id": "ok" }""")
            .Scene("s4", """{ "id": "d", "template": "crate" }, { "id": "e", "layer": "Sky" }""")
            .Scene("s5", """{ "id": "f", "template": "crate" }""");

        List<string> alone = SceneManager.Validate(_fixture.Content());
        List<string> shared = await StartupCheck.Begin(_fixture.Root, new ComponentRegistry(typeof(TestAssembly).Assembly));

        Assert.Equal(alone, shared);
        Assert.Equal(5, shared.Count);
        Assert.StartsWith("scenes/s1.json", shared[0]);
        Assert.StartsWith("scenes/s4.json", shared[^1]);
    }
}
