/*
 * Checks where a diagnostic log sends its lines and how it keeps the previous run's file. Each
 * test writes through a DiagnosticLog into two string writers standing for the consoles and a file
 * in a temporary folder of its own, which Dispose deletes. Tests that read the file first let the
 * log's using scope end, so the file is closed and complete. The last test covers RecordingLog,
 * which holds its lines in memory.
 */
using Vinebound.Engine.Services;

namespace Vinebound.Engine.Tests;

public sealed class DiagnosticLogTests : IDisposable
{
    /// <summary>
    /// A regular expression for local time with milliseconds and a signed UTC offset. The log tests
    /// put it into a larger pattern, since the real time can't be known beforehand.
    /// </summary>
    private const string Timestamp = @"\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d";

    private readonly string _dir = Directory.CreateTempSubdirectory("vinebound-log-").FullName;
    private readonly StringWriter _console = new();
    private readonly StringWriter _errorConsole = new();

    private string LogPath => Path.Combine(_dir, "vinebound.log");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Lines_go_to_their_console_and_to_the_file_with_level_and_time()
    {
        var heard = new List<(string, string)>();
        using (var log = new DiagnosticLog(LogPath, _console, _errorConsole, verbose: true))
        {
            log.Logged += (level, text) => heard.Add((level, text));
            log.Info("Interstitial ad loaded with response : ");
            log.Error("banner failed");
        }

        // The consoles and the event get the bare text; only the file adds time and level. The
        // message's trailing space must survive in all of them.
        Assert.Equal("Interstitial ad loaded with response : " + Environment.NewLine, _console.ToString());
        Assert.Equal("banner failed" + Environment.NewLine, _errorConsole.ToString());
        Assert.Equal(new[] { ("info", "Interstitial ad loaded with response : "), ("error", "banner failed") }, heard);
        string[] lines = File.ReadAllLines(LogPath);
        Assert.Equal(2, lines.Length);
        Assert.Matches($"^{Timestamp} \\[info\\] Interstitial ad loaded with response : $", lines[0]);
        Assert.Matches($"^{Timestamp} \\[error\\] banner failed$", lines[1]);
    }

    [Fact]
    public void A_quiet_log_keeps_information_to_the_file_and_shows_errors()
    {
        // Verbose is left out here, and the default is quiet: with a working file, information
        // stays off the console.
        using (var log = new DiagnosticLog(LogPath, _console, _errorConsole))
        {
            log.Info("Creating banner view");
            log.Error("banner failed");
        }

        Assert.Empty(_console.ToString());
        Assert.Equal("banner failed" + Environment.NewLine, _errorConsole.ToString());
        Assert.Contains("[info] Creating banner view", File.ReadAllText(LogPath));
    }

    // A run that fails to start leaves its faults in the log but never pushes the last good run's
    // log out of ".1": failed starts replace each other, a good run rotates as usual.
    [Fact]
    public void Failed_starts_never_rotate_the_last_good_log_away()
    {
        // One call is one whole run of the program: the log opens, writes and closes. A failed
        // start is marked before the log closes.
        void Run(string line, bool fails)
        {
            using var log = new DiagnosticLog(LogPath, _console, _errorConsole);
            log.Info(line);
            if (fails)
                log.MarkStartFailed();
        }

        // The first failure moves "good run" to ".1". The second replaces the first in place and
        // leaves ".1" alone, and so does the next good run, because what it finds is a failed log.
        Run("good run", fails: false);
        Run("first failure", fails: true);
        Run("second failure", fails: true);
        Assert.Contains("good run", File.ReadAllText(LogPath + ".1"));
        Assert.Contains("second failure", File.ReadAllText(LogPath));
        Assert.DoesNotContain("first failure", File.ReadAllText(LogPath));

        Run("good again", fails: false);
        Assert.Contains("good again", File.ReadAllText(LogPath));
        Assert.Contains("good run", File.ReadAllText(LogPath + ".1"));
    }

    [Fact]
    public void The_previous_file_is_kept_as_dot_1_and_older_ones_are_dropped()
    {
        // Two earlier generations are laid down by hand; opening the log must move the newer over
        // the older, unchanged to the byte.
        File.WriteAllText(LogPath + ".1", "two runs ago\n");
        File.WriteAllText(LogPath, "last run\n");

        using (var log = new DiagnosticLog(LogPath, _console, _errorConsole))
            log.Info("this run");

        Assert.Equal("last run\n", File.ReadAllText(LogPath + ".1"));
        Assert.EndsWith("[info] this run", File.ReadAllText(LogPath).TrimEnd());
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_reported_once_and_the_console_goes_on()
    {
        // The parent folder doesn't exist, so opening the file fails.
        string impossible = Path.Combine(_dir, "missing-folder", "vinebound.log");

        using var log = new DiagnosticLog(impossible, _console, _errorConsole);
        // The log is quiet, yet this line reaches the console: with no file to hold information,
        // the console is the only place left for it.
        log.Info("still here");
        log.Error("and here");

        string[] errors = _errorConsole.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // One report of the failed open plus the test's own error. Reporting at each write would
        // give more.
        Assert.Equal(2, errors.Length);
        Assert.StartsWith($"log: cannot open {impossible}", errors[0]);
        Assert.Equal("and here", errors[1]);
        Assert.Contains("still here", _console.ToString());
    }

    [Fact]
    public void A_log_without_a_file_writes_the_consoles_only()
    {
        // A null path means no file is wanted, so unlike a failed open it reports no error, and
        // information again goes to the console.
        using var log = new DiagnosticLog(null, _console, _errorConsole);
        log.Info("hello");

        Assert.Equal("hello" + Environment.NewLine, _console.ToString());
        Assert.Empty(_errorConsole.ToString());
        Assert.Empty(Directory.GetFiles(_dir));
    }

    [Fact]
    public void RecordingLog_keeps_lines_in_order()
    {
        var log = new RecordingLog();
        log.Info("a");
        log.Error("b");

        Assert.Equal(new[] { ("info", "a"), ("error", "b") }, log.Lines);
        Assert.Equal(new[] { "b" }, log.Errors);
    }
}
