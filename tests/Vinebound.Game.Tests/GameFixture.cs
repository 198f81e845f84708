using Vinebound.Engine;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Vinebound.Game;
using Vinebound.Game.level;

namespace Vinebound.Game.Tests;

/// <summary>A headless runtime on the shipped content (or a copy of it), stepped frame by frame.</summary>
public sealed class GameFixture
{
    /// <param name="startClock">The game clock the scene loads at, in seconds (see <see cref="GameTime.StartAt"/>).</param>
    public GameFixture(string scene, IntStore? store = null, string? contentRoot = null, double startClock = 0)
    {
        Events = new RecordingEvents();
        Log = new RecordingLog();
        Store = store ?? IntStore.InMemory();
        var content = new ContentLibrary(contentRoot ?? ContentRoot, new ComponentRegistry(GameAssembly.Assembly));
        Runtime = new Runtime(content, Backends.Null(), Store, Log, Events) { Drawing = false };
        Runtime.Time.StartAt(startClock);
        Runtime.Scenes.LoadNow(scene);
    }

    /// <summary>The repository's content folder.</summary>
    public static string ContentRoot { get; } = FindContent();

    public Runtime Runtime { get; }
    public RecordingEvents Events { get; }
    public RecordingLog Log { get; }
    public IntStore Store { get; }

    /// <summary>The level's registered score holder.</summary>
    public ScoreManager Score => Runtime.Registry.Get<ScoreManager>()!;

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

    /// <summary>
    /// This test run's folder under the system's temp folder, removed when the run ends: routes traced
    /// with every object write hundreds of megabytes, which must not pile up run after run.
    /// </summary>
    private static string RunFolder { get; } = CreateRunFolder();

    /// <summary>A new, empty folder under this run's temp folder, for one test's files.</summary>
    public static string TempFolder(string? name = null)
    {
        string dir = Path.Combine(RunFolder, Guid.NewGuid().ToString("N"));
        if (name is not null)
        {
            dir = Path.Combine(dir, name);
        }
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>A fresh copy of the shipped content, for a test that changes or adds files.</summary>
    public static string CopyContent()
    {
        string target = TempFolder("content");
        foreach (string file in Directory.EnumerateFiles(ContentRoot, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(ContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    public void Click(string name)
    {
        Runtime.QueueClick(name);
        Frames(1);
    }

    // A run that was stopped, or whose last moments the test host cut short, leaves its folder behind;
    // the next run removes every folder whose process is gone.
    private static string CreateRunFolder()
    {
        string parent = Path.Combine(Path.GetTempPath(), "vinebound-tests");
        if (Directory.Exists(parent))
        {
            foreach (string old in Directory.EnumerateDirectories(parent))
            {
                if (!RunIsAlive(Path.GetFileName(old)))
                {
                    TryDelete(old);
                }
            }
        }
        string root = Path.Combine(parent, $"{Environment.ProcessId}-{Guid.NewGuid():N}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(root);
        return root;
    }

    private static bool RunIsAlive(string folderName)
    {
        int dash = folderName.IndexOf('-', StringComparison.Ordinal);
        if (dash <= 0 || !int.TryParse(folderName.AsSpan(0, dash), out int pid))
        {
            return false;
        }
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still in use: the next run tries again.
        }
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
