using Vinebound.Desktop.Backend;
using Vinebound.Engine.Running;
using Vinebound.Engine.Services;
using Vinebound.Game;

namespace Vinebound.Desktop;

/// <summary>
/// What a windowed start does beside the window: the compiling ahead, the check of every scene and
/// the warm-up of the first one. Opening the window keeps the window thread waiting on the display
/// for most of start-up, so it only hands this to a worker and starts opening at once; even setting
/// these going costs a few milliseconds (finding the folders, starting the worker threads).
/// </summary>
internal sealed record StartupWork(Task<List<string>> SceneCheck, Task<StartupWarmer.WarmStart> Warm)
{
    /// <summary>
    /// Sets the work going on a worker, which then opens the sound device (one thread started where
    /// two would cost the window thread twice as long); the window thread joins the work once the
    /// window is open. Raylib's log level must be set first.
    /// </summary>
    public static (Task<StartupWork> Work, Task<RaylibAudioDevice> Audio) Begin(RunOptions options)
    {
        var audio = new TaskCompletionSource<RaylibAudioDevice>(TaskCreationOptions.RunContinuationsAsynchronously);
        Task<StartupWork> work = SideThread.Run("start-up work", () =>
        {
            try
            {
                return Start(options);
            }
            finally
            {
                // Whatever became of the rest, the window thread waits for the sound device.
                Open(audio);
            }
        });
        return (work, audio.Task);
    }

    private static void Open(TaskCompletionSource<RaylibAudioDevice> audio)
    {
        try
        {
            audio.SetResult(RaylibHost.OpenAudio());
        }
        catch (Exception e)
        {
            audio.SetException(e);
        }
    }

    private static StartupWork Start(RunOptions options)
    {
        string? dataFolder = StartupProfile.Begin(options);
        // Reading the component types takes a while too, so that is left to the check's own thread;
        // content that passed the check in an earlier start of this build is not checked again.
        Task<List<string>> check = StartupCheck.Begin(options.ContentDir ?? GameSession.DefaultContentFolder(), [GameAssembly.Assembly], dataFolder);
        Task<StartupWarmer.WarmStart> warm = StartupWarmer.Start(options);
        StartupTimeline.Mark("start-up work begun");
        return new StartupWork(check, warm);
    }
}
