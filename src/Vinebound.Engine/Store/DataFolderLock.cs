namespace Vinebound.Engine.Store;

/// <summary>
/// Claims a data folder for one copy of the game. Two copies writing one store would each replace
/// the file with their own values and silently undo the other's progress, so the second copy is
/// refused instead. The claim is a file opened for this process alone (a lock the operating system
/// holds): it ends with the process however that ends, so a crash never leaves a folder claimed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vinebound.lock";

    // What a refused open reports: Windows puts its sharing- and lock-violation codes in the low
    // word of the HResult; elsewhere an exclusive open is an advisory lock, and the HResult is the
    // "would block" error number (Linux, then the BSDs and macOS).
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;

    private readonly FileStream? _claim;

    private DataFolderLock(FileStream? claim) => _claim = claim;

    /// <summary>
    /// Claims <paramref name="folder"/>, or throws an <see cref="IOException"/> with one line saying
    /// that another copy of the game is using it. A folder the game cannot write to needs no claim:
    /// nobody can change its store.
    /// </summary>
    public static DataFolderLock Claim(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsInUse(e))
        {
            throw InUse(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    /// <summary>Whether this copy holds the folder (false for a folder it cannot write to).</summary>
    public bool Held => _claim is not null;

    public void Dispose() => _claim?.Dispose();

    private static IOException InUse(string folder) =>
        new($"{folder}: the data folder is in use by another copy of the game (close it, or give this one its own --data-dir)");

    private static bool IsInUse(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation
        : e.HResult is WouldBlockLinux or WouldBlockBsd;
}
