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
    public const int KeyCount = (int)Key.LeftShift + 1;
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
