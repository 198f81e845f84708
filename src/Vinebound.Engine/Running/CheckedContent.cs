using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Vinebound.Engine.Running;

/// <summary>
/// Remembers, in the data folder, the content that last passed the start-up check, so a start with
/// the very same content and the same build of the game does not check every scene again. The
/// note is a fingerprint of everything the check can see: every file of the content folder by name,
/// with the bytes of each (sound files, which the check only looks for, by size), and the builds of
/// the game's code, the libraries it uses and the runtime. Any change means a full check; only a clean pass is ever noted.
/// </summary>
internal static class CheckedContent
{
    /// <summary>The note's name in the data folder; it holds one fingerprint, nothing of the player's.</summary>
    public const string FileName = "startup.checked";

    /// <summary>Files the check asks after but never opens.</summary>
    private static readonly string[] LookedForOnly = [".wav", ".ogg", ".mp3", ".flac"];

    /// <summary>
    /// The fingerprint of the content in <paramref name="root"/> as checked by <paramref name="code"/>;
    /// null where it cannot be told for sure (a linked folder, a file that cannot be read), which means a full check.
    /// </summary>
    public static string? Of(string root, IEnumerable<Assembly> code)
    {
        try
        {
            string full = Path.GetFullPath(root);
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            Add(hash, Environment.Version.ToString());
            Span<byte> id = stackalloc byte[16];
            foreach (Assembly a in code)
            {
                a.ManifestModule.ModuleVersionId.TryWriteBytes(id);
                hash.AppendData(id);
                // The libraries it uses, such as the physics, by name and version.
                foreach (AssemblyName used in a.GetReferencedAssemblies())
                {
                    Add(hash, used.FullName);
                }
            }
            Add(hash, full);
            if (Files(full) is not { } files)
            {
                return null;
            }
            foreach (string relative in files)
            {
                Add(hash, relative);
                string path = Path.Combine(full, relative);
                if (LookedForOnly.Contains(Path.GetExtension(relative).ToLowerInvariant()))
                {
                    Add(hash, new FileInfo(path).Length);
                    continue;
                }
                byte[] bytes = File.ReadAllBytes(path);
                Add(hash, bytes.Length);
                hash.AppendData(bytes);
            }
            return Hex(hash.GetHashAndReset());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Whether the note in <paramref name="dataFolder"/> is <paramref name="fingerprint"/>.</summary>
    public static bool Noted(string dataFolder, string fingerprint)
    {
        try
        {
            string note = Path.Combine(dataFolder, FileName);
            return File.Exists(note) && File.ReadAllText(note).Trim() == fingerprint;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Notes a clean pass; a data folder not made yet, or one that cannot be written, means no note this time.</summary>
    public static void Note(string dataFolder, string fingerprint)
    {
        try
        {
            if (Directory.Exists(dataFolder))
            {
                File.WriteAllText(Path.Combine(dataFolder, FileName), fingerprint + "\n");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Without the note the next start simply checks again.
        }
    }

    /// <summary>Every file under <paramref name="full"/>, relative with '/', in ordinal order; null where a link could hide what the check would read.</summary>
    private static List<string>? Files(string full)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0, IgnoreInaccessible = false };
        var found = new List<string>();
        foreach (string entry in Directory.EnumerateFileSystemEntries(full, "*", options))
        {
            FileAttributes attributes = File.GetAttributes(entry);
            if ((attributes & FileAttributes.ReparsePoint) != 0)
            {
                return null;
            }
            if ((attributes & FileAttributes.Directory) == 0)
            {
                found.Add(Path.GetRelativePath(full, entry).Replace('\\', '/'));
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    // The hashing is kept to plain loops and the text's own bytes: the library's vector-accelerated
    // text and number helpers would be compiled at start for this one use.
    private static void Add(IncrementalHash hash, string text)
    {
        hash.AppendData(MemoryMarshal.AsBytes(text.AsSpan()));
        hash.AppendData([0, 0]);
    }

    private static void Add(IncrementalHash hash, long length)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, length);
        hash.AppendData(bytes);
    }

    private static string Hex(byte[] digest)
    {
        const string digits = "0123456789ABCDEF";
        var text = new char[digest.Length * 2];
        for (int i = 0; i < digest.Length; i++)
        {
            text[2 * i] = digits[digest[i] >> 4];
            text[2 * i + 1] = digits[digest[i] & 0xF];
        }
        return new string(text);
    }
}
