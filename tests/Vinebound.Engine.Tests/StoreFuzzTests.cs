/*
 * Damages an encoded store file in 3000 seeded ways, loads each result through a new IntStore, and
 * sorts what comes back into saved, older, empty or other. Each round has its own folder, so files
 * moved or written by one load cannot reach the next. The main file holds Saved and the backup
 * holds Older, and the test fails if a single round ends in the other list, whether by an
 * exception, mixed values or a log entry with a line break.
 */
using System.Text;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Xunit.Abstractions;

namespace Vinebound.Engine.Tests;

/// <summary>
/// Seeded damage to a store file and its backup: loading never throws, reports each damaged file
/// on one line, and gives either the saved values (from the main or the backup) or an empty store.
/// </summary>
public sealed class StoreFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int Mutations = 3000;
    private const int Seed = 90210;

    /// <summary>
    /// Saved and Older must stay different, since the values read back are the test's evidence of
    /// which file was loaded. They differ in levelID, in Muted and in the number of keys.
    /// </summary>
    private static readonly Dictionary<string, int> Saved = new() { ["levelID"] = 4, ["Muted"] = 1, ["bestCoins"] = -17 };
    private static readonly Dictionary<string, int> Older = new() { ["levelID"] = 3, ["Muted"] = 0 };

    private readonly string _dir = Directory.CreateTempSubdirectory("vinebound-store-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Damaged_store_files_load_as_saved_from_the_backup_or_empty_and_never_throw()
    {
        byte[] main = StoreFormat.Encode(Saved), backup = StoreFormat.Encode(Older);
        int asSaved = 0, fromBackup = 0, empty = 0;
        var others = new List<string>();
        for (int i = 0; i < Mutations; i++)
        {
            // A generator per round lets one failure be replayed from its reported seed alone. The
            // order of draws matters too: damage first, then the backup choices.
            var random = new Random(Seed + i);
            string folder = Path.Combine(_dir, $"m{i}");
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, "progress.store");
            (byte[] damaged, string what) = Damage(main, random);
            File.WriteAllBytes(path, damaged);
            bool withBackup = random.Next(2) == 0;
            if (withBackup)
                File.WriteAllBytes(path + ".bak", random.Next(4) == 0 ? Damage(backup, random).Bytes : backup);
            var log = new RecordingLog();
            try
            {
                var store = new IntStore(path, log);
                // Filtering by HasKey keeps a stored 0, such as Muted in Older, apart from a
                // missing key.
                Dictionary<string, int> values = Saved.Keys.Concat(Older.Keys).Distinct().Where(store.HasKey).ToDictionary(k => k, k => store.GetInt(k));
                if (log.Lines.Any(l => l.Text.Contains('\n')))
                    others.Add($"seed {Seed + i} ({what}): a log line is not one line");
                else if (Same(values, Saved)) asSaved++;
                else if (Same(values, Older)) fromBackup++;
                else if (values.Count == 0) empty++;
                else others.Add($"seed {Seed + i} ({what}): loaded {string.Join(",", values)}");
            }
            catch (Exception e)
            {
                others.Add($"seed {Seed + i} ({what}): {e.GetType().Name}: {e.Message}");
            }
        }
        RobustnessReport.Print(output, "store-fuzz", $"store fuzz: {Mutations} damaged store files, {asSaved} read as saved, {fromBackup} from the backup, {empty} empty, {others.Count} other outcomes");
        Assert.True(others.Count == 0, string.Join("\n", others.Take(20)));
    }

    private static bool Same(Dictionary<string, int> a, Dictionary<string, int> b) => a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out int v) && v == kv.Value);

    private static (byte[] Bytes, string What) Damage(byte[] good, Random random)
    {
        // The caller reuses the same encoded array in each round, so the bit flip must work on a
        // copy.
        byte[] bytes = (byte[])good.Clone();
        switch (random.Next(7))
        {
            case 0:
                int at = random.Next(bytes.Length);
                bytes[at] ^= (byte)(1 << random.Next(8));
                return (bytes, $"bit flip at {at}");
            case 1:
                int length = random.Next(bytes.Length);
                return (bytes[..length], $"truncated to {length}");
            case 2:
                var noise = new byte[random.Next(0, 300)];
                random.NextBytes(noise);
                return (noise, $"{noise.Length} random bytes");
            case 3:
                string crlf = Encoding.UTF8.GetString(bytes).Replace("\n", "\r\n", StringComparison.Ordinal);
                return (Encoding.UTF8.GetBytes(crlf), "CR LF line ends");
            case 4:
                string[] lines = Encoding.UTF8.GetString(bytes).Split('\n');
                int line = random.Next(lines.Length);
                return (Encoding.UTF8.GetBytes(string.Join('\n', lines.Take(line + 1).Concat(lines.Skip(line)))), $"line {line} twice");
            case 5:
                int cut = random.Next(bytes.Length);
                byte[] inserted = [.. bytes[..cut], (byte)random.Next(256), .. bytes[cut..]];
                return (inserted, $"a byte inserted at {cut}");
            // Next(7) also draws 6, which lands here and leaves the file intact, so loading an
            // undamaged file is covered too.
            default:
                return (bytes, "untouched");
        }
    }
}
