namespace Vinebound.Engine.Services;

/// <summary>What the game asks of the application: quitting, and opening a store address in the browser.</summary>
public sealed class AppServices
{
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
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!IsAllowed(url, out string why))
        {
            _runtime.Log.Error($"open-url: refused '{LinkCheck.Shown(url)}': {why}");
            return false;
        }
        _runtime.Events?.UrlOpened(url);
        _runtime.Backends.Shell.OpenUrl(url);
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
