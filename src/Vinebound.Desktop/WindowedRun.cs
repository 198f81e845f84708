using Vinebound.Desktop.Backend;
using Vinebound.Engine.Running;
using Vinebound.Engine.Services;
using Vinebound.Game;

namespace Vinebound.Desktop;

/// <summary>
/// A run in the window: the window opens while the start-up work (the scene check, the warm-up of
/// the first scene) runs beside it, then the session starts on what the work left ready and the
/// frame loop runs until the window closes or the run is over.
/// </summary>
internal static class WindowedRun
{
    /// <summary>The window's icon, in the content folder.</summary>
    private const string WindowIcon = "sprites/coin.png";

    public static int Play(RunOptions options, TextWriter stdout, TextWriter stderr)
    {
        DeviceChatter.Verbose = options.Verbose;
        // Before the warm-up decodes pictures, so raylib's routine lines stay out of the terminal from the start
        // (here, as the sound device's quiet start must not be undone by a level set beside it).
        DeviceChatter.ApplyLevel();
        // The scenes are checked, and the first one warms up, while the window and the sound device open, which take about as long.
        (Task<StartupWork> work, Task<RaylibAudioDevice> audio) = StartupWork.Begin(options);
        using var host = new RaylibHost(audio);
        StartupTimeline.Mark("window open");
        (Task<List<string>> sceneCheck, Task<StartupWarmer.WarmStart> warm) = work.Result;
        // Only while the main thread would wait anyway (for the warm-up, or for a scene check the content's
        // fingerprint could not spare): otherwise the first frame pays for its own first draws.
        bool painted = !warm.IsCompleted;
        if (painted)
        {
            WarmPainting();
        }
        StartupWarmer.WarmStart warmed = warm.Result;
        StartupTimeline.Mark("warm-up joined");
        // The session draws from the warm-up's catalog, so the pictures go up now, while the scene check may still run.
        host.UseDecoded(warmed.Images, warmed.Content?.Assets);
        StartupTimeline.Mark("pictures uploaded");
        if (!painted && !sceneCheck.IsCompleted)
        {
            WarmPainting();
        }
        GameSession windowed;
        try
        {
            windowed = GameSession.Start(options, [GameAssembly.Assembly], host.Backends, stdout, stderr, sceneCheck, warmed.Content, warmed.FirstScene);
        }
        catch (StartupFault fault)
        {
            ErrorWindow.Show(host, fault, options);
            throw;
        }
        StartupTimeline.Mark("session started");
        using (windowed)
        {
            var keeper = new WindowKeeper(host.Window, windowed.Runtime.Settings);
            keeper.Restore();
            StartupTimeline.Mark("window placed");
            bool ran = Launcher.Logged(windowed, () =>
            {
                for (bool first = true; !host.ShouldClose && !windowed.Finished; first = false)
                {
                    windowed.RunFrame(host.NextFrameSeconds());
                    if (first)
                    {
                        FirstFrameShown(host, windowed);
                    }
                    keeper.Frame();
                }
                keeper.Remember();
            });
            if (!ran)
            {
                return 1;
            }
            if (options.ScreenshotFile is { } shot && !host.Capture.CaptureWithStripsPng(shot))
            {
                stderr.WriteLine($"vinebound: {shot}: no picture to save");
                return 1;
            }
            if (options.Stats)
            {
                stdout.WriteLine(windowed.StatsLine());
            }
            StartupTimeline.Mark("loop left");
        }
        StartupTimeline.Mark("session closed");
        return 0;
    }

    private static void WarmPainting()
    {
        PaintWarmer.Run();
        StartupTimeline.Mark("painting warmed");
    }

    /// <summary>What need not be ready for the first picture is done once it is shown, in the wait for the next frame.</summary>
    private static void FirstFrameShown(RaylibHost host, GameSession session)
    {
        StartupTimeline.FirstFrame();
        StartupProfile.FirstFrameShown();
        host.SetIcon(Path.Combine(session.Runtime.Content.Root, WindowIcon));
    }
}
