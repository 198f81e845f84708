using System.Globalization;
using Vinebound.Engine.Backend;

namespace Vinebound.Engine.Running;

/// <summary>
/// A played-back input script: one action a line, <c>TIME VERB ARGS</c>, TIME in seconds,
/// <c>#</c> to the end of a line is a comment. Verbs: <c>axis NAME VALUE</c>, <c>down NAME</c>,
/// <c>up NAME</c>, <c>press NAME</c>, <c>click OBJECTNAME</c>, <c>key KEYNAME</c>, <c>adclose</c>.
/// </summary>
public sealed class InputScript
{
    private static readonly Dictionary<string, (ScriptVerb Verb, int Args)> Verbs = new(StringComparer.Ordinal)
    {
        ["axis"] = (ScriptVerb.Axis, 2),
        ["down"] = (ScriptVerb.Down, 1),
        ["up"] = (ScriptVerb.Up, 1),
        ["press"] = (ScriptVerb.Press, 1),
        ["click"] = (ScriptVerb.Click, 1),
        ["key"] = (ScriptVerb.Key, 1),
        ["adclose"] = (ScriptVerb.AdClose, 0),
    };

    private static readonly char[] Blanks = [' ', '\t'];

    private InputScript(IReadOnlyList<ScriptAction> actions) => Actions = actions;

    /// <summary>The actions in time order; actions at the same time keep their order in the file.</summary>
    public IReadOnlyList<ScriptAction> Actions { get; }

    /// <summary>Reads the script file at <paramref name="path"/>; errors name the path as given.</summary>
    public static InputScript Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>
    /// Reads a script. Throws <see cref="FormatException"/> with one line
    /// <c>FILE:LINE: what is wrong</c> at the first bad line.
    /// </summary>
    public static InputScript Parse(string text, string fileName)
    {
        var actions = new List<ScriptAction>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            string[] words = (hash >= 0 ? line[..hash] : line)
                .Split(Blanks, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words.Length == 0)
                continue;
            try
            {
                actions.Add(ParseAction(words, i + 1));
            }
            catch (FormatException e)
            {
                throw new FormatException($"{fileName}:{i + 1}: {e.Message}");
            }
        }
        // OrderBy is a stable sort, which keeps "down" before "up" when both share a time.
        return new InputScript([.. actions.OrderBy(a => a.Time)]);
    }

    private static ScriptAction ParseAction(string[] words, int line)
    {
        if (!double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double time)
            || !double.IsFinite(time) || time < 0)
            throw new FormatException($"'{words[0]}' is not a time in seconds (a number >= 0)");
        if (words.Length < 2)
            throw new FormatException("missing verb after the time");
        if (!Verbs.TryGetValue(words[1], out var verb))
            throw new FormatException($"unknown verb '{words[1]}' (expected {string.Join(", ", Verbs.Keys)})");

        int given = words.Length - 2;
        if (given < verb.Args)
            throw new FormatException($"'{words[1]}' needs {Usage(words[1])}");
        if (given > verb.Args)
            throw new FormatException($"extra argument '{words[2 + verb.Args]}' after '{words[1]}'");

        return verb.Verb switch
        {
            ScriptVerb.AdClose => new ScriptAction(time, verb.Verb, "", 0f, line),
            ScriptVerb.Axis => new ScriptAction(time, verb.Verb, words[2], ParseAxisValue(words[3]), line),
            ScriptVerb.Key => new ScriptAction(time, verb.Verb, ParseKey(words[2]), 0f, line),
            _ => new ScriptAction(time, verb.Verb, words[2], 0f, line),
        };
    }

    private static float ParseAxisValue(string word)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            || !float.IsFinite(value) || value < -1f || value > 1f)
            throw new FormatException($"axis value '{word}' is not a number from -1 to 1");
        return value;
    }

    // Matched by name only, so that a number such as "3" is not taken as the key with that value.
    private static string ParseKey(string word)
    {
        string? name = Enum.GetNames<Key>()
            .FirstOrDefault(n => n != nameof(Key.None) && string.Equals(n, word, StringComparison.OrdinalIgnoreCase));
        return name ?? throw new FormatException($"unknown key '{word}' (for example Escape, Space, F3)");
    }

    private static string Usage(string verb) => verb switch
    {
        "axis" => "a name and a value: axis NAME VALUE",
        "click" => "an object name: click OBJECTNAME",
        "key" => "a key name: key KEYNAME",
        _ => $"a button name: {verb} NAME",
    };
}
