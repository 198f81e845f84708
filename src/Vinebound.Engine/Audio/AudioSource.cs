using Vinebound.Engine.Core;

namespace Vinebound.Engine.Audio;

/// <summary>
/// A sound player on an object. <see cref="Play"/> plays its own clip as a voice (music, loops);
/// <see cref="PlayOneShot"/> fires overlapping effects that a later call never cuts off.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private bool _mute;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    public bool IsPlaying => _voice != 0 && (Runtime.Audio.Device.IsVoicePlaying(_voice) || !Runtime.Audio.Device.Available);

    public void Play()
    {
        Stop();
        if (Clip is null)
        {
            return;
        }
        _voice = Runtime.Audio.Device.StartVoice(Runtime.Assets, Clip.Asset, EffectiveVolume, Loop);
        Runtime.Audio.Report(Clip.Name, GameObject.Name, oneShot: false);
    }

    public void Stop()
    {
        if (_voice != 0)
        {
            Runtime.Audio.Device.StopVoice(_voice);
            _voice = 0;
        }
    }

    /// <summary>
    /// Plays a clip once at <paramref name="volumeScale"/> of the source's volume, over whatever already plays.
    /// <paramref name="eventName"/> names the sound in the run's events (the clip's name when not given).
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f, string? eventName = null)
    {
        if (clip is null)
        {
            return;
        }
        if (!_mute)
        {
            Runtime.Audio.Device.PlayOneShot(Runtime.Assets, clip.Asset, _volume * volumeScale * Runtime.Audio.ChannelVolume(clip), 0f);
        }
        Runtime.Audio.Report(eventName ?? clip.Name, GameObject.Name, oneShot: true);
    }

    protected internal override void OnCreate()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    // A removed source's voice must not outlive it.
    private protected override void ReleaseOnRemoval() => Stop();

    private float EffectiveVolume => _mute || Clip is null ? 0f : _volume * Runtime.Audio.ChannelVolume(Clip);

    /// <summary>Applies a changed music or effects volume to the playing voice.</summary>
    internal void RefreshVolume() => ApplyVolume();

    private void ApplyVolume()
    {
        if (_voice != 0 && GameObject is not null)
        {
            Runtime.Audio.Device.SetVoiceVolume(_voice, EffectiveVolume);
        }
    }
}
