/*
 * Puts the integer store through failed writes and damaged bytes, and the data folder through a
 * second claim. The write tests use an IntStore on a temporary folder, with RefusingFiles or a
 * folder in the file's place to make saving fail, and read the outcome from the store, the log and
 * a reopened copy. The format tests need no disk: they encode a small dictionary, alter the bytes
 * and try to decode them.
 */
using System.Text;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;

namespace Vinebound.Engine.Tests;

/// <summary>Writes the disk refuses, files damaged bit by bit, and two copies on one data folder.</summary>
public sealed class StoreFailureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vinebound-store-fail-").FullName;
    private readonly RecordingLog _log = new();

    private string MainPath => Path.Combine(_dir, "progress.store");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_refused_write_keeps_the_game_values_reports_once_and_the_next_write_saves_them_all()
    {
        var disk = new RefusingFiles();
        var store = new IntStore(MainPath, _log, disk);
        var failures = new List<string>();
        store.SaveFailed += failures.Add;

        // Both writes below fail, yet one log line and one SaveFailed call are expected: the
        // failure is told when it starts, not at each write.
        disk.Refuse = true;
        store.SetInt("levelID", 3);
        store.SetInt("Muted", 1);
        // The value is served from memory, since nothing has reached the disk.
        Assert.Equal(3, store.GetInt("levelID"));
        Assert.True(store.Unsaved);
        string error = Assert.Single(_log.Errors);
        Assert.Contains(MainPath, error);
        Assert.Contains("No space left on device", error);
        Assert.Single(failures);

        disk.Refuse = false;
        // Only Muted is set again, but levelID must be saved with it, because it was never written
        // while the disk refused.
        store.SetInt("Muted", 0);
        Assert.False(store.Unsaved);
        // Reads through ordinary file access and a new store, so the values can only come from the
        // disk.
        var reopened = new IntStore(MainPath, NullLog.Instance);
        Assert.Equal(3, reopened.GetInt("levelID"));
        Assert.Equal(0, reopened.GetInt("Muted"));
    }

    [Fact]
    public void A_progress_file_that_is_a_folder_neither_stops_the_game_nor_is_touched()
    {
        // A folder where the file should be fails reading and writing alike. Setting and deleting
        // are both tried, and still only one error may be logged.
        Directory.CreateDirectory(MainPath);
        var store = new IntStore(MainPath, _log);

        store.SetInt("levelID", 2);
        store.DeleteAll();

        Assert.True(store.Unsaved);
        Assert.Contains(MainPath, Assert.Single(_log.Errors));
        Assert.True(Directory.Exists(MainPath));
    }

    [Fact]
    public void Every_bit_flip_and_every_truncation_of_a_store_file_is_detected()
    {
        // The intact bytes must decode first; otherwise the refusals below would prove nothing.
        byte[] good = StoreFormat.Encode(new Dictionary<string, int> { ["levelID"] = 4, ["Muted"] = 1 });
        Assert.True(StoreFormat.TryDecode(good, out _, out _));
        for (int i = 0; i < good.Length; i++)
        {
            for (int bit = 0; bit < 8; bit++)
            {
                // Works on a copy, so each attempt has exactly one wrong bit. Bit 5 is the one
                // that turns a small ASCII letter into its capital, so the check has to tell case
                // apart as well.
                byte[] flipped = (byte[])good.Clone();
                flipped[i] ^= (byte)(1 << bit);
                Assert.False(StoreFormat.TryDecode(flipped, out _, out _), $"flip of bit {bit} in byte {i} read as valid");
            }
        }
        // Includes the empty file and stops one byte short of the full length.
        for (int length = 0; length < good.Length; length++)
            Assert.False(StoreFormat.TryDecode(good[..length], out _, out _), $"truncation to {length} bytes read as valid");
    }

    [Fact]
    public void The_checksum_is_compared_exactly_and_windows_line_ends_read_as_written()
    {
        string text = Encoding.UTF8.GetString(StoreFormat.Encode(new Dictionary<string, int> { ["levelID"] = 5 }));
        // Index of the first character after "sha256=", so that only the checksum is put in
        // capitals and the values it covers stay as they were.
        int sum = text.IndexOf("sha256=", StringComparison.Ordinal) + "sha256=".Length;
        string upper = text[..sum] + text[sum..].ToUpperInvariant();
        Assert.False(StoreFormat.TryDecode(Encoding.UTF8.GetBytes(upper), out _, out string fault));
        Assert.Equal("checksum mismatch", fault);

        // With every line end changed alike the file still reads, so the checksum cannot depend on
        // which of the two styles was used.
        byte[] crlf = Encoding.UTF8.GetBytes(text.Replace("\n", "\r\n", StringComparison.Ordinal));
        Assert.True(StoreFormat.TryDecode(crlf, out var values, out _));
        Assert.Equal(5, values["levelID"]);
        // Only one line turned CR LF is damage, not a copy through another system.
        byte[] oneCr = Encoding.UTF8.GetBytes(text.Replace("levelID=5\n", "levelID=5\r\n", StringComparison.Ordinal));
        Assert.False(StoreFormat.TryDecode(oneCr, out _, out _));
    }

    [Fact]
    public void A_second_copy_on_a_claimed_data_folder_is_refused_with_one_line_until_the_first_is_gone()
    {
        // The block ends the first claim before the folder is claimed again below; a using
        // declaration would hold it to the end of the method.
        using (DataFolderLock first = DataFolderLock.Claim(_dir))
        {
            Assert.True(first.Held);
            var refused = Assert.Throws<IOException>(() => DataFolderLock.Claim(_dir));
            Assert.Contains("in use by another copy of the game", refused.Message);
            Assert.DoesNotContain('\n', refused.Message);
        }
        using DataFolderLock again = DataFolderLock.Claim(_dir);
        Assert.True(again.Held);
    }

    /// <summary>Real files, except that every write fails as a full disk would while <see cref="Refuse"/> is set.</summary>
    private sealed class RefusingFiles : StoreFileOps
    {
        /// <summary>
        /// False at first, so a store can be built and used normally until a test turns it on.
        /// </summary>
        public bool Refuse { get; set; }

        public override void WriteDurably(string path, byte[] bytes)
        {
            // Throws before the base call, so a refused write leaves the file on disk as it was.
            if (Refuse)
                throw new IOException("No space left on device");
            base.WriteDurably(path, bytes);
        }
    }
}
