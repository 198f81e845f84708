namespace Vinebound.Engine.Store;

/// <summary>
/// The file operations the store is made of. Tests derive from this to stop the store between any
/// two steps, as a power cut would.
/// </summary>
internal class StoreFileOps
{
    public static readonly StoreFileOps Real = new();

    public virtual DateTime Now => DateTime.Now;

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>Writes the file and waits until the bytes are on the disk, not just in a cache.</summary>
    public virtual void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Puts <paramref name="source"/> in place of <paramref name="destination"/>, which becomes <paramref name="backup"/>.</summary>
    public virtual void Replace(string source, string destination, string backup) =>
        File.Replace(source, destination, backup);

    public virtual void Move(string source, string destination) => File.Move(source, destination);

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>
    /// Makes the folder's list of names durable, so a power cut just after a replace keeps the new
    /// file under its name. Only Unix-like systems need it and allow it; elsewhere the replace is
    /// already durable. A folder that cannot be flushed costs that guarantee, not the save.
    /// </summary>
    public virtual void FlushFolder(string folder)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
            FolderSync.Flush(folder);
    }
}
