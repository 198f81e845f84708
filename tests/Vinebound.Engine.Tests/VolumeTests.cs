/*
 * Checks how the volume settings combine with each source's own volume, by reading what a
 * recording audio device was told to play. The constructor puts clip files into the fixture's
 * content folder, and the test builds its runtime by hand so that it can pass that device in.
 */
using Vinebound.Engine.Audio;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>The player's music and effects volumes: music-folder clips follow one, every other clip the other.</summary>
public sealed class VolumeTests : IDisposable
{
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "song", "audio": { "clip": "music/song.wav", "loop": true, "playOnAwake": true, "volume": 0.5 } },
        { "id": "fx", "audio": { "clip": "sounds/hit.wav", "volume": 0.8 } }
        """);

    public VolumeTests()
    {
        foreach (string clip in new[] { "music/song.wav", "sounds/hit.wav" })
        {
            // The clips are zero-byte files: they exist at the paths the scene names but hold no
            // sound.
            string path = Path.Combine(_fixture.Root, clip);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, []);
        }
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Music_volume_scales_the_playing_music_at_once_and_effects_volume_scales_the_effects_only()
    {
        var device = new RecordingAudioDevice();
        var rt = new Runtime(_fixture.Content(), Backends.Null() with { Audio = device }, IntStore.InMemory(), new RecordingLog());
        rt.Scenes.LoadNow("main");
        rt.Frames(1);
        // Only "song" has playOnAwake, so the single voice is the music, at its own volume of 0.5.
        int voice = Assert.Single(device.Voices.Keys);
        Assert.Equal(0.5f, device.Voices[voice], 3);

        rt.Settings.Values.MusicVolume = 0.4f;
        rt.Settings.Values.EffectsVolume = 0.5f;
        rt.Settings.Commit();
        // 0.5 × 0.4 = 0.2, checked with no frame run after Commit, so a playing voice must change
        // within that call.
        Assert.Equal(0.2f, device.Voices[voice], 3);
        AudioSource fx = rt.Get<AudioSource>("fx");
        fx.PlayOneShot(fx.Clip);
        // 0.8 × 0.5 = 0.4: the effects setting applies, not the music one.
        Assert.Equal(0.4f, Assert.Single(device.OneShots), 3);

        // The mute button's listener volume stays a separate, global switch.
        rt.Audio.ListenerVolume = 0f;
        Assert.Equal(0f, device.MasterVolume);
        // The voice keeps its 0.2; the listener volume goes to the device's master volume instead.
        Assert.Equal(0.2f, device.Voices[voice], 3);
    }
}
