using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Backend;

/// <summary>
/// The sound output. Clips are <see cref="AssetCatalog"/> ids of WAV files; voices are long sounds
/// (music, loops) that can be changed while they play. With no device every call is a silent no-op.
/// </summary>
public interface IAudioDevice
{
    bool Available { get; }

    /// <summary>Global listener volume, 0 to 1, applied on top of every voice and one-shot.</summary>
    float MasterVolume { get; set; }

    /// <summary>Plays a clip once; calls overlap. Pan is -1 (left) to 1 (right).</summary>
    void PlayOneShot(AssetCatalog assets, int clip, float volume, float pan);

    /// <summary>Starts a voice and returns its handle (never 0).</summary>
    int StartVoice(AssetCatalog assets, int clip, float volume, bool loop);

    void SetVoiceVolume(int voice, float volume);

    void StopVoice(int voice);

    bool IsVoicePlaying(int voice);

    /// <summary>Called once a frame so streaming voices keep playing.</summary>
    void Update();
}
