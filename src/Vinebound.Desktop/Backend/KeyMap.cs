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
            if (i != (int)Key.None && table[i] == KeyboardKey.Null)
            {
                BackendLog.Warn($"key {(Key)i} has no desktop key and will never read as held");
            }
        }
        return table;
    }

    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.A => KeyboardKey.A,
        Key.D => KeyboardKey.D,
        Key.W => KeyboardKey.W,
        Key.S => KeyboardKey.S,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.J => KeyboardKey.J,
        Key.K => KeyboardKey.K,
        Key.L => KeyboardKey.L,
        Key.X => KeyboardKey.X,
        Key.Z => KeyboardKey.Z,
        Key.C => KeyboardKey.C,
        Key.E => KeyboardKey.E,
        Key.Q => KeyboardKey.Q,
        Key.R => KeyboardKey.R,
        Key.M => KeyboardKey.M,
        Key.P => KeyboardKey.P,
        Key.F3 => KeyboardKey.F3,
        Key.F11 => KeyboardKey.F11,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.LeftShift => KeyboardKey.LeftShift,
        _ => KeyboardKey.Null,
    };
}
