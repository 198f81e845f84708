using System.Diagnostics;

namespace Vinebound.Bench;

/// <summary>
/// Start-up: the published game, from process start until it has shown its first frame (of the
/// main menu, or of a level) and closed again, against a bare window process that opens, shows one
/// frame and closes.
/// </summary>
internal static class StartupBench
{
    private const int Runs = 7;
    private const double MenuTarget = 1.3;
    private const double LevelTarget = 1.8;

    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vinebound-bench");
        string game = Publish(Path.Combine(folder, "game"));
        string data = Path.Combine(folder, "data-" + Guid.NewGuid().ToString("N"));
        // The first start of anything pays for the disk cache; neither side is timed on it.
        Time(game, ["--seconds", "0.001", "--data-dir", data]);
        Time(ProbeCommand()[0], ProbeCommand()[1..]);


        // The bare window and the game take turns, so a slow spell of the machine falls on all of them.
        string[] probe = ProbeCommand();
        var bareRuns = new List<double>();
        var menuRuns = new List<double>();
        var levelRuns = Levels.Names.ToDictionary(l => l, _ => new List<double>());
        for (int i = 0; i < Runs; i++)
        {
            bareRuns.Add(Time(probe[0], probe[1..]));
            menuRuns.Add(Time(game, ["--seconds", "0.001", "--data-dir", data]));
            foreach (string level in Levels.Names)
            {
                levelRuns[level].Add(Time(game, ["--scene", level, "--seconds", "0.001", "--data-dir", data]));
            }
        }
        var bare = new Figures(bareRuns);
        Report.Line("startup-menu", new Figures(menuRuns), bare, "ms", MenuTarget);
        Figures? slowest = null;
        string slowestLevel = "";
        foreach (string level in Levels.Names)
        {
            var f = new Figures(levelRuns[level]);
            Report.Note($"{level}: {f}");
            if (slowest is null || f.Median > slowest.Median)
            {
                (slowest, slowestLevel) = (f, level);
            }
        }
        Report.Line("startup-level", slowest!, bare, "ms", LevelTarget);
        Report.Note($"startup-level: the slowest level to start is {slowestLevel}");
    }

    /// <summary>The bare window is this program run as <c>probe-window</c>.</summary>
    private static string[] ProbeCommand()
    {
        string self = Environment.ProcessPath!;
        return Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? [self, typeof(StartupBench).Assembly.Location, "probe-window"]
            : [self, "probe-window"];
    }

    private static double Time(string program, string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        long start = Stopwatch.GetTimestamp();
        using Process p = Process.Start(info)!;
        p.OutputDataReceived += static (_, _) => { };
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        p.WaitForExit();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} exited with {p.ExitCode}");
        }
        return ms;
    }

    /// <summary>Publishes the game as a player gets it (Release, compiled ahead of time) and returns its executable.</summary>
    private static string Publish(string output)
    {
        Console.WriteLine("publishing the game for the start-up runs...");
        // A folder left by a run from another checkout would mix its libraries with this one's.
        if (Directory.Exists(output))
        {
            Directory.Delete(output, recursive: true);
        }
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in new[] { "publish", Path.Combine(Levels.RepoRoot, "src", "Vinebound.Desktop"), "-c", "Release", "-o", output, "--nologo", "-v", "q" })
        {
            info.ArgumentList.Add(a);
        }
        using Process p = Process.Start(info)!;
        string log = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet publish failed:\n{log}");
        }
        return Path.Combine(output, OperatingSystem.IsWindows() ? "vinebound.exe" : "vinebound");
    }
}
