using Raylib_cs;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Running;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Keeps the window open on the start-up error screen until the player closes it (or presses Esc
/// or Enter), so a game started from a desktop icon does not just vanish.
/// </summary>
internal static class ErrorWindow
{
    public static void Show(RaylibHost host, StartupFault fault, RunOptions options)
    {
        string shipped = GameSession.DefaultContentFolder();
        (BitmapFont? font, AssetCatalog assets) = ErrorScreen.FindFont(options.ContentDir ?? shipped, shipped);
        var frame = new DrawList();
        ErrorScreen.Paint(frame, font, fault.Lines, fault.LogFile);
        double shown = 0;
        // --seconds still ends the run, so scripted checks of the screen finish on their own.
        while (!host.ShouldClose && !(options.Seconds is double s && shown >= s))
        {
            host.Backends.Renderer.Render(frame, assets);
            if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Enter))
            {
                break;
            }
            shown += host.NextFrameSeconds();
        }
        if (options.ScreenshotFile is { } shot)
        {
            host.Backends.Capture.CapturePng(shot);
        }
    }
}
