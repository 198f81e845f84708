using Raylib_cs;
using Vinebound.Engine.Backend;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Saves the game picture of the renderer's last finished frame, without the letterbox bars or the
/// banner strips, at the size it had in the window; or, for a screenshot of the window, the picture
/// with its banner strips.
/// </summary>
public sealed class RaylibScreenCapture : IScreenCapture
{
    private readonly RaylibRenderer _renderer;

    /// <summary>Captures what <paramref name="renderer"/> last drew.</summary>
    public RaylibScreenCapture(RaylibRenderer renderer) => _renderer = renderer;

    /// <inheritdoc />
    public bool CapturePng(string path)
    {
        Letterbox box = _renderer.LastLetterbox;
        return Save(path, new Rectangle(box.X, box.Y, box.Width, box.Height));
    }

    /// <summary>Saves the picture together with the banner strips above and below it, as the window shows them.</summary>
    public bool CaptureWithStripsPng(string path)
    {
        Letterbox box = _renderer.LastLetterbox;
        return Save(path, new Rectangle(box.X, box.AreaY, box.Width, box.AreaHeight));
    }

    private bool Save(string path, Rectangle crop)
    {
        if (!_renderer.HasFrame)
        {
            return false;
        }
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            BackendLog.Warn($"cannot create the folder for screenshot {path}: {e.Message}");
            return false;
        }

        if (_renderer.ReadLastFrame(crop) is not Image image)
        {
            return false;
        }
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                BackendLog.Warn($"screenshot could not be written: {path}");
                return false;
            }
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
