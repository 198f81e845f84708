using System.Reflection;
using Vinebound.Engine.Running;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// A start skips the scene check only for content that passed it before, byte for byte: whatever
/// is changed afterwards, the next start meets the faults as a full check would.
/// </summary>
public sealed class CheckedContentTests : IDisposable
{
    private static readonly Assembly[] Game = [typeof(TestAssembly).Assembly];

    private readonly EngineFixture _fixture = new();
    private readonly string _data = Path.Combine(Path.GetTempPath(), "vinebound-engine-tests", "data-" + Guid.NewGuid().ToString("N"));

    public CheckedContentTests()
    {
        Directory.CreateDirectory(_data);
        _fixture.Template("crate", """{ "id": "crate", "layer": "Ground" }""")
            .Scene("main", """{ "id": "a", "template": "crate" }""");
    }

    public void Dispose()
    {
        _fixture.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private string Note => Path.Combine(_data, CheckedContent.FileName);

    [Theory]
    [InlineData("scene")]
    [InlineData("template")]
    [InlineData("project")]
    public async Task A_change_after_a_clean_pass_is_checked_in_full(string changed)
    {
        Assert.Empty(await StartupCheck.Begin(_fixture.Root, Game, _data));
        Assert.True(File.Exists(Note));

        switch (changed)
        {
            case "scene":
                _fixture.Scene("second", """{ "id": "b", "tag": "Boss" }""");
                break;
            case "template":
                // Same length as before, so only the bytes tell the change.
                _fixture.Template("crate", """{ "id": "crate", "layer": "Gravel" }""");
                break;
            case "project":
                // A scene listed with no file of its own.
                File.WriteAllText(Path.Combine(_fixture.Root, ProjectSettings.FileName),
                    EngineFixture.DefaultProject.Replace("\"second\"]", "\"second\", \"third\"]", StringComparison.Ordinal));
                break;
        }

        List<string> faults = await StartupCheck.Begin(_fixture.Root, Game, _data);
        Assert.NotEmpty(faults);
        Assert.Equal(SceneManager.Validate(_fixture.Content()), faults);
    }

    [Fact]
    public async Task Only_a_clean_pass_is_noted()
    {
        _fixture.Scene("second", """{ "id": "b", "components": { "Nope": {} } }""");
        Assert.NotEmpty(await StartupCheck.Begin(_fixture.Root, Game, _data));
        Assert.False(File.Exists(Note));
        // Refused again on the next start, not let through by anything the first one left.
        Assert.NotEmpty(await StartupCheck.Begin(_fixture.Root, Game, _data));

        _fixture.Scene("second", "");
        Assert.Empty(await StartupCheck.Begin(_fixture.Root, Game, _data));
        Assert.True(File.Exists(Note));
    }
}
