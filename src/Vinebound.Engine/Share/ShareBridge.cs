namespace Vinebound.Engine.Share;

/// <summary>
/// The desktop's stand-in for a phone's share mechanism. The game captures the finished frame to a
/// picture, builds a send intent through these calls and starts it; starting it hands the picture to
/// the desktop shell (which shows where it was saved). Every call is kept in <see cref="Calls"/> and
/// reported to the run's events, so tests and traces see the whole hand-over.
/// </summary>
public sealed class ShareBridge
{
    // What the player is told about a share, on screen.
    private const string Revealed = "Picture saved. Its folder is opening.";
    private const string NotRevealed = "Picture saved, but its folder could not be opened:";
    private const string NoPicture = "No picture of the screen could be saved to share.";

    private readonly Runtime _runtime;
    private readonly List<ShareCall> _calls = [];

    internal ShareBridge(Runtime runtime) => _runtime = runtime;

    /// <summary>The local clock that names pictures; tests replace it to fix the time.</summary>
    public Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    /// <summary>Every call so far, oldest first.</summary>
    public IReadOnlyList<ShareCall> Calls => _calls;

    /// <summary>
    /// Saves the finished frame as a PNG file at <paramref name="path"/>, replacing a file of that name;
    /// the path must lie inside the data folder and must not be a link or a folder. Call it once the
    /// frame is drawn (a wait for the end of the frame). Returns false when there is no picture to
    /// take (a headless run) or the path is refused; then nothing is written.
    /// </summary>
    public bool CapturePng(string path)
    {
        if (SharedPicture.Fault(path, _runtime.DataFolder) is { } fault)
        {
            _runtime.Log.Error($"share: {fault}; no picture written");
            Record("capture", ("path", path), ("written", false), ("refused", fault));
            return false;
        }
        bool written = SharedPicture.Write(path, _runtime.Backends.Capture, out string? failure);
        if (failure is not null)
        {
            _runtime.Log.Error($"share: {failure}; no picture written");
        }
        else if (!written)
        {
            _runtime.Log.Info($"share: no picture of the screen to save, nothing written to {path}");
        }
        Record("capture", ("path", path), ("written", written));
        return written;
    }

    /// <summary>A new, empty send intent.</summary>
    public ShareIntent NewIntent()
    {
        var intent = new ShareIntent(this);
        Record("new-intent");
        return intent;
    }

    /// <summary>Turns an address into the form an intent's extra carries; like the phone's parser, it never refuses one.</summary>
    public string ParseUri(string uri)
    {
        Record("parse-uri", ("uri", uri));
        return uri;
    }

    /// <summary>Starts the intent: the desktop is shown the picture its stream names, when that picture exists.</summary>
    public void StartActivity(ShareIntent intent)
    {
        string? stream = intent.Extras.GetValueOrDefault(ShareIntent.ExtraStream);
        Record("start-activity",
            ("action", intent.Action), ("type", intent.Type), ("stream", stream),
            ("text", intent.Extras.GetValueOrDefault(ShareIntent.ExtraText)),
            ("subject", intent.Extras.GetValueOrDefault(ShareIntent.ExtraSubject)));
        if (stream is not null && Uri.TryCreate(stream, UriKind.Absolute, out Uri? uri) && uri.IsFile && File.Exists(uri.LocalPath))
        {
            bool shown = _runtime.Backends.Shell.RevealFile(uri.LocalPath);
            Record("reveal", ("path", uri.LocalPath));
            _runtime.Ui.Notify(shown ? Revealed : $"{NotRevealed} {uri.LocalPath}");
            return;
        }
        _runtime.Ui.Notify(NoPicture);
    }

    internal void Record(string what, params (string Key, object? Value)[] fields)
    {
        var list = new KeyValuePair<string, object?>[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            list[i] = new KeyValuePair<string, object?>(fields[i].Key, fields[i].Value);
        }
        _calls.Add(new ShareCall(what, list));
        _runtime.Events?.Share(what, list);
    }
}
