using Raylib_cs;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Services;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Owns the game window and the audio device and builds the desktop backends on them.
/// Create one on the main thread, run the frame loop while <see cref="ShouldClose"/> is false,
/// then dispose it.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>Smallest window, px: half the logical screen, where text is still readable.</summary>
    private const int MinWidth = 640;
    private const int MinHeight = 360;

    /// <summary>Frame rate cap, Hz, for drivers that ignore the vsync request.</summary>
    private const int FallbackFps = 60;

    /// <summary>Longest frame handed to the game, s: a stall (dragging the window, a breakpoint) is not simulated.</summary>
    private const float MaxFrameSeconds = 0.25f;

    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudioDevice _audio;
    private bool _disposed;

    /// <summary>Opens the window and the audio device (the game runs silent without one).</summary>
    /// <exception cref="InvalidOperationException">No window could be opened (no display or no OpenGL).</exception>
    public RaylibHost(string title = "Vinebound", int width = 1280, int height = 720)
        : this(OpenAudioBeside(), title, width, height)
    {
    }

    /// <summary>Opens the window, with the audio device <paramref name="audio"/> opening meanwhile (see <see cref="OpenAudio"/>).</summary>
    /// <remarks>Raylib's log level must already be set: setting it here could undo the sound device's quiet start.</remarks>
    /// <exception cref="InvalidOperationException">No window could be opened (no display or no OpenGL).</exception>
    public RaylibHost(Task<RaylibAudioDevice> audio, string title = "Vinebound", int width = 1280, int height = 720)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        StartupTimeline.Mark("window: InitWindow called");
        Raylib.InitWindow(width, height, title);
        StartupTimeline.Mark("window: InitWindow returned");
        _audio = audio.Result;
        if (!Raylib.IsWindowReady())
        {
            _audio.Dispose();
            throw new InvalidOperationException("could not open the game window (is there a display with OpenGL 3.3?)");
        }
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetTargetFPS(FallbackFps);
        // Escape opens the game's pause menu; it must not close the window.
        Raylib.SetExitKey(KeyboardKey.Null);

        var window = new WindowModes();
        _renderer = new RaylibRenderer(window);
        Window = window;
        Capture = new RaylibScreenCapture(_renderer);
        Backends = new Backends(_renderer, _audio, new RaylibInputSource(_renderer), Capture, new DesktopShell()) { Window = window };
    }

    /// <summary>Opens the default audio device on the calling thread; any thread will do, and it takes a while.</summary>
    public static RaylibAudioDevice OpenAudio()
    {
        var device = new RaylibAudioDevice();
        StartupTimeline.Mark("sound device open");
        return device;
    }

    /// <summary>The sound device needs nothing from the window, and both take a while to open: they open side by side.</summary>
    private static Task<RaylibAudioDevice> OpenAudioBeside()
    {
        // Routine start-up chatter stays out of the terminal; warnings still show.
        DeviceChatter.ApplyLevel();
        return SideThread.Run("sound device", OpenAudio);
    }

    /// <summary>Hands the renderer pictures decoded ahead of the first frame (it frees them).</summary>
    /// <remarks>With the catalog the first scene will draw from, they are uploaded at once rather than by the first frame.</remarks>
    public void UseDecoded(DecodedImages images, AssetCatalog? assets = null)
    {
        _renderer.UseDecoded(images);
        if (assets is not null)
        {
            _renderer.UploadDecoded(assets);
        }
    }

    /// <summary>The screen capture, which also saves the window's picture with its banner strips.</summary>
    public RaylibScreenCapture Capture { get; }

    /// <summary>The raylib renderer, audio, input, capture and shell for the engine.</summary>
    public Backends Backends { get; }

    /// <summary>The window's fullscreen switch (F11 and Alt+Enter already use it).</summary>
    public WindowModes Window { get; }

    /// <summary>True once the player has asked to close the window.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>
    /// Sets the window's icon from a PNG file (a strip of frames gives its first, square frame);
    /// a missing or broken file leaves the default icon.
    /// </summary>
    public void SetIcon(string pngPath)
    {
        if (!File.Exists(pngPath))
        {
            return;
        }
        Image icon = Raylib.LoadImage(pngPath);
        if (Raylib.IsImageValid(icon))
        {
            if (icon.Width > icon.Height)
            {
                Raylib.ImageCrop(ref icon, new Rectangle(0, 0, icon.Height, icon.Height));
            }
            Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(icon);
        }
        Raylib.UnloadImage(icon);
    }

    /// <summary>Seconds since the previous frame, at most a quarter of a second.</summary>
    public float NextFrameSeconds() => Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds);

    /// <summary>Frees textures and sounds, then closes the audio device and the window.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _renderer.Dispose();
        _audio.Dispose();
        Raylib.CloseWindow();
    }
}
