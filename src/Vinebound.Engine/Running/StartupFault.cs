namespace Vinebound.Engine.Running;

/// <summary>
/// The game could not start: its content has faults, or a file the command line names is unusable.
/// Each line is one fault, as <c>--validate</c> prints it; every line is already in the log and on
/// the error console by the time this is thrown. The executable shows them and exits with code 1.
/// </summary>
public sealed class StartupFault : Exception
{
    public StartupFault(IReadOnlyList<string> lines, string? logFile)
        : base(lines.Count > 0 ? lines[0] : "the game could not start")
    {
        Lines = lines;
        LogFile = logFile;
    }

    public StartupFault()
        : this([], null)
    {
    }

    public StartupFault(string message)
        : this([message], null)
    {
    }

    public StartupFault(string message, Exception innerException)
        : base(message, innerException)
    {
        Lines = [message];
    }

    /// <summary>The faults, one line each, in the order they were found.</summary>
    public IReadOnlyList<string> Lines { get; } = [];

    /// <summary>The log file that holds the lines, when there is one.</summary>
    public string? LogFile { get; }
}
