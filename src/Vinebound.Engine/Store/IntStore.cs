using Vinebound.Engine.Services;

namespace Vinebound.Engine.Store;

/// <summary>
/// The game's persistent key-value store of integers ("levelID", "Muted"). Every change is on the
/// disk before the call returns, written so that a crash at any moment leaves either the old or the
/// new values readable; a damaged file is moved aside and reported, never overwritten. A write the
/// disk refuses (full, read-only, the file turned into a folder) never stops the game: the values
/// stay in memory, the fault is logged once and <see cref="SaveFailed"/> raised, and the next
/// change writes everything again.
/// </summary>
public sealed class IntStore
{
    private readonly Dictionary<string, int> _values;
    private readonly string? _path;
    private readonly StoreFileOps _files;
    private readonly ILog _log;
    private bool _failing;

    /// <summary>
    /// Opens the store file at <paramref name="path"/> and reads it at once, falling back to its
    /// backup <c>PATH.bak</c>. Problems are reported on <paramref name="log"/>. The folder must exist.
    /// </summary>
    public IntStore(string path, ILog log)
        : this(Path.GetFullPath(path), log, StoreFileOps.Real)
    {
    }

    internal IntStore(string? path, ILog log, StoreFileOps files)
    {
        _path = path;
        _files = files;
        _log = log;
        _values = path is null ? new(StringComparer.Ordinal) : new StoreLoader(path, log, files).Load();
    }

    /// <summary>Raised after each <see cref="SetInt"/>, once the disk has the value or its failure is reported.</summary>
    public event Action<string, int>? Written;

    /// <summary>Raised after <see cref="DeleteAll"/>, once the disk has it or its failure is reported.</summary>
    public event Action? Cleared;

    /// <summary>Raised when a write fails after the last one succeeded (so once for a run of failures), with the cause.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Whether the last write failed, so the memory holds values the disk does not.</summary>
    public bool Unsaved => _failing;

    /// <summary>A store that keeps its values in memory only, for tests and tools.</summary>
    public static IntStore InMemory() => new(null, NullLog.Instance, StoreFileOps.Real);

    /// <summary>The stored value of <paramref name="key"/>, or <paramref name="defaultValue"/> when it has none.</summary>
    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key, defaultValue);

    /// <summary>Whether <paramref name="key"/> has a stored value; a fresh install has none.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// Stores <paramref name="value"/> under <paramref name="key"/> and writes the file at once.
    /// Keys must be non-empty and free of '=' and line breaks.
    /// </summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (StoreFormat.KeyFault(key) is { } fault)
            throw new ArgumentException(fault, nameof(key));
        var next = new Dictionary<string, int>(_values, StringComparer.Ordinal) { [key] = value };
        Commit(next);
        Written?.Invoke(key, value);
    }

    /// <summary>Deletes every key and writes the now empty store at once.</summary>
    public void DeleteAll()
    {
        Commit(new Dictionary<string, int>(StringComparer.Ordinal));
        Cleared?.Invoke();
    }

    // The game goes on with the values it has even when the disk refuses them; each write holds
    // every value, so the first write that succeeds again saves what the failed ones missed.
    private void Commit(Dictionary<string, int> next)
    {
        _values.Clear();
        foreach (var (key, value) in next)
            _values[key] = value;
        if (_path is null)
            return;
        try
        {
            Persist(_path, next);
            if (_failing)
                _log.Info($"store: {Path.GetFileName(_path)} saved again");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DiscardTemp(_path);
            if (_failing)
                return;
            _failing = true;
            _log.Error($"store: could not save {_path} ({e.Message}); playing on, and trying again at the next change");
            SaveFailed?.Invoke(e.Message);
        }
    }

    private void DiscardTemp(string path)
    {
        try
        {
            _files.Delete(StoreLoader.TempPath(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind, it is deleted at the next start or truncated by the next write.
        }
    }

    private void Persist(string path, Dictionary<string, int> values)
    {
        string temp = StoreLoader.TempPath(path);
        _files.WriteDurably(temp, StoreFormat.Encode(values));
        // Replace renames over the main file in one step, so there is never a moment without a
        // valid main; the old main lives on as the backup.
        if (_files.Exists(path))
            _files.Replace(temp, path, StoreLoader.BackupPath(path));
        else
            _files.Move(temp, path);
        _files.FlushFolder(Path.GetDirectoryName(path)!);
    }
}
