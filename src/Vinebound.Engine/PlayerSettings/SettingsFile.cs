using System.Text;
using Vinebound.Engine.Services;

namespace Vinebound.Engine.PlayerSettings;

/// <summary>
/// The settings file in the data folder. A missing file means the defaults; a damaged one is
/// reported in one line and left exactly as it is for its owner to mend, until the player changes a
/// setting: then it is kept beside the new file as <c>.bad</c>. Writes are atomic (a temporary file,
/// flushed, then renamed over the old one), and nothing here ever touches the progress store.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private readonly ILog _log;
    private bool _damagedOnDisk;

    public SettingsFile(string path, ILog log)
    {
        Path = path;
        _log = log;
    }

    public string Path { get; }

    /// <summary>True while the file on disk is one that could not be read and has not been replaced yet.</summary>
    public bool Damaged => _damagedOnDisk;

    public static string BadCopyPath(string path) => path + ".bad";

    private static string TempPath(string path) => path + ".tmp";

    /// <summary>The stored settings, or the defaults when there are none or they cannot be read.</summary>
    public GameSettings Load()
    {
        if (!File.Exists(Path))
        {
            return new GameSettings();
        }
        string fault;
        try
        {
            return SettingsJson.Decode(File.ReadAllText(Path, Encoding.UTF8));
        }
        catch (FormatException e)
        {
            fault = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            fault = $"cannot be read ({e.Message})";
        }
        _damagedOnDisk = true;
        _log.Error($"settings: {Path}: {fault}; using the default settings (the file stays as it is until a setting changes)");
        return new GameSettings();
    }

    /// <summary>Writes the settings; a failure is logged and the game goes on with them in memory.</summary>
    public bool Save(GameSettings settings)
    {
        string temp = TempPath(Path);
        try
        {
            if (_damagedOnDisk && File.Exists(Path))
            {
                File.Copy(Path, BadCopyPath(Path), overwrite: true);
                _log.Info($"settings: the damaged {FileName} is kept as {FileName}.bad and replaced by the new settings");
            }
            _damagedOnDisk = false;
            string? folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(SettingsJson.Encode(settings)));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings: {Path}: cannot be written ({e.Message}); the changes last until the game closes");
            return false;
        }
    }
}
