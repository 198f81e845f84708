namespace Vinebound.Engine.Backend;

/// <summary>The game's window as the options screen sees it.</summary>
public interface IGameWindow
{
    /// <summary>Whether the window covers the monitor; setting it switches at once.</summary>
    bool Fullscreen { get; set; }
}

/// <summary>No window (headless runs and tests): remembers the switch and does nothing else.</summary>
public sealed class NullGameWindow : IGameWindow
{
    public bool Fullscreen { get; set; }
}
