namespace Vinebound.Engine.Services;

/// <summary>
/// The game's diagnostic log: two levels, information and error. Components write the exact
/// lines the game is known by; the log adds nothing to the text on the console.
/// </summary>
public interface ILog
{
    /// <summary>Writes one information line.</summary>
    void Info(string text);

    /// <summary>Writes one error line.</summary>
    void Error(string text);

    /// <summary>
    /// Writes one error line about a scene object. The text stays exactly as given; logs that can
    /// show where it came from name the object beside it.
    /// </summary>
    void Error(string text, Core.GameObject context) => Error(text);
}

/// <summary>A log that drops every line: tools and tests that do not care what is said.</summary>
public sealed class NullLog : ILog
{
    /// <summary>One shared instance; it holds no state.</summary>
    public static readonly NullLog Instance = new();

    public void Info(string text) { }

    public void Error(string text) { }
}

/// <summary>A log that keeps every line in order, so a test can read back what was said.</summary>
public sealed class RecordingLog : ILog
{
    /// <summary>Every line so far, oldest first; Level is "info" or "error".</summary>
    public List<(string Level, string Text)> Lines { get; } = [];

    /// <summary>The texts of the error lines only, oldest first.</summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == "error").Select(l => l.Text);

    public void Info(string text) => Lines.Add(("info", text));

    public void Error(string text) => Lines.Add(("error", text));

    /// <summary>The objects named by error lines about a scene object, oldest first.</summary>
    public List<Core.GameObject> ErrorContexts { get; } = [];

    public void Error(string text, Core.GameObject context)
    {
        Error(text);
        ErrorContexts.Add(context);
    }
}
