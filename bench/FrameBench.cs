using System.Diagnostics;
using Vinebound.Engine;
using Vinebound.Engine.Core;

namespace Vinebound.Bench;

/// <summary>
/// The steady frame of each shipped level (physics, components and the draw list, the player
/// standing at the start) against the physics library stepping the same bodies, and the bytes a
/// steady frame allocates.
/// </summary>
internal static class FrameBench
{
    /// <summary>Frames before timing, run in rounds with pauses between (see <see cref="Warm"/>).</summary>
    private const int WarmupFrames = 300;
    private const int WarmupRounds = 3;

    /// <summary>Pause between warm-up rounds, ms: time for the runtime to finish compiling the hot code optimised.</summary>
    private const int WarmupPauseMs = 250;
    private const int TimedFrames = 600;
    private const int Runs = 5;

    /// <summary>A steady frame may cost this many times bare physics of its bodies.</summary>
    private const double FrameTarget = 2.0;

    public static void Run()
    {
        var allocations = new List<double>();
        foreach (string level in Levels.Names)
        {
            var game = new List<double>();
            var bare = new List<double>();
            var levelBytes = new List<double>();
            int bodies = 0;
            int hinges = 0;
            for (int run = 0; run < Runs; run++)
            {
                (double frame, double bytes, Runtime runtime) = Steady(level, copies: 1);
                game.Add(frame);
                allocations.Add(bytes);
                levelBytes.Add(bytes);
                var probe = new BareAether(runtime);
                bodies = probe.Bodies;
                hinges = probe.Joints;
                bare.Add(TimeBare(probe));
            }
            Report.Line($"frame-{level}", new Figures(game), new Figures(bare), "us", FrameTarget);
            Report.Note(FormattableString.Invariant($"{level}: {bodies} bodies, {hinges} hinges, {new Figures(levelBytes).Median:0} bytes allocated a steady frame"));
        }
        Report.Zero("alloc-frame", new Figures(allocations), "bytes");
    }

    /// <summary>Loads a level (with <paramref name="copies"/> of its objects), warms it up and times steady frames: µs a frame and bytes a frame.</summary>
    public static (double Micros, double Bytes, Runtime Runtime) Steady(string level, int copies)
    {
        Runtime runtime = Levels.Load(level);
        if (copies > 1)
        {
            LevelCopies.Add(runtime, copies);
        }
        Warm(() => Levels.Frames(runtime, WarmupFrames));
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        Levels.Frames(runtime, TimedFrames);
        double micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds / TimedFrames;
        double bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / TimedFrames;
        return (micros, bytes, runtime);
    }

    private static double TimeBare(BareAether probe)
    {
        Warm(() =>
        {
            for (int i = 0; i < WarmupFrames; i++)
            {
                probe.Step(GameTime.FixedStep);
            }
        });
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < TimedFrames; i++)
        {
            probe.Step(GameTime.FixedStep);
        }
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / TimedFrames;
    }

    /// <summary>
    /// Code starts out quickly compiled and is recompiled optimised in the background once it is hot;
    /// a steady frame is the one after that, so the warm-up runs in rounds with pauses for it.
    /// </summary>
    public static void Warm(Action round)
    {
        for (int i = 0; i < WarmupRounds; i++)
        {
            round();
            Thread.Sleep(WarmupPauseMs);
        }
    }
}
