using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Keeps the native libraries' start-up chatter out of the player's terminal: raylib's own trace
/// lines below warnings, and what the sound system prints while it looks for a card that is not
/// there. The game says in one line of its own when it has no sound. <c>--verbose</c> lets it all through.
/// </summary>
internal static partial class DeviceChatter
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    /// <summary>Show every native line (set from <c>--verbose</c> before the window opens).</summary>
    public static bool Verbose { get; set; }

    /// <summary>Sets raylib's trace level for the run: everything when verbose, else warnings and errors.</summary>
    public static void ApplyLevel() => Raylib.SetTraceLogLevel(Verbose ? TraceLogLevel.All : TraceLogLevel.Warning);

    /// <summary>Runs a device start-up call with native stderr and raylib's warnings silenced.</summary>
    public static void Quietly(Action start)
    {
        if (Verbose)
        {
            start();
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        int saved = Silence();
        try
        {
            start();
        }
        finally
        {
            Restore(saved);
            ApplyLevel();
        }
    }

    /// <summary>Points fd 2 at the null device; returns a copy of the old fd 2, or -1 where that is not done.</summary>
    private static int Silence()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return -1;
        }
        Console.Error.Flush();
        int saved = Dup(StderrFd);
        int sink = Open("/dev/null", WriteOnly);
        if (saved < 0 || sink < 0)
        {
            return -1;
        }
        Dup2(sink, StderrFd);
        Close(sink);
        return saved;
    }

    private static void Restore(int saved)
    {
        if (saved < 0)
        {
            return;
        }
        Dup2(saved, StderrFd);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
