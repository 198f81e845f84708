/*
 * Translates the engine's key numbers into raylib's through a table filled once, when the class is
 * first used. Build asks ToRaylib for each key, so later lookups are plain array reads with no
 * enum parsing.
 */
using Raylib_cs;
using Vinebound.Engine.Backend;

namespace Vinebound.Desktop.Backend;

/// <summary>The raylib key behind each <see cref="Key"/> the game listens to.</summary>
internal static class KeyMap
{
    /// <summary>Indexed by <c>(int)Key</c>; <see cref="Key.None"/> maps to <see cref="KeyboardKey.Null"/>.</summary>
    public static readonly KeyboardKey[] ByKey = Build();

    private static KeyboardKey[] Build()
    {
        var table = new KeyboardKey[RawInput.KeyCount];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = ToRaylib((Key)i);
            // None is meant to be Null; for any other key Null means that no match was found.
            if (i != (int)Key.None && table[i] == KeyboardKey.Null)
            {
                BackendLog.Warn($"key {(Key)i} has no desktop key and will never read as held");
            }
        }
        return table;
    }

    /// <summary>
    /// Digit ranges map by offset, so D3 becomes Zero + 3, which is Three; both enums must keep
    /// their digits consecutive. Keys without an arm are matched by exact name, and an unknown name
    /// gives Null, which Build reports.
    /// </summary>
    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        // Letters, digits and function keys share their names with raylib's.
        >= Key.D0 and <= Key.D9 => KeyboardKey.Zero + (key - Key.D0),
        >= Key.Kp0 and <= Key.Kp9 => KeyboardKey.Kp0 + (key - Key.Kp0),
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Enter => KeyboardKey.Enter,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Slash => KeyboardKey.Slash,
        Key.Equal => KeyboardKey.Equal,
        Key.Grave => KeyboardKey.Grave,
        Key.KpEnter => KeyboardKey.KpEnter,
        Key.None => KeyboardKey.Null,
        _ => Enum.TryParse(key.ToString(), out KeyboardKey same) ? same : KeyboardKey.Null,
    };
}
