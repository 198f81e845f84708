using System.Numerics;
using Vinebound.Engine.Backend;

namespace Vinebound.Engine.Audio;

/// <summary>The listener and the device: global volume, one-shots at a world point, and the sound events of a run.</summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;
    private float _listenerVolume = 1f;

    internal AudioSystem(Runtime runtime, IAudioDevice device)
    {
        _runtime = runtime;
        Device = device;
        Device.MasterVolume = 1f;
    }

    public IAudioDevice Device { get; }

    /// <summary>Global volume of everything heard, 0 to 1; kept across scene loads.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = Math.Clamp(value, 0f, 1f);
            Device.MasterVolume = _listenerVolume;
        }
    }

    /// <summary>Plays a clip once at a world point: panned by where the point is on screen.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 point, float volume = 1f)
    {
        if (clip is null)
        {
            return;
        }
        float pan = 0f;
        if (_runtime.Rendering.MainCamera is { } cam)
        {
            pan = Math.Clamp((point.X - cam.Transform.Position.X) / MathF.Max(cam.HalfWidth, 0.01f), -1f, 1f);
        }
        Device.PlayOneShot(_runtime.Assets, clip.Asset, volume, pan);
        Report(clip.Name, null, oneShot: true);
    }

    internal void Report(string name, string? source, bool oneShot) => _runtime.Events?.Sound(name, source, oneShot);
}
