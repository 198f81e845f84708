using System.Numerics;

namespace Vinebound.Engine.Backend;

/// <summary>Keys the game listens to. The backend maps its own key codes onto these.</summary>
public enum Key
{
    None,
    Left, Right, Up, Down,
    A, D, W, S,
    Space, Enter, Escape, Tab,
    J, K, L, X, Z, C, E, Q, R, M, P,
    F3, F11, LeftAlt, RightAlt, LeftShift,

    // The rest of a full keyboard, so any key can be bound to an action.
    RightShift, LeftControl, RightControl,
    B, F, G, H, I, N, O, T, U, V, Y,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F4, F5, F6, F7, F8, F9, F10, F12,
    Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    Comma, Period, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Minus, Equal, Backslash, Grave,
    Kp0, Kp1, Kp2, Kp3, Kp4, Kp5, Kp6, Kp7, Kp8, Kp9, KpEnter,
}

public enum PadButton
{
    South, East, West, North,
    Start, Select,
    DpadLeft, DpadRight, DpadUp, DpadDown,
    LeftShoulder, RightShoulder,
}

/// <summary>
/// Everything the input devices say in one frame. The pointer is in logical screen pixels
/// (1280×720, y down), already mapped through the window's letterbox.
/// </summary>
public sealed class RawInput
{
    public const int KeyCount = (int)Key.KpEnter + 1;
    public const int PadButtonCount = (int)PadButton.RightShoulder + 1;

    public readonly bool[] Keys = new bool[KeyCount];
    public readonly bool[] PadButtons = new bool[PadButtonCount];
    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerInside;
    public bool PadConnected;
    public float PadLeftX;
    public float PadLeftY;
    public bool WindowFocused = true;

    public bool IsDown(Key key) => Keys[(int)key];

    public bool IsDown(PadButton button) => PadButtons[(int)button];

    public void CopyTo(RawInput other)
    {
        Array.Copy(Keys, other.Keys, KeyCount);
        Array.Copy(PadButtons, other.PadButtons, PadButtonCount);
        other.Pointer = Pointer;
        other.PointerDown = PointerDown;
        other.PointerInside = PointerInside;
        other.PadConnected = PadConnected;
        other.PadLeftX = PadLeftX;
        other.PadLeftY = PadLeftY;
        other.WindowFocused = WindowFocused;
    }
}
