using System.Globalization;
using Vinebound.Engine.Services;

namespace Vinebound.Engine.Store;

/// <summary>
/// Reads a store at start-up: the main file if valid, else its backup. Any invalid file is moved
/// aside under a new name and reported, so nothing that was ever saved is lost by a load.
/// </summary>
internal sealed class StoreLoader(string path, ILog log, StoreFileOps files)
{
    public static string TempPath(string path) => path + ".tmp";

    public static string BackupPath(string path) => path + ".bak";

    public Dictionary<string, int> Load()
    {
        DeleteStaleTemp();

        bool mainExisted = files.Exists(path);
        if (TryRead(path) is { } main)
            return main;
        string backup = BackupPath(path);
        bool backupExisted = files.Exists(backup);
        if (TryRead(backup) is { } fromBackup)
        {
            string why = mainExisted ? "unusable" : "missing";
            log.Error($"store: {Path.GetFileName(path)} {why}; loaded the backup {Path.GetFileName(backup)}");
            return fromBackup;
        }
        // Here every file that existed was invalid and has been moved aside.
        if (mainExisted || backupExisted)
            log.Error($"store: no valid copy of {Path.GetFileName(path)} left; starting with an empty store");
        return new Dictionary<string, int>(StringComparer.Ordinal);
    }

    // A temporary file still lying about belongs to a write that a crash stopped before it
    // returned, so the main file's values stand. The next write truncates it anyway, hence a
    // failed delete is harmless.
    private void DeleteStaleTemp()
    {
        string temp = TempPath(path);
        try
        {
            if (files.Exists(temp))
                files.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private Dictionary<string, int>? TryRead(string file)
    {
        if (!files.Exists(file))
            return null;
        string fault;
        try
        {
            if (StoreFormat.TryDecode(files.ReadAllBytes(file), out var values, out fault))
                return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = $"cannot be read ({e.Message})";
        }
        MoveAside(file, fault);
        return null;
    }

    private void MoveAside(string file, string fault)
    {
        string aside = AsideName(file);
        try
        {
            files.Move(file, aside);
            log.Error($"store: {Path.GetFileName(file)}: {fault}; moved aside to {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"store: {Path.GetFileName(file)}: {fault}; could not move it aside ({e.Message})");
        }
    }

    private string AsideName(string file)
    {
        string stem = $"{file}.corrupt-{files.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string name = stem;
        for (int n = 2; files.Exists(name); n++)
            name = $"{stem}-{n}";
        return name;
    }
}
