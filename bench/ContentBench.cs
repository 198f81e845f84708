using System.Diagnostics;
using Vinebound.Engine;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Running;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Vinebound.Game;

namespace Vinebound.Bench;

/// <summary>
/// Content far beyond the shipped levels: how long the checker takes to pass or refuse each grown
/// scene and, when it passes, how long loading it into a running game takes. Each figure should
/// stay within a few seconds, in time proportional to the content's size.
/// </summary>
internal static class ContentBench
{
    /// <summary>The most any one figure may take, in seconds.</summary>
    private const double LimitSeconds = 5;

    public static void Run()
    {
        string work = Directory.CreateTempSubdirectory("vinebound-content-bench-").FullName;
        var registry = new ComponentRegistry(GameAssembly.Assembly);
        try
        {
            int n = 0;
            foreach ((string name, Action<string> grow) in BigContent.Cases)
            {
                string root = BigContent.Copy(GameSession.DefaultContentFolder(), Path.Combine(work, $"case{n++}"));
                grow(root);
                Measure(name, root, registry);
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static void Measure(string name, string root, ComponentRegistry registry)
    {
        var clock = Stopwatch.StartNew();
        List<string> faults = SceneManager.Validate(new ContentLibrary(root, registry), [BigContent.Scene]);
        Report.Under($"content-{name}-check", clock.Elapsed.TotalSeconds, LimitSeconds, "s");
        if (faults.Count > 0)
        {
            Report.Note($"{name}: refused with {faults.Count} fault(s), the first: {faults[0][..Math.Min(faults[0].Length, 90)]}");
            return;
        }
        clock.Restart();
        var runtime = new Runtime(new ContentLibrary(root, registry), Backends.Null(), IntStore.InMemory(), NullLog.Instance) { Drawing = false };
        runtime.Scenes.LoadNow(BigContent.Scene);
        runtime.Frame(GameTime.FixedStep);
        Report.Under($"content-{name}-load", clock.Elapsed.TotalSeconds, LimitSeconds, "s");
    }
}
