namespace Vinebound.Engine.Backend;

/// <summary>What the desktop around the game does for it: opening addresses and showing shared pictures.</summary>
public interface IDesktopShell
{
    /// <summary>Opens an address in the system browser. The address is passed as one argument, never through a shell.</summary>
    void OpenUrl(string url);

    /// <summary>Shows the user a picture the game has saved for sharing (for example opens its folder).</summary>
    void RevealFile(string path);
}
