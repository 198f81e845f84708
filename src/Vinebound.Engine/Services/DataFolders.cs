using System.Runtime.InteropServices;

namespace Vinebound.Engine.Services;

/// <summary>
/// Where the game keeps what it writes: the store, the diagnostic log and saved pictures.
/// </summary>
public static class DataFolders
{
    private const string LinuxFolderName = "vinebound";
    private const string DesktopFolderName = "Vinebound";

    /// <summary>
    /// The data folder for this run: <paramref name="dataDirOption"/> (made absolute) when given,
    /// else the platform's per-user data folder. Creates nothing; see <see cref="EnsureExists"/>.
    /// </summary>
    public static string Resolve(string? dataDirOption) =>
        Resolve(dataDirOption, CurrentPlatform(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>Creates <paramref name="folder"/> and its parents if missing, and returns it.</summary>
    public static string EnsureExists(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }

    internal static string Resolve(string? dataDirOption, OSPlatform platform,
        Func<string, string?> environment, string home, string appData)
    {
        if (!string.IsNullOrEmpty(dataDirOption))
            return Path.GetFullPath(dataDirOption);
        if (platform == OSPlatform.Windows)
            return Path.Combine(appData, DesktopFolderName);
        if (platform == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", DesktopFolderName);

        // A relative or empty XDG_DATA_HOME is invalid by the XDG rules and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, LinuxFolderName);
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
