namespace Vinebound.Engine.Services;

/// <summary>What the game asks of the application: quitting, and opening a store address in the browser.</summary>
public sealed class AppServices
{
    // What the player is told about a link, on screen.
    private const string Opening = "Opening the page in your browser...";
    private const string NotOpened = "Your browser could not be opened. The link is in the log.";
    private const string Refused = "This link cannot be opened.";

    private readonly Runtime _runtime;

    internal AppServices(Runtime runtime) => _runtime = runtime;

    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        if (!QuitRequested)
        {
            QuitRequested = true;
            _runtime.Events?.Quit();
        }
    }

    /// <summary>
    /// Opens an address in the system browser: only https addresses whose host is in the project's
    /// allowed list are opened, and the address goes to the opener as one argument, never through a shell.
    /// A short message on screen says it is opening, or that the desktop could not open it. False when refused.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!IsAllowed(url, out string why))
        {
            _runtime.Log.Error($"open-url: refused '{LinkCheck.Shown(url)}': {why}");
            _runtime.Ui.Notify(Refused);
            return false;
        }
        _runtime.Events?.UrlOpened(url);
        if (!_runtime.Backends.Shell.OpenUrl(url))
        {
            _runtime.Log.Error($"open-url: the desktop could not open {url}");
            _runtime.Ui.Notify(NotOpened);
            return true;
        }
        _runtime.Ui.Notify(Opening);
        return true;
    }

    public bool IsAllowed(string url, out string why)
    {
        string? fault = LinkCheck.Fault(url, out Uri? uri);
        if (fault is not null || uri is null)
        {
            why = fault ?? "only https addresses are opened";
            return false;
        }
        foreach (string host in _runtime.Content.Project.AllowedHosts)
        {
            if (string.Equals(uri.Host, host, StringComparison.OrdinalIgnoreCase))
            {
                why = "";
                return true;
            }
        }
        why = $"host '{uri.Host}' is not in the allowed list";
        return false;
    }

    /// <summary>A configuration value of project.json, or null.</summary>
    public string? Config(string key) => _runtime.Content.Project.Config.GetValueOrDefault(key);
}
