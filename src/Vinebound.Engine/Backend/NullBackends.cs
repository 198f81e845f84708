/*
 * Stands in for screen, sound, input, capture and desktop when a run has none; Backends.Null hands
 * out one of each. Calls do nothing or give a fixed answer, except that the renderer counts frames
 * and the shell records its requests for the caller to read back.
 */
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Backend;

public sealed class NullRenderer : IRenderer
{
    public int FramesRendered { get; private set; }

    public void Render(DrawList frame, AssetCatalog assets) => FramesRendered++;
}

public sealed class NullAudioDevice : IAudioDevice
{
    /// <summary>
    /// AudioSource.IsPlaying relies on this: with no device, a started source counts as playing
    /// until it is stopped.
    /// </summary>
    public bool Available => false;
    public float MasterVolume { get; set; } = 1f;
    public void PlayOneShot(AssetCatalog assets, int clip, float volume, float pan) { }
    /// <summary>
    /// Must not be 0, which AudioSource reads as no voice.
    /// </summary>
    public int StartVoice(AssetCatalog assets, int clip, float volume, bool loop) => 1;
    public void SetVoiceVolume(int voice, float volume) { }
    public void StopVoice(int voice) { }
    public bool IsVoicePlaying(int voice) => false;
    public void Update() { }
}

public sealed class NullInputSource : IInputSource
{
    public void Poll(RawInput state) { }
}

public sealed class NullScreenCapture : IScreenCapture
{
    public bool CapturePng(string path) => false;
}

/// <summary>A shell that only remembers what it was asked to do.</summary>
public sealed class RecordingShell : IDesktopShell
{
    public List<string> OpenedUrls { get; } = [];
    public List<string> RevealedFiles { get; } = [];

    /// <summary>What the desktop answers: false plays a desktop that cannot open anything.</summary>
    public bool Succeeds { get; set; } = true;

    public bool OpenUrl(string url)
    {
        // Recorded even when Succeeds is false.
        OpenedUrls.Add(url);
        return Succeeds;
    }

    public bool RevealFile(string path)
    {
        RevealedFiles.Add(path);
        return Succeeds;
    }
}
