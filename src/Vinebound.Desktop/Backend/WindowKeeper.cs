using System.Numerics;
using Raylib_cs;
using Vinebound.Engine.PlayerSettings;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Puts the window back where the player left it at start (size, place, full screen) and keeps the
/// settings up to date as the player moves, resizes or switches it, so the next run opens the same way.
/// </summary>
public sealed class WindowKeeper
{
    /// <summary>Part of a window, px, that must lie on some monitor for a saved place to be used.</summary>
    private const int MinVisible = 80;

    private readonly WindowModes _window;
    private readonly SettingsService _settings;
    private WindowPlacement? _lastWindowed;
    private WindowPlacement? _firstWindowed;

    public WindowKeeper(WindowModes window, SettingsService settings)
    {
        _window = window;
        _settings = settings;
    }

    /// <summary>Restores the saved window; call once, after the settings are loaded.</summary>
    public void Restore()
    {
        GameSettings s = _settings.Values;
        if (s.Window is WindowPlacement place)
        {
            // The window is placed while windowed, so that leaving full screen later brings it back here.
            _window.Fullscreen = false;
            Raylib.SetWindowSize(place.Width, place.Height);
            if (OnSomeMonitor(place))
            {
                Raylib.SetWindowPosition(place.X, place.Y);
            }
        }
        if (s.Fullscreen != _window.IsFullscreen)
        {
            _window.Fullscreen = s.Fullscreen;
        }
        _lastWindowed = s.Window;
    }

    /// <summary>Once a frame: notes the windowed place and follows a switch made with F11 or Alt+Enter.</summary>
    public void Frame()
    {
        if (!_window.IsFullscreen)
        {
            Vector2 at = Raylib.GetWindowPosition();
            _lastWindowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _firstWindowed ??= _lastWindowed;
        }
        if (_window.IsFullscreen != _settings.Values.Fullscreen)
        {
            _settings.Values.Fullscreen = _window.IsFullscreen;
            _settings.Commit();
        }
    }

    /// <summary>
    /// Saves the window's last windowed place and size, if it changed. A damaged settings file is
    /// only replaced when the player did move or resize the window, never just for opening it.
    /// </summary>
    public void Remember()
    {
        bool untouched = _lastWindowed == _firstWindowed;
        if (untouched && _settings.File is { Damaged: true })
        {
            return;
        }
        if (_lastWindowed is WindowPlacement place && place != _settings.Values.Window)
        {
            _settings.Values.Window = place;
            _settings.Commit();
        }
    }

    private static bool OnSomeMonitor(WindowPlacement p)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            Vector2 at = Raylib.GetMonitorPosition(m);
            int w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
            bool overlapsX = p.X + p.Width - MinVisible >= at.X && p.X + MinVisible <= at.X + w;
            bool overlapsY = p.Y >= at.Y - MinVisible / 2 && p.Y + MinVisible <= at.Y + h;
            if (overlapsX && overlapsY)
            {
                return true;
            }
        }
        return false;
    }
}
