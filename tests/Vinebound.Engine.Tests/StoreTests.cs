/*
 * Checks IntStore against real files in a temp folder: the text format, the backup, recovery from
 * damaged files and writes that stop halfway. Most tests write through one store and then open a
 * second on the same path, because only a new store shows what reached the disk. CrashingFiles
 * stands between store and disk, giving a fixed clock and, when asked, an IOException at one step.
 * Stores opened within a test share one log, so the line counts cover them all.
 */
using System.Text;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;

namespace Vinebound.Engine.Tests;

public sealed class StoreTests : IDisposable
{
    private static readonly DateTime Stamp = new(2031, 4, 5, 6, 7, 8);

    private readonly string _dir = Directory.CreateTempSubdirectory("vinebound-store-").FullName;
    private readonly RecordingLog _log = new();

    private string MainPath => Path.Combine(_dir, "store.txt");
    private string BackupPath => MainPath + ".bak";
    /// <summary>
    /// Stamp written out as the store formats it, 2031-04-05 06:07:08 becoming 20310405-060708.
    /// Change the two together.
    /// </summary>
    private static string AsideSuffix => ".corrupt-20310405-060708";

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_survive_a_new_store_on_the_same_path_in_the_documented_format()
    {
        var store = Open();
        store.SetInt("levelID", 3);
        store.SetInt("Muted", 1);
        store.SetInt("levelID", -4);

        var again = Open();
        Assert.Equal(-4, again.GetInt("levelID"));
        Assert.Equal(1, again.GetInt("Muted"));
        Assert.False(again.HasKey("other"));
        Assert.Equal(7, again.GetInt("other", 7));
        // The first Open found no file at all, and that is not reported as a fault.
        Assert.Empty(_log.Lines);

        string[] lines = File.ReadAllText(MainPath).Split('\n');
        // Muted comes before levelID although it was set later; in ordinal order 'M' sorts before
        // 'l'.
        Assert.Equal(new[] { "vinebound-store 1", "Muted=1", "levelID=-4" }, lines[..3]);
        Assert.Matches("^sha256=[0-9a-f]{64}$", lines[3]);
        // An empty piece after the checksum line shows that the file ends with a line break.
        Assert.Equal("", lines[4]);
        // The backup is one write behind the main file, so it still has the 3 that -4 replaced.
        Assert.Contains("levelID=3", File.ReadAllText(BackupPath));
    }

    [Fact]
    public void DeleteAll_persists_and_events_report_each_change()
    {
        var store = Open();
        var events = new List<string>();
        store.Written += (key, value) => events.Add($"{key}={value}");
        store.Cleared += () => events.Add("clear");

        store.SetInt("levelID", 2);
        store.DeleteAll();

        Assert.Equal(new[] { "levelID=2", "clear" }, events);
        Assert.False(store.HasKey("levelID"));
        // A second store has only the file to go by, so this shows that the clearing was written
        // and not just applied in memory.
        Assert.False(Open().HasKey("levelID"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("a=b")]
    [InlineData("a\nb")]
    [InlineData("a\rb")]
    public void Keys_that_the_file_cannot_hold_are_rejected(string key)
    {
        var store = IntStore.InMemory();
        // An equals sign ends the key and a line break ends the entry, so such keys could not be
        // read back as they were set.
        Assert.Throws<ArgumentException>(() => store.SetInt(key, 1));
        Assert.False(store.HasKey(key));
    }

    // Each row stops the second write at one step, as a power cut would, then opens the store again.
    // The running game keeps the value it set and says once that it could not save it.
    [Theory]
    [InlineData(CrashStep.WriteTemp, 1)]
    [InlineData(CrashStep.Replace, 1)]
    [InlineData(CrashStep.AfterReplace, 2)]
    public void A_crash_at_any_step_leaves_the_old_or_the_new_value(CrashStep step, int expected)
    {
        // This write creates the main file, so the next one goes through Replace. With no main
        // file the store uses Move, which the first-write test relies on.
        Open().SetInt("levelID", 1);
        var crashing = new IntStore(MainPath, _log, new CrashingFiles(step));
        crashing.SetInt("levelID", 2);
        Assert.Equal(2, crashing.GetInt("levelID"));
        Assert.Single(_log.Errors);
        // Checked before reopening, so it is the failed write itself that removes the temp file,
        // even one left half written.
        Assert.False(File.Exists(MainPath + ".tmp"));

        var reopened = Open();
        Assert.Equal(expected, reopened.GetInt("levelID"));
        // The one line is the crashing store's error; reopening adds none, because the main file
        // is whole at each of these steps.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_crash_during_the_very_first_write_leaves_an_empty_store()
    {
        var crashing = new IntStore(MainPath, _log, new CrashingFiles(CrashStep.Move));
        crashing.SetInt("levelID", 2);

        Assert.False(Open().HasKey("levelID"));
        Assert.Single(_log.Lines);
    }

    // Each row damages a valid main file in one way; with no backup the store starts empty,
    // and the damaged bytes are kept, byte for byte, under the aside name.
    [Theory]
    [InlineData("truncate", "truncated")]
    [InlineData("flip-value", "checksum mismatch")]
    [InlineData("bad-checksum", "checksum mismatch")]
    [InlineData("header", "not a store file")]
    [InlineData("version", "unsupported format")]
    [InlineData("empty", "empty file")]
    [InlineData("not-utf8", "not UTF-8")]
    public void An_invalid_main_is_moved_aside_and_reported(string damage, string fault)
    {
        Open().SetInt("levelID", 5);
        // File.Delete does nothing when the file is missing, so this holds whether or not the
        // single write made a backup.
        File.Delete(BackupPath);
        byte[] damaged = Damage(File.ReadAllBytes(MainPath), damage);
        File.WriteAllBytes(MainPath, damaged);

        var store = Open();

        Assert.False(store.HasKey("levelID"));
        Assert.Equal(damaged, File.ReadAllBytes(MainPath + AsideSuffix));
        Assert.False(File.Exists(MainPath));
        // The line about the damaged file comes first; a later one can tell what the store started
        // with instead.
        string line = _log.Errors.First();
        Assert.StartsWith("store: store.txt: ", line);
        Assert.Contains(fault, line);
        Assert.EndsWith("moved aside to store.txt" + AsideSuffix, line);
    }

    [Fact]
    public void A_corrupt_main_with_a_good_backup_loads_the_backup()
    {
        var store = Open();
        // Two writes are needed: the second puts 2 in the main file and leaves 1 in the backup, so
        // the value read later shows its source.
        store.SetInt("levelID", 1);
        store.SetInt("levelID", 2);
        File.WriteAllText(MainPath, "garbage");

        var reopened = Open();

        Assert.Equal(1, reopened.GetInt("levelID"));
        Assert.Equal("garbage", File.ReadAllText(MainPath + AsideSuffix));
        Assert.Equal(2, _log.Errors.Count());
        Assert.Contains("loaded the backup store.txt.bak", _log.Errors.Last());

        // The next write puts a main back without touching the good backup.
        reopened.SetInt("Muted", 1);
        // The new main file carries the values taken from the backup, so levelID is still there
        // beside the newly set Muted.
        Assert.Equal(1, Open().GetInt("levelID"));
        Assert.Contains("levelID=1", File.ReadAllText(BackupPath));
    }

    [Fact]
    public void Both_corrupt_start_empty_with_both_moved_aside()
    {
        // The text has a good header and entry but no checksum line, which the store reports as
        // truncated.
        File.WriteAllText(MainPath, "vinebound-store 1\nlevelID=3\n");
        File.WriteAllText(BackupPath, "");

        var store = Open();

        Assert.False(store.HasKey("levelID"));
        Assert.True(File.Exists(MainPath + AsideSuffix));
        Assert.True(File.Exists(BackupPath + AsideSuffix));
        // Assert.Collection also fixes the count and order: main file, backup, then the outcome.
        Assert.Collection(_log.Errors,
            e => Assert.StartsWith("store: store.txt: truncated", e),
            e => Assert.StartsWith("store: store.txt.bak: empty file", e),
            e => Assert.Contains("starting with an empty store", e));
    }

    [Fact]
    public void An_aside_name_already_taken_gets_a_counter()
    {
        // The fixed clock makes the store arrive at this very name, forcing the clash.
        File.WriteAllText(MainPath + AsideSuffix, "first");
        File.WriteAllText(MainPath, "second");

        Open();

        Assert.Equal("first", File.ReadAllText(MainPath + AsideSuffix));
        Assert.Equal("second", File.ReadAllText(MainPath + AsideSuffix + "-2"));
    }

    [Fact]
    public void A_stale_temp_file_is_ignored_and_deleted()
    {
        Open().SetInt("levelID", 4);
        // The temp file holds a different value, 9, so reading it by mistake would show.
        File.WriteAllText(MainPath + ".tmp", "vinebound-store 1\nlevelID=9\n");

        Assert.Equal(4, Open().GetInt("levelID"));
        Assert.False(File.Exists(MainPath + ".tmp"));
        Assert.Empty(_log.Lines);
    }

    private IntStore Open() => new(MainPath, _log, new CrashingFiles(CrashStep.Never));

    /// <summary>
    /// Each kind relies on the exact text of a store holding levelID=5. The checksum line is 72
    /// bytes with its line break, so cutting 20 leaves 45 of its 64 digits. For "bad-checksum",
    /// text[^1] is the line break and text[^3] the last digit but one, which is swapped for a
    /// different digit at the same length. The "version" text keeps its old checksum yet must be
    /// reported as an unsupported format, so the store has to judge the header before the checksum.
    /// </summary>
    private static byte[] Damage(byte[] valid, string how)
    {
        string text = Encoding.UTF8.GetString(valid);
        return how switch
        {
            "truncate" => valid[..^20],
            "flip-value" => Encoding.UTF8.GetBytes(text.Replace("levelID=5", "levelID=6", StringComparison.Ordinal)),
            "bad-checksum" => Encoding.UTF8.GetBytes(text[..^3] + (text[^3] == '0' ? "1" : "0") + text[^2..]),
            "header" => Encoding.UTF8.GetBytes("levelID=5\n"),
            "version" => Encoding.UTF8.GetBytes(text.Replace("store 1", "store 2", StringComparison.Ordinal)),
            "empty" => [],
            "not-utf8" => [0xff, 0xfe, 0x00],
            _ => throw new ArgumentException(how),
        };
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, which C# does not allow with a
    /// less accessible type.
    /// </summary>
    public enum CrashStep { Never, WriteTemp, Replace, AfterReplace, Move }

    /// <summary>Real file operations that fail with an IOException at one chosen step.</summary>
    private sealed class CrashingFiles(CrashStep crashAt) : StoreFileOps
    {
        public override DateTime Now => Stamp;

        public override void WriteDurably(string path, byte[] bytes)
        {
            // A write cut short leaves part of the bytes behind.
            if (crashAt == CrashStep.WriteTemp)
            {
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                throw new IOException("crash while writing");
            }
            base.WriteDurably(path, bytes);
        }

        public override void Replace(string source, string destination, string backup)
        {
            if (crashAt == CrashStep.Replace)
                throw new IOException("crash before replace");
            // The real replace runs between the two checks, so a crash before it leaves the old
            // value on disk and one after it leaves the new.
            base.Replace(source, destination, backup);
            if (crashAt == CrashStep.AfterReplace)
                throw new IOException("crash after replace");
        }

        public override void Move(string source, string destination)
        {
            // Only moves of the temp file fail; moving a damaged file aside still works.
            if (crashAt == CrashStep.Move && source.EndsWith(".tmp", StringComparison.Ordinal))
                throw new IOException("crash before move");
            base.Move(source, destination);
        }
    }
}
