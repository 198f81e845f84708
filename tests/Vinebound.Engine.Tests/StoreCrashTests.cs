using System.Diagnostics;
using System.Globalization;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Xunit.Abstractions;

namespace Vinebound.Engine.Tests;

/// <summary>
/// A process writing the store in a loop is killed at random moments, as a crash or a power cut
/// would stop it; the store must then load, without a fault, with a value that was committed.
/// VINEBOUND_STORE_CRASH_TRIALS runs more trials than CI does.
/// </summary>
public sealed class StoreCrashTests(ITestOutputHelper output)
{
    private const int DefaultTrials = 200;
    private const int Seed = 4711;
    private const int ParallelWriters = 4;
    /// <summary>The longest a trial waits before the kill, in milliseconds after the first commit.</summary>
    private const int MaxKillDelayMs = 40;

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_store_that_loads_a_committed_value()
    {
        int trials = int.TryParse(Environment.GetEnvironmentVariable("VINEBOUND_STORE_CRASH_TRIALS"), CultureInfo.InvariantCulture, out int n) ? n : DefaultTrials;
        string root = Directory.CreateTempSubdirectory("vinebound-store-crash-").FullName;
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        try
        {
            Parallel.For(0, trials, new ParallelOptions { MaxDegreeOfParallelism = ParallelWriters }, trial =>
            {
                if (Trial(Path.Combine(root, $"t{trial}"), new Random(Seed + trial)) is { } fault)
                {
                    faults.Add($"trial {trial} (seed {Seed + trial}): {fault}");
                }
            });
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        RobustnessReport.Print(output, "store-crash", $"store crash: {trials} writers killed, {faults.Count} stores lost or damaged");
        Assert.True(faults.IsEmpty, string.Join("\n", faults));
    }

    private static string? Trial(string folder, Random random)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "progress.store");
        // Some trials start from a store that already holds values, as the game's always does.
        int start = random.Next(2) == 0 ? 0 : random.Next(1, 1000);
        if (start > 0)
        {
            var seeded = new IntStore(path, NullLog.Instance);
            seeded.SetInt("counter", start);
            seeded.SetInt("check", -start);
        }
        int acknowledged = KillWhileWriting(path, random.Next(MaxKillDelayMs));
        var log = new RecordingLog();
        var store = new IntStore(path, log);
        int counter = store.GetInt("counter"), check = store.GetInt("check");
        if (log.Lines.Count > 0)
            return $"loading said: {string.Join(" | ", log.Lines.Select(l => l.Text))}";
        // The write after the last one printed may have reached the disk before the kill, the one after it cannot have.
        if (counter < Math.Max(start, acknowledged) || counter > Math.Max(start, acknowledged) + 1)
            return $"loaded counter={counter}, but {acknowledged} was the last committed";
        // Each value is two writes, counter then check: a kill between them leaves check one behind, never anything else.
        if (check != -counter && check != -(counter - 1))
            return $"loaded counter={counter} with check={check}: a write was half kept";
        return null;
    }

    /// <summary>Starts the writer, kills it <paramref name="delayMs"/> after its first commit, and returns the last value it reported committed.</summary>
    private static int KillWhileWriting(string path, int delayMs)
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "Vinebound.StoreWriter.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(writer);
        info.ArgumentList.Add(path);
        using Process child = Process.Start(info)!;
        int last = 0;
        var firstCommit = new ManualResetEventSlim();
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                Volatile.Write(ref last, int.Parse(line, CultureInfo.InvariantCulture));
                firstCommit.Set();
            }
        });
        firstCommit.Wait(TimeSpan.FromSeconds(20));
        Thread.Sleep(delayMs);
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        reading.Wait();
        return Volatile.Read(ref last);
    }
}
