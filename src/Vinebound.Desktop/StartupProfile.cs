using System.Runtime;
using Vinebound.Engine.Running;
using Vinebound.Engine.Services;

namespace Vinebound.Desktop;

/// <summary>
/// What the ahead-of-time compiled game still has to compile at start (generic lists and maps of
/// its own types, mostly) is noted in a small file in the data folder; each later start compiles
/// those on spare cores before they are needed, while the window opens. The note ends with the
/// first frame shown: writing it takes thousands of small writes, which at exit would hold the
/// process up, while straight after the first frame they fit in the wait for the next one.
/// </summary>
internal static class StartupProfile
{
    private static bool _noting;

    /// <summary>The note's name in the data folder; it holds method names only, never anything of the player's.</summary>
    public const string FileName = "startup.jitprofile";

    /// <summary>
    /// Starts the note (and the compiling ahead it makes possible) and returns the run's data folder;
    /// a folder not made yet, or one that cannot be used, means no note this time, and a data folder
    /// that cannot even be named gives null (the session reports that fault).
    /// </summary>
    public static string? Begin(RunOptions options)
    {
        try
        {
            string data = DataFolders.Resolve(options.DataDir);
            // The session makes the folder and reports any fault with it; the note only uses one already there.
            if (Directory.Exists(data))
            {
                ProfileOptimization.SetProfileRoot(data);
                ProfileOptimization.StartProfile(FileName);
                _noting = true;
            }
            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or PlatformNotSupportedException)
        {
            // Compiling ahead is only a speed-up.
            return null;
        }
    }

    /// <summary>Ends and writes the note once the first frame has been shown; later calls do nothing.</summary>
    public static void FirstFrameShown()
    {
        if (!_noting)
        {
            return;
        }
        _noting = false;
        try
        {
            // No profile name stops the note, which writes it.
            ProfileOptimization.StartProfile(null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Compiling ahead is only a speed-up.
        }
    }
}
