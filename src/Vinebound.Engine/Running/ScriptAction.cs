namespace Vinebound.Engine.Running;

/// <summary>What one line of an input script does.</summary>
public enum ScriptVerb
{
    /// <summary>Set the virtual axis <see cref="ScriptAction.Name"/> to <see cref="ScriptAction.Value"/>.</summary>
    Axis,

    /// <summary>Hold the virtual button down.</summary>
    Down,

    /// <summary>Release the virtual button.</summary>
    Up,

    /// <summary>Down, then up one frame later; the runner splits it into the two.</summary>
    Press,

    /// <summary>Click the UI button of the object with that name, through the UI.</summary>
    Click,

    /// <summary>Press a keyboard key as a player would; the name is a <see cref="Backend.Key"/> name.</summary>
    Key,

    /// <summary>Close the full-screen house ad early.</summary>
    AdClose,
}

/// <summary>
/// One action of an input script, due at <paramref name="Time"/> seconds of unscaled time.
/// <paramref name="Name"/> is the axis, button or object name, or for <see cref="ScriptVerb.Key"/>
/// the key's name spelt as in <see cref="Backend.Key"/>; it is empty for <see cref="ScriptVerb.AdClose"/>.
/// <paramref name="Value"/> is used by <see cref="ScriptVerb.Axis"/> only. <paramref name="Line"/>
/// is the 1-based line of the script, for messages.
/// </summary>
public sealed record ScriptAction(double Time, ScriptVerb Verb, string Name, float Value, int Line);
