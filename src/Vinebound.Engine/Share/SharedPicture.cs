using Vinebound.Engine.Backend;

namespace Vinebound.Engine.Share;

/// <summary>
/// Where a shared picture may be written. It goes into the data folder only, and only under a name
/// nothing holds yet: a file or a link planted under the picture's name (which the clock makes
/// easy to guess) is never written through or replaced. The picture is drawn into a hidden file of
/// an unguessable name first, then given its name in one step that fails if the name is taken.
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
        if (Taken(full))
            return $"{full} already exists";
        return null;
    }

    /// <summary>
    /// Captures into a hidden file beside <paramref name="path"/> and gives it that name unless the
    /// name has been taken meanwhile. <paramref name="failure"/> says why a picture taken was not kept.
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
            File.Move(hidden, full, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Discard(hidden);
            failure = Taken(full) ? $"{full} already exists" : $"{full} cannot be written ({e.Message})";
            return false;
        }
    }

    // A link counts even when it points nowhere: writing to it would create its target.
    private static bool Taken(string full) =>
        File.Exists(full) || Directory.Exists(full) || new FileInfo(full).LinkTarget is not null;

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
