using Vinebound.Engine.Backend;

namespace Vinebound.Engine.Share;

/// <summary>
/// Where a shared picture may be written. It goes into the data folder only, and never through a
/// link planted under the picture's name (which the clock makes easy to guess): a name held by a
/// link or a folder is refused. The picture is drawn into a hidden file of an unguessable name
/// first, then renamed in one step over the name; a rename replaces the name itself, so even a
/// link planted in between is replaced rather than followed. A plain file of the name (the
/// picture of a share a moment earlier, in the same second) is replaced.
/// </summary>
internal static class SharedPicture
{
    /// <summary>Null when a new picture may be written at <paramref name="path"/>, else why not.</summary>
    public static string? Fault(string path, string dataFolder)
    {
        string full, folder;
        try
        {
            full = Path.GetFullPath(path);
            folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{path}' is not a usable path";
        }
        if (!full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return $"{full} is outside the data folder {folder}";
        if (HeldByLinkOrFolder(full))
            return $"{full} is a link or a folder, not a picture";
        return null;
    }

    /// <summary>
    /// Captures into a hidden file beside <paramref name="path"/> and renames it to that name.
    /// <paramref name="failure"/> says why a picture taken was not kept.
    /// </summary>
    public static bool Write(string path, IScreenCapture capture, out string? failure)
    {
        failure = null;
        string full = Path.GetFullPath(path);
        string hidden = Path.Combine(Path.GetDirectoryName(full)!, $".share-{Guid.NewGuid():N}.png");
        if (!capture.CapturePng(hidden))
        {
            Discard(hidden);
            return false;
        }
        try
        {
            File.Move(hidden, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Discard(hidden);
            failure = $"{full} cannot be written ({e.Message})";
            return false;
        }
    }

    // A link counts even when it points nowhere: writing to it would create its target.
    private static bool HeldByLinkOrFolder(string full) =>
        Directory.Exists(full) || new FileInfo(full).LinkTarget is not null;

    private static void Discard(string hidden)
    {
        try
        {
            File.Delete(hidden);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A hidden leftover in the data folder harms nothing.
        }
    }
}
