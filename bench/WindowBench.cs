using System.Diagnostics;
using Raylib_cs;
using Vinebound.Desktop.Backend;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Running;
using Vinebound.Game;

namespace Vinebound.Bench;

/// <summary>
/// A whole window frame of the first level (the game's frame, drawing and presenting it) against
/// a bare probe that draws the very same commands, recorded from those frames, straight to the screen.
/// </summary>
internal static class WindowBench
{
    private const string Level = "level_1";
    private const int WarmupFrames = 120;
    private const int TimedFrames = 300;
    private const int Runs = 5;

    /// <summary>The game's frame may cost this many times the probe's.</summary>
    private const double Target = 1.1;

    public static void Run()
    {
        string data = Path.Combine(Path.GetTempPath(), "vinebound-bench", Guid.NewGuid().ToString("N"));
        using var host = new RaylibHost();
        // Time the work, not the frame cap.
        Raylib.SetTargetFPS(0);
        var options = new RunOptions { Scene = Level, DataDir = data, ContentDir = Levels.Content };
        using GameSession session = GameSession.Start(options, [GameAssembly.Assembly], host.Backends, TextWriter.Null, TextWriter.Null);
        FrameBench.Warm(() =>
        {
            for (int i = 0; i < WarmupFrames; i++)
            {
                session.RunFrame(1f / 60f);
            }
        });
        using var probe = new BareDrawProbe(session.Runtime.Assets);
        var game = new List<double>();
        var bare = new List<double>();
        int commands = 0;
        var recorded = new DrawCommand[TimedFrames][];
        var backgrounds = new Color32[TimedFrames];
        // Game and probe take turns, so a slow spell of the machine falls on both.
        for (int run = 0; run < Runs; run++)
        {
            double total = 0;
            for (int i = 0; i < TimedFrames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                session.RunFrame(1f / 60f);
                total += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                DrawList frame = session.Runtime.Rendering.Frame;
                recorded[i] = frame.Items.ToArray();
                backgrounds[i] = frame.Background;
                commands += frame.Count;
            }
            game.Add(total / TimedFrames);
            total = 0;
            for (int i = 0; i < TimedFrames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                probe.Draw(recorded[i], backgrounds[i]);
                total += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            bare.Add(total / TimedFrames);
        }
        Report.Line("window-frame", new Figures(game), new Figures(bare), "ms", Target);
        Report.Note(FormattableString.Invariant($"window-frame: {(double)commands / (TimedFrames * Runs):0} draw commands a frame"));
    }
}
