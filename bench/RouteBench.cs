/*
 * Replays each level's recorded input without a window and counts the garbage collections that
 * happen on the way. Run hands every route file it finds to Play, notes the result per level and
 * reports the counts together at the end. Play gives each level a fresh session and data folder,
 * steps it frame by frame, then removes the folder.
 */
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Running;
using Vinebound.Game;

namespace Vinebound.Bench;

/// <summary>Garbage collections while each level's recorded route is played from its first frame to the level's end, painted as in the window.</summary>
internal static class RouteBench
{
    private const double MaxSeconds = 240;

    public static void Run()
    {
        var collections = new List<double>();
        foreach (string level in Levels.Names)
        {
            string route = Path.Combine(Levels.RepoRoot, "tests", "routes", level + ".txt");
            if (!File.Exists(route))
            {
                Report.Note($"{level}: no route");
                continue;
            }
            (int gcs, double seconds) = Play(level, route);
            collections.Add(gcs);
            Report.Note(FormattableString.Invariant($"{level}: {gcs} collections over {seconds:0.0} s of route"));
        }
        Report.Zero("gc-route", new Figures(collections), "collections");
    }

    private static (int Collections, double Seconds) Play(string level, string route)
    {
        string data = Path.Combine(Path.GetTempPath(), "vinebound-bench", Guid.NewGuid().ToString("N"));
        var options = new RunOptions { Headless = true, Scene = level, Seconds = MaxSeconds, InputFile = route, DataDir = data };
        GameSession session = GameSession.Start(options, [GameAssembly.Assembly], Backends.Null(), TextWriter.Null, TextWriter.Null);
        session.Runtime.Drawing = true;
        var completed = session.Runtime.Objects.FindByName("completedPanel");
        // Leftovers of the scene load and of earlier measures are not the route's garbage.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The generation 0 count also rises with older-generation collections, so the difference
        // covers them all.
        int before = GC.CollectionCount(0);
        // Stops when the session finishes, the active scene changes or the panel shows. A null
        // panel also passes the pattern, leaving the first two to end the loop.
        while (!session.Finished && session.Runtime.Scenes.ActiveScene == level && completed is not { ActiveSelf: true })
        {
            session.RunFrame(GameTime.FixedStep);
        }
        // Read before Dispose, so collections during teardown are not counted.
        int gcs = GC.CollectionCount(0) - before;
        double seconds = session.Runtime.Time.UnscaledTime;
        session.Dispose();
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
        return (gcs, seconds);
    }
}
