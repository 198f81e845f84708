/*
 * Stands in for a sound device in tests by keeping volumes in memory: a started voice stays in
 * Voices, and counts as playing, until StopVoice removes it, since no sound runs out by itself.
 */
using Vinebound.Engine.Backend;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Tests.Support;

/// <summary>An audio device that plays nothing and remembers the volume of every voice and one-shot.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>
    /// Voice numbers start at 1 and only rise, so a stopped voice's number is not handed out again.
    /// </summary>
    private int _next = 1;

    public bool Available => true;
    public float MasterVolume { get; set; } = 1f;
    public Dictionary<int, float> Voices { get; } = [];
    public List<float> OneShots { get; } = [];

    public void PlayOneShot(AssetCatalog assets, int clip, float volume, float pan) => OneShots.Add(volume);

    public int StartVoice(AssetCatalog assets, int clip, float volume, bool loop)
    {
        Voices[_next] = volume;
        return _next++;
    }

    public void SetVoiceVolume(int voice, float volume) => Voices[voice] = volume;

    public void StopVoice(int voice) => Voices.Remove(voice);

    public bool IsVoicePlaying(int voice) => Voices.ContainsKey(voice);

    public void Update() { }
}
