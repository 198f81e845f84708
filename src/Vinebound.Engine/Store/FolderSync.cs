using System.Runtime.InteropServices;

namespace Vinebound.Engine.Store;

/// <summary>
/// fsync on a folder. .NET opens no handle to a folder, so this goes to the C library: open the
/// folder read-only, sync it, close it.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    // Any failure is ignored: the file itself is already on the disk, only the moment its new
    // name becomes durable is left to the system.
    public static void Flush(string folder)
    {
        try
        {
            int fd = Open(folder, ReadOnly);
            if (fd < 0)
                return;
            _ = Sync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
