namespace Vinebound.Engine.Backend;

/// <summary>What the desktop around the game does for it: opening addresses and showing shared pictures.</summary>
public interface IDesktopShell
{
    /// <summary>
    /// Opens an address in the system browser. The address is passed as one argument, never through a shell.
    /// False when the desktop could not open it (no opener, no desktop session), so the player can be told.
    /// </summary>
    bool OpenUrl(string url);

    /// <summary>Shows the user a picture the game has saved for sharing (for example opens its folder); false when it could not.</summary>
    bool RevealFile(string path);
}
