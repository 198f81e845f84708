using System.Numerics;
using Raylib_cs;
using Vinebound.Engine.Backend;

namespace Vinebound.Desktop.Backend;

/// <summary>Reads keyboard, mouse (or first touch) and the first gamepad from raylib.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int Pad = 0;

    /// <summary>The raylib button behind each <see cref="PadButton"/>, indexed by <c>(int)PadButton</c>.</summary>
    private static readonly GamepadButton[] PadButtons =
    [
        GamepadButton.RightFaceDown,  // South
        GamepadButton.RightFaceRight, // East
        GamepadButton.RightFaceLeft,  // West
        GamepadButton.RightFaceUp,    // North
        GamepadButton.MiddleRight,    // Start
        GamepadButton.MiddleLeft,     // Select
        GamepadButton.LeftFaceLeft,   // DpadLeft
        GamepadButton.LeftFaceRight,  // DpadRight
        GamepadButton.LeftFaceUp,     // DpadUp
        GamepadButton.LeftFaceDown,   // DpadDown
        GamepadButton.LeftTrigger1,   // LeftShoulder
        GamepadButton.RightTrigger1,  // RightShoulder
    ];

    private readonly RaylibRenderer? _renderer;

    /// <summary>Reads the devices; with the renderer, the pointer follows the picture and strips it last drew.</summary>
    public RaylibInputSource(RaylibRenderer? renderer = null) => _renderer = renderer;

    /// <inheritdoc />
    public void Poll(RawInput state)
    {
        KeyboardKey[] keys = KeyMap.ByKey;
        for (int i = 0; i < keys.Length; i++)
        {
            state.Keys[i] = keys[i] != KeyboardKey.Null && Raylib.IsKeyDown(keys[i]);
        }

        bool touching = Raylib.GetTouchPointCount() > 0;
        Vector2 windowPoint = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        // The layout of the last drawn frame, banner strips included, is what the player is pointing at.
        Letterbox box = _renderer?.LayoutFor(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) ?? Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        state.Pointer = box.ToLogical(windowPoint);
        state.PointerInside = box.InArea(windowPoint) && (touching || Raylib.IsCursorOnScreen());
        state.PointerDown = touching || Raylib.IsMouseButtonDown(MouseButton.Left);

        state.PadConnected = Raylib.IsGamepadAvailable(Pad);
        if (state.PadConnected)
        {
            // raylib reports the stick with y growing downwards, the same way as the screen.
            state.PadLeftX = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
            state.PadLeftY = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
            for (int i = 0; i < PadButtons.Length; i++)
            {
                state.PadButtons[i] = Raylib.IsGamepadButtonDown(Pad, PadButtons[i]);
            }
        }
        else
        {
            state.PadLeftX = 0f;
            state.PadLeftY = 0f;
            Array.Clear(state.PadButtons);
        }

        state.WindowFocused = Raylib.IsWindowFocused();
    }
}
