using Raylib_cs;
using Vinebound.Engine.Backend;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// The window's fullscreen switch. F11 or Alt+Enter swaps between the resizable window and a
/// borderless window covering the monitor; leaving it gives back the window's previous size and place.
/// </summary>
public sealed class WindowModes : IGameWindow
{
    /// <summary>True while the window covers the monitor.</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <inheritdoc />
    public bool Fullscreen
    {
        get => IsFullscreen;
        set
        {
            if (value != IsFullscreen)
            {
                ToggleFullscreen();
            }
        }
    }

    /// <summary>Reads the fullscreen keys; called once a frame, after input events were polled.</summary>
    public void Update()
    {
        bool altHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (altHeld && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            ToggleFullscreen();
        }
    }

    /// <summary>
    /// Swaps modes. Borderless rather than exclusive fullscreen, so alt-tabbing away is instant
    /// and the monitor keeps its own resolution; raylib remembers the windowed size and position.
    /// </summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();
}
