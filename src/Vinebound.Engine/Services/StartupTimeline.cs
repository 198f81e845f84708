using System.Diagnostics;

namespace Vinebound.Engine.Services;

/// <summary>
/// A timeline of start-up, for finding where the time before the first frame goes: with the
/// environment variable <c>VINEBOUND_STARTUP_TIMES</c> set, each step's time since the process
/// started goes to stderr as "startup: STEP at N ms (thread T; M methods compiled in J ms)", up to the first frame shown and the window closed again.
/// Unset, every call is a single flag test.
/// </summary>
public static class StartupTimeline
{
    public const string Variable = "VINEBOUND_STARTUP_TIMES";

    private static readonly bool s_on = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));
    private static readonly Lock s_gate = new();
    private static double s_sinceProcessStart;
    private static long s_origin;
    private static bool s_shown;

    /// <summary>Notes that <paramref name="step"/> has just finished.</summary>
    public static void Mark(string step)
    {
        if (!s_on)
        {
            return;
        }
        lock (s_gate)
        {
            if (s_origin == 0)
            {
                // The process's own start time is coarse but tells what the runtime took before the first line of the game.
                s_sinceProcessStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                s_origin = Stopwatch.GetTimestamp();
                Console.Error.WriteLine($"startup: main at {s_sinceProcessStart:F1} ms");
            }
            double ms = s_sinceProcessStart + Stopwatch.GetElapsedTime(s_origin).TotalMilliseconds;
            // The JIT's own figures tell compiling apart from doing.
            Console.Error.WriteLine($"startup: {step} at {ms:F1} ms (thread {Environment.CurrentManagedThreadId}; " +
                $"{System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms)");
        }
    }

    /// <summary>Notes the first frame shown (and nothing for the frames after it).</summary>
    public static void FirstFrame()
    {
        if (s_on && !s_shown)
        {
            s_shown = true;
            Mark("first frame shown");
        }
    }
}
