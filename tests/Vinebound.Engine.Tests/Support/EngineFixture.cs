using Vinebound.Engine.Backend;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;

namespace Vinebound.Engine.Tests.Support;

/// <summary>
/// A throwaway content folder (project file, scenes, templates) in a temp directory, and runtimes
/// built on it with the null backends, an in-memory store and a recording log.
/// </summary>
internal sealed class EngineFixture : IDisposable
{
    /// <summary>Two scenes, three layers besides Default, and Player never touching Ghost.</summary>
    public const string DefaultProject = """
        {
          "scenes": ["main", "second"],
          "tags": ["Player", "Enemy"],
          "layers": ["Player", "Ground", "Ghost"],
          "ignoreCollisions": [["Player", "Ghost"]]
        }
        """;

    public EngineFixture(string project = DefaultProject)
    {
        Root = Path.Combine(Path.GetTempPath(), "vinebound-engine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, ContentLibrary.ScenesFolder));
        Directory.CreateDirectory(Path.Combine(Root, ContentLibrary.TemplatesFolder));
        File.WriteAllText(Path.Combine(Root, ProjectSettings.FileName), project);
        Scene("main", "");
        Scene("second", "");
    }

    public string Root { get; }

    /// <summary>Writes scenes/NAME.json holding <paramref name="objects"/>, the comma-separated object definitions.</summary>
    public EngineFixture Scene(string name, string objects)
    {
        string json = $$"""{ "format": 1, "name": "{{name}}", "objects": [{{objects}}] }""";
        File.WriteAllText(Path.Combine(Root, ContentLibrary.ScenesFolder, name + ".json"), json);
        return this;
    }

    /// <summary>Writes templates/NAME.json holding one object definition.</summary>
    public EngineFixture Template(string name, string objectJson)
    {
        File.WriteAllText(Path.Combine(Root, ContentLibrary.TemplatesFolder, name + ".json"), objectJson);
        return this;
    }

    public ContentLibrary Content() => new(Root, new ComponentRegistry(typeof(TestAssembly).Assembly));

    /// <summary>A new runtime on this folder with <paramref name="scene"/> loaded.</summary>
    public Runtime Start(string scene = "main")
    {
        var runtime = new Runtime(Content(), Backends.Null(), IntStore.InMemory(), new RecordingLog());
        runtime.Scenes.LoadNow(scene);
        return runtime;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless; never fail a test over it.
        }
    }
}
