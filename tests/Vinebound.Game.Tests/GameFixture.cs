using Vinebound.Engine;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Vinebound.Game;

namespace Vinebound.Game.Tests;

/// <summary>A headless runtime on the shipped content (or a copy of it), stepped frame by frame.</summary>
public sealed class GameFixture
{
    public GameFixture(string scene, IntStore? store = null, string? contentRoot = null)
    {
        Events = new RecordingEvents();
        Log = new RecordingLog();
        Store = store ?? IntStore.InMemory();
        var content = new ContentLibrary(contentRoot ?? ContentRoot, new ComponentRegistry(GameAssembly.Assembly));
        Runtime = new Runtime(content, Backends.Null(), Store, Log, Events) { Drawing = false };
        Runtime.Scenes.LoadNow(scene);
    }

    /// <summary>The repository's content folder.</summary>
    public static string ContentRoot { get; } = FindContent();

    public Runtime Runtime { get; }
    public RecordingEvents Events { get; }
    public RecordingLog Log { get; }
    public IntStore Store { get; }

    public GameObject Object(string name) =>
        Runtime.Objects.FindByName(name) ?? throw new InvalidOperationException($"no object named '{name}'");

    public T Component<T>(string name) where T : class =>
        Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    /// <summary>Runs frames of 1/60 s.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(GameTime.FixedStep);
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    public void Click(string name)
    {
        Runtime.QueueClick(name);
        Frames(1);
    }

    private static string FindContent()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "content", ProjectSettings.FileName);
            if (File.Exists(candidate))
            {
                return Path.GetDirectoryName(candidate)!;
            }
        }
        throw new DirectoryNotFoundException("content folder not found above the test assembly");
    }
}
