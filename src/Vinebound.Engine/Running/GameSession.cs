using System.Diagnostics;
using System.Reflection;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.PlayerSettings;
using Vinebound.Engine.Store;

namespace Vinebound.Engine.Running;

/// <summary>
/// One run of the game as the command line describes it: the data folder, log, store, content,
/// input script and trace around a <see cref="Runtime"/>, stepped frame by frame by a host
/// (the window, or the headless loop in <see cref="RunHeadless"/>).
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string StoreFileName = "progress.store";
    public const string LogFileName = "vinebound.log";

    /// <summary>Frames at the start of a run whose allocations are warm-up and not counted in the stats.</summary>
    private const int WarmupFrames = 120;

    private readonly RunOptions _options;
    private readonly DiagnosticLog _log;
    private readonly TraceWriter? _trace;
    private readonly ScriptPlayer? _script;
    private readonly Stopwatch _wall = new();
    private DataFolderLock? _folderLock;
    private long _allocatedAfterWarmup = -1;
    private long _countedFrames;

    private GameSession(RunOptions options, Runtime runtime, DiagnosticLog log, TraceWriter? trace, ScriptPlayer? script)
    {
        _options = options;
        Runtime = runtime;
        _log = log;
        _trace = trace;
        _script = script;
    }

    public Runtime Runtime { get; }

    public string DataFolder { get; private init; } = "";

    /// <summary>The content folder shipped next to the program, or the one found walking up from it (a source checkout).</summary>
    public static string DefaultContentFolder()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "content", ProjectSettings.FileName)))
            {
                return Path.Combine(d.FullName, "content");
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>
    /// Builds a session, checks every scene of the content and loads the first one. Any fault that
    /// stops the start is logged (file and error console) and thrown as one <see cref="StartupFault"/>.
    /// <paramref name="sceneCheck"/> is the scene check already begun (<see cref="StartupCheck.Begin"/>), if any;
    /// <paramref name="preloaded"/> is the run's content folder already read (by a warm-up while the window opened), or null to read it now;
    /// <paramref name="firstPlanned"/> is the first scene already planned from that content, used only if it is the scene the run starts in.
    /// </summary>
    public static GameSession Start(RunOptions options, Assembly[] gameAssemblies, Backends backends, TextWriter stdout, TextWriter stderr,
        Task<List<string>>? sceneCheck = null, ContentLibrary? preloaded = null, PlannedScene? firstPlanned = null)
    {
        string data = DataFolders.EnsureExists(DataFolders.Resolve(options.DataDir));
        DataFolderLock folderLock = ClaimDataFolder(data, stderr);
        var log = new DiagnosticLog(Path.Combine(data, LogFileName), stdout, stderr, options.Verbose);
        try
        {
            ContentLibrary content = preloaded ?? new ContentLibrary(options.ContentDir ?? DefaultContentFolder(), new ComponentRegistry(gameAssemblies));
            string first = StartupCheck.Run(content, options.Scene, sceneCheck);
            StartupTimeline.Mark("session: check joined");
            var store = new IntStore(Path.Combine(data, StoreFileName), log);
            ScriptPlayer? script = null;
            if (options.InputFile is { } input)
            {
                script = new ScriptPlayer(LoadScript(input), input);
            }
            TraceWriter? trace = null;
            if (options.TraceFile is { } tracePath)
            {
                trace = new TraceWriter(OpenTrace(tracePath), options.TraceObjects);
            }
            var runtime = new Runtime(content, backends, store, log, trace) { Drawing = !options.Headless, DataFolder = data };
            trace?.Attach(runtime);
            log.Logged += (level, text) => runtime.Events?.Log(level, text);
            runtime.Settings.Use(new SettingsFile(Path.Combine(data, SettingsFile.FileName), log));
            var session = new GameSession(options, runtime, log, trace, script) { DataFolder = data, _folderLock = folderLock };
            // The ad stand-in answers as --ads says; headless, nobody is there to close a full-screen ad.
            runtime.Ads.House.Fill = options.Ads;
            runtime.Ads.AutoClose = options.Headless;
            if (script is not null)
            {
                runtime.BeforeInput = script.PressKeys;
                script.CloseAd = () =>
                {
                    if (!runtime.Ads.CloseShownAd())
                    {
                        runtime.Log.Info("ads: adclose: no ad on screen");
                    }
                };
            }
            runtime.Time.StartAt(options.StartClock);
            StartupTimeline.Mark("session: runtime built");
            runtime.Scenes.LoadNow(first, firstPlanned);
            StartupTimeline.Mark("session: first scene loaded");
            return session;
        }
        catch (Exception e) when (e is StartupFault or SceneDataException or FormatException or IOException or UnauthorizedAccessException)
        {
            folderLock.Dispose();
            throw Failed(log, e);
        }
        catch
        {
            log.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    // Claimed before the log opens, so a refused second copy leaves the first one's log alone; the
    // refusal is a failed start of its own, shown as the window's error screen too.
    private static DataFolderLock ClaimDataFolder(string data, TextWriter stderr)
    {
        try
        {
            return DataFolderLock.Claim(data);
        }
        catch (IOException e)
        {
            stderr.WriteLine(e.Message);
            throw new StartupFault(e.Message, e);
        }
    }

    /// <summary>Logs the faults that stopped the start, closes the log as a failed start's and says so in one exception.</summary>
    private static StartupFault Failed(DiagnosticLog log, Exception e)
    {
        IReadOnlyList<string> lines = e is StartupFault f ? f.Lines : [e.Message];
        foreach (string line in lines)
        {
            log.Error(line);
        }
        string? logFile = log.FilePath;
        log.MarkStartFailed();
        log.Dispose();
        return new StartupFault(lines, logFile);
    }

    /// <summary>True once the game asked to quit or the run's time is up.</summary>
    public bool Finished =>
        Runtime.Services.QuitRequested || (_options.Seconds is double s && Runtime.Time.UnscaledTime >= s - 1e-9);

    /// <summary>Runs one frame: the script's due actions, the frame itself, the trace line.</summary>
    public void RunFrame(float realSeconds)
    {
        if (!_wall.IsRunning)
        {
            _wall.Start();
        }
        _script?.Apply(Runtime, Runtime.Time.UnscaledTime);
        Runtime.Frame(realSeconds);
        _trace?.EndFrame();
        if (Runtime.Time.FrameCount == WarmupFrames)
        {
            _allocatedAfterWarmup = GC.GetAllocatedBytesForCurrentThread();
            _countedFrames = 0;
        }
        else if (_allocatedAfterWarmup >= 0)
        {
            _countedFrames++;
        }
    }

    /// <summary>The headless loop: frames of exactly 1/60 s until <see cref="Finished"/>.</summary>
    public void RunHeadless()
    {
        while (!Finished)
        {
            RunFrame(GameTime.FixedStep);
        }
    }

    /// <summary>The --stats line.</summary>
    public string StatsLine()
    {
        double wallMs = _wall.Elapsed.TotalMilliseconds;
        double game = Runtime.Time.Clock;
        double realtime = wallMs > 0 ? Runtime.Time.UnscaledTime / (wallMs / 1000.0) : 0;
        long alloc = _allocatedAfterWarmup >= 0 && _countedFrames > 0
            ? (GC.GetAllocatedBytesForCurrentThread() - _allocatedAfterWarmup) / _countedFrames
            : 0;
        return FormattableString.Invariant(
            $"frames={Runtime.Time.FrameCount} steps={Runtime.Time.StepCount} game_seconds={game:0.###} wall_ms={wallMs:0} realtime={realtime:0.0} alloc_bytes_per_frame={alloc}");
    }

    public void Dispose()
    {
        _trace?.Dispose();
        _log.Dispose();
        _folderLock?.Dispose();
    }

    private static InputScript LoadScript(string path)
    {
        if (!File.Exists(path))
        {
            throw new FormatException($"{path}: input script not found");
        }
        return InputScript.Load(path);
    }

    private static FileStream OpenTrace(string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null)
            {
                Directory.CreateDirectory(dir);
            }
            return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"{path}: cannot write the trace ({e.Message})");
        }
    }
}
