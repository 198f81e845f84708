using Vinebound.Engine.Backend;

namespace Vinebound.Engine.Input;

/// <summary>How keys and gamepad buttons are written: on screen for the player, and in the settings file.</summary>
public static class KeyNames
{
    /// <summary>The key as the options screen shows it.</summary>
    public static string Show(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        >= Key.Kp0 and <= Key.Kp9 => "NUM " + (char)('0' + (key - Key.Kp0)),
        Key.KpEnter => "NUM ENTER",
        Key.Escape => "ESC",
        Key.LeftShift => "L SHIFT",
        Key.RightShift => "R SHIFT",
        Key.LeftControl => "L CTRL",
        Key.RightControl => "R CTRL",
        Key.LeftAlt => "L ALT",
        Key.RightAlt => "R ALT",
        Key.PageUp => "PG UP",
        Key.PageDown => "PG DOWN",
        Key.Backspace => "BACKSPACE",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>The gamepad button as the options screen shows it: by where it sits, as pads print different marks on them.</summary>
    public static string Show(PadButton button) => button switch
    {
        PadButton.South => "BOTTOM BUTTON",
        PadButton.East => "RIGHT BUTTON",
        PadButton.West => "LEFT BUTTON",
        PadButton.North => "TOP BUTTON",
        PadButton.DpadLeft => "D-PAD LEFT",
        PadButton.DpadRight => "D-PAD RIGHT",
        PadButton.DpadUp => "D-PAD UP",
        PadButton.DpadDown => "D-PAD DOWN",
        PadButton.LeftShoulder => "L SHOULDER",
        PadButton.RightShoulder => "R SHOULDER",
        _ => button.ToString().ToUpperInvariant(),
    };

    /// <summary>Reads a key's name from the settings file (its name in <see cref="Key"/>, any case).</summary>
    public static bool TryParse(string text, out Key key) =>
        Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(text, out _);

    public static bool TryParse(string text, out PadButton button) =>
        Enum.TryParse(text, ignoreCase: true, out button) && Enum.IsDefined(button) && !int.TryParse(text, out _);
}
