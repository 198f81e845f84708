using Vinebound.Engine;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Vinebound.Game;

namespace Vinebound.Bench;

/// <summary>The shipped content and the levels in it, run headless in this process with every frame painted.</summary>
internal static class Levels
{
    public static string RepoRoot { get; } = FindRoot();

    public static string Content => Path.Combine(RepoRoot, "content");

    /// <summary>Every level of the scene list, in order.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [.. Library().Project.Scenes.Where(s => s.StartsWith("level_", StringComparison.Ordinal))];

    public static ContentLibrary Library() => new(Content, new ComponentRegistry(GameAssembly.Assembly));

    /// <summary>A runtime on the null backends with <paramref name="scene"/> loaded; it paints each frame as the window would.</summary>
    public static Runtime Load(string scene)
    {
        var runtime = new Runtime(Library(), Backends.Null(), IntStore.InMemory(), NullLog.Instance) { Drawing = true };
        runtime.Scenes.LoadNow(scene);
        return runtime;
    }

    public static void Frames(Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(GameTime.FixedStep);
        }
    }

    private static string FindRoot()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Vinebound.sln")))
            {
                return d.FullName;
            }
        }
        throw new InvalidOperationException("run the benchmark from the source tree (Vinebound.sln not found above it)");
    }
}
