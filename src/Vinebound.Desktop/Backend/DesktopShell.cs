using System.Diagnostics;
using Vinebound.Engine.Backend;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Hands addresses and folders to the system's own opener. The target always travels as one
/// argument of a directly started program, never through a shell, so nothing in it is interpreted.
/// </summary>
public sealed class DesktopShell : IDesktopShell
{
    /// <inheritdoc />
    public bool OpenUrl(string url)
    {
        // The engine checks its allow-list first; this is the last guard before another program runs.
        if (!IsSafeHttps(url))
        {
            BackendLog.Warn($"refused to open {url}: only plain https addresses are opened");
            return false;
        }
        return Launch(url);
    }

    /// <inheritdoc />
    public bool RevealFile(string path)
    {
        string? folder;
        try
        {
            folder = Path.GetDirectoryName(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            BackendLog.Warn($"cannot show {path}: {e.Message}");
            return false;
        }
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            BackendLog.Warn($"cannot show {path}: its folder does not exist");
            return false;
        }
        return Launch(folder);
    }

    internal static bool IsSafeHttps(string url)
    {
        if (!url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        foreach (char c in url)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                return false;
            }
        }
        return Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>True when the opener started; what it does with the target after that is the desktop's affair.</summary>
    private static bool Launch(string target)
    {
        // Whatever goes wrong out here (no opener installed, no desktop session) must not stop the game.
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(target);
        try
        {
            using Process? process = Process.Start(start);
            if (process is null)
            {
                BackendLog.Warn($"{start.FileName} did not start for {target}");
                return false;
            }
            return true;
        }
        catch (Exception e)
        {
            BackendLog.Warn($"could not run {start.FileName} for {target}: {e.Message}");
            return false;
        }
    }
}
