namespace Vinebound.Engine.Backend;

/// <summary>The set of backends one run of the engine talks to.</summary>
public sealed record Backends(
    IRenderer Renderer,
    IAudioDevice Audio,
    IInputSource Input,
    IScreenCapture Capture,
    IDesktopShell Shell)
{
    /// <summary>The window's fullscreen switch; headless runs have none.</summary>
    public IGameWindow Window { get; init; } = new NullGameWindow();

    /// <summary>Backends that draw nothing, play nothing and read no device: headless runs and tests.</summary>
    public static Backends Null() =>
        new(new NullRenderer(), new NullAudioDevice(), new NullInputSource(), new NullScreenCapture(), new RecordingShell());
}
