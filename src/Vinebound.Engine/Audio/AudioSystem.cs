using System.Numerics;
using Vinebound.Engine.Backend;

namespace Vinebound.Engine.Audio;

/// <summary>The listener and the device: global volume, one-shots at a world point, and the sound events of a run.</summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;
    private const string MusicFolder = "music/";

    private float _listenerVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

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

    /// <summary>The player's music volume, 0 to 1: scales every clip of the music folder, playing ones at once.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            RefreshVoices();
        }
    }

    /// <summary>The player's effects volume, 0 to 1: scales every other clip.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Math.Clamp(value, 0f, 1f);
            RefreshVoices();
        }
    }

    /// <summary>The player's volume for this clip's kind of sound (music or effect).</summary>
    internal float ChannelVolume(AudioClip clip) =>
        clip.Path.Replace('\\', '/').StartsWith(MusicFolder, StringComparison.OrdinalIgnoreCase) ? _musicVolume : _effectsVolume;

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
        Device.PlayOneShot(_runtime.Assets, clip.Asset, volume * ChannelVolume(clip), pan);
        Report(clip.Name, null, oneShot: true);
    }

    private void RefreshVoices()
    {
        foreach (Core.GameObject o in _runtime.Objects.All)
        {
            if (!o.Exists)
            {
                continue;
            }
            foreach (Core.Component c in o.Components)
            {
                (c as AudioSource)?.RefreshVolume();
            }
        }
    }

    internal void Report(string name, string? source, bool oneShot) => _runtime.Events?.Sound(name, source, oneShot);
}
