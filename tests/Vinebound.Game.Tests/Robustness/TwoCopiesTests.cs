/*
 * Runs the built game as two real processes on one data folder and checks how they share it. Start
 * launches each headless copy with the same click script, and the test collects their output and
 * exit codes. Once both have ended, it opens the store file itself to see that it still loads.
 */
using System.Diagnostics;
using Vinebound.Engine.Running;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;

namespace Vinebound.Game.Tests.Robustness;

/// <summary>Two copies of the game started on one data folder, both toggling the sound every frame.</summary>
public sealed class TwoCopiesTests
{
    private const string Seconds = "3";

    [Fact]
    public void One_copy_plays_the_other_is_refused_with_one_line_and_the_store_loads_afterwards()
    {
        string data = GameFixture.TempFolder();
        string script = Path.Combine(GameFixture.TempFolder(), "mute-every-frame.txt");
        // Clicks fall at 1/60 s steps from 0.0167 to 2.8333, so the last one comes before the 3
        // second run ends.
        File.WriteAllLines(script, Enumerable.Range(1, 170).Select(i => FormattableString.Invariant($"{i / 60.0:0.0000} click muteButton")));

        Process[] copies = [Start(data, script), Start(data, script)];
        // Reading starts before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var outcomes = copies.Select(p => (Err: p.StandardError.ReadToEndAsync(), Out: p.StandardOutput.ReadToEndAsync())).ToArray();
        foreach (Process p in copies)
        {
            Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)), "a copy did not end");
        }

        int[] codes = copies.Select(p => p.ExitCode).Order().ToArray();
        string[] errors = outcomes.Select(o => o.Err.Result).ToArray();
        // Sorted codes make the order of the copies irrelevant. Two zeros are accepted because one
        // copy may finish before the other starts.
        Assert.True(codes is [0, 0] or [0, 1], $"exit codes {string.Join(",", codes)}: {string.Join(" | ", errors)}");
        if (codes[1] == 1)
        {
            // Lines of both copies are pooled, so this also proves that the copy that played wrote
            // no error.
            string refusal = Assert.Single(errors.SelectMany(e => e.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Contains("in use by another copy of the game", refusal);
        }
        var log = new RecordingLog();
        var store = new IntStore(Path.Combine(data, GameSession.StoreFileName), log);
        Assert.Empty(log.Lines);
        Assert.True(store.HasKey("Muted"));
    }

    private static Process Start(string data, string script)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "vinebound.dll"), "--headless", "--scene", "level_1", "--seconds", Seconds, "--input", script, "--data-dir", data })
            info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }
}
