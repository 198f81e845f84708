using Raylib_cs;
using Vinebound.Desktop.Backend;
using Vinebound.Engine;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Running;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Vinebound.Game;

namespace Vinebound.Desktop;

/// <summary>
/// Opening the window keeps the main thread waiting on the display for much of start-up. Meanwhile
/// this loads the first scene once on another thread, headless and thrown away, so the code and the
/// content files are warm when the real session loads it, and decodes the pictures its first frame
/// shows, so the window only has to upload them. Side by side with that it plans the first scene
/// from the content library the session goes on to use, so the session only builds it.
/// </summary>
internal static class StartupWarmer
{
    /// <summary>What the warm-up leaves ready: the content folder read and the first scene planned from it (both null after a fault), and the first frame's pictures.</summary>
    public sealed record WarmStart(ContentLibrary? Content, PlannedScene? FirstScene, DecodedImages Images);

    /// <summary>Starts the warm-up; it never fails (after a fault it hands back nothing to reuse).</summary>
    public static Task<WarmStart> Start(RunOptions options) => Task.Run(() =>
    {
        var images = new DecodedImages();
        ContentLibrary? content = null;
        PlannedScene? planned = null;
        // The progress file's checksum is the first hashing of the run, and the crypto library takes a while to load.
        System.Security.Cryptography.SHA256.HashData(ReadOnlySpan<byte>.Empty);
        try
        {
            content = new ContentLibrary(options.ContentDir ?? GameSession.DefaultContentFolder(), new ComponentRegistry(GameAssembly.Assembly));
            string first = options.Scene ?? content.Project.Scenes[0];
            ContentLibrary handed = content;
            Task<PlannedScene> planning = Task.Run(() => PlannedScene.Plan(handed, first));
            // A library is not shared across threads, so the thrown-away load reads the content again (its files are warm by now).
            var own = new ContentLibrary(content.Root, content.Components);
            var runtime = new Runtime(own, Backends.Null(), IntStore.InMemory(), NullLog.Instance);
            StartupTimeline.Mark("warm-up: content read");
            runtime.Scenes.LoadNow(first);
            StartupTimeline.Mark("warm-up: scene loaded");
            runtime.Frame(0f);
            StartupTimeline.Mark("warm-up: frame stepped");
            DecodeFirstFrame(runtime, images);
            StartupTimeline.Mark("warm-up: pictures decoded");
            planned = planning.GetAwaiter().GetResult();
            StartupTimeline.Mark("warm-up: first scene planned");
        }
        catch (Exception)
        {
            // Whatever went wrong, the session reads the content again and meets the fault in its own load,
            // which reports it in the game's words; the warm-up must never be what stops the game.
            content = null;
            planned = null;
        }
        return new WarmStart(content, planned, images);
    });

    private static void DecodeFirstFrame(Runtime runtime, DecodedImages images)
    {
        AssetCatalog assets = runtime.Assets;
        var seen = new HashSet<int>();
        var files = new List<(string Relative, string Full)>();
        foreach (DrawCommand c in runtime.Rendering.Frame.Items)
        {
            if (c.Texture >= 0 && c.Texture < assets.Count && seen.Add(c.Texture) && File.Exists(assets.FullPath(c.Texture)))
            {
                files.Add((assets.RelativePath(c.Texture), assets.FullPath(c.Texture)));
            }
        }
        // Decoding only reads a file and unpacks it in memory, each on its own, so a level's pictures
        // are decoded side by side; the window thread uploads them.
        Parallel.ForEach(files, f => images.Add(f.Relative, Raylib.LoadImage(f.Full)));
    }
}
