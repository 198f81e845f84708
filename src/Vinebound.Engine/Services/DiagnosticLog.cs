using System.Globalization;
using System.Text;

namespace Vinebound.Engine.Services;

/// <summary>
/// The run's diagnostic log. Every line goes to the log file (when there is one) as
/// <c>TIMESTAMP [info] text</c> / <c>TIMESTAMP [error] text</c>; errors also go to the error console,
/// information lines to the console only when asked for (verbose) or when there is no file to keep them.
/// The previous run's file is kept as <c>NAME.1</c>, unless that run never started: its file is
/// simply replaced, so a string of failed starts never pushes the last good run's log away.
/// </summary>
public sealed class DiagnosticLog : ILog, IDisposable
{
    private const string TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffzzz";

    /// <summary>The level of the closing line of a run that failed to start.</summary>
    private const string FailedLevel = "failed";

    /// <summary>How much of the end of the previous file is read to see how that run ended, bytes.</summary>
    private const int TailBytes = 4096;

    private readonly TextWriter _console;
    private readonly TextWriter _errorConsole;
    private readonly bool _verbose;
    private readonly Lock _lock = new();
    private StreamWriter? _file;
    private string? _filePath;

    /// <summary>
    /// Starts the log. A null <paramref name="logFilePath"/> logs to the consoles only; a file that
    /// cannot be opened is reported once on <paramref name="errorConsole"/> and the log goes on without it.
    /// <paramref name="verbose"/> shows information lines on <paramref name="console"/> too.
    /// </summary>
    public DiagnosticLog(string? logFilePath, TextWriter console, TextWriter errorConsole, bool verbose = false)
    {
        _console = console;
        _errorConsole = errorConsole;
        _verbose = verbose;
        if (logFilePath is not null)
            OpenFile(logFilePath);
    }

    /// <summary>Raised after each line with its level ("info" or "error") and text; the run trace listens.</summary>
    public event Action<string, string>? Logged;

    /// <summary>The log file's path, or null when the log has no file.</summary>
    public string? FilePath => _file is null ? null : _filePath;

    public void Info(string text) => Write("info", text, _verbose || _file is null ? _console : null);

    public void Error(string text) => Write("error", text, _errorConsole);

    /// <summary>The console and the trace get the text as it is; the log file names the object after it.</summary>
    public void Error(string text, Core.GameObject context) => Write("error", text, _errorConsole, context.Name);

    /// <summary>
    /// Closes the file with a line saying the game did not start, so the next run replaces this
    /// file instead of keeping it as the previous run's log.
    /// </summary>
    public void MarkStartFailed()
    {
        lock (_lock)
            WriteToFile(FailedLevel, "the game did not start");
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void OpenFile(string path)
    {
        try
        {
            // One generation is enough to see what the run before a crash said.
            if (File.Exists(path) && !EndedInFailedStart(path))
                File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
            _filePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _errorConsole.WriteLine($"log: cannot open {path}: {e.Message}; logging to the console only");
        }
    }

    /// <summary>Whether the file's last line is a failed start's closing line; a file that cannot be read counts as a good run's.</summary>
    private static bool EndedInFailedStart(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            stream.Seek(Math.Max(0, stream.Length - TailBytes), SeekOrigin.Begin);
            using var reader = new StreamReader(stream, Encoding.UTF8);
            string tail = reader.ReadToEnd().TrimEnd();
            int lastLine = tail.LastIndexOf('\n') + 1;
            return tail.AsSpan(lastLine).Contains($" [{FailedLevel}] ", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Write(string level, string text, TextWriter? console, string? objectName = null)
    {
        lock (_lock)
        {
            console?.WriteLine(text);
            WriteToFile(level, objectName is null ? text : $"{text} (object \"{objectName}\")");
        }
        Logged?.Invoke(level, text);
    }

    private void WriteToFile(string level, string text)
    {
        if (_file is null)
            return;
        try
        {
            string stamp = DateTimeOffset.Now.ToString(TimestampFormat, CultureInfo.InvariantCulture);
            _file.WriteLine($"{stamp} [{level}] {text}");
        }
        catch (IOException e)
        {
            // A full disk must not stop the game; say so once and keep the console going.
            _errorConsole.WriteLine($"log: cannot write {_filePath}: {e.Message}; logging to the console only");
            var broken = _file;
            _file = null;
            try { broken.Dispose(); } catch (IOException) { }
        }
    }
}
