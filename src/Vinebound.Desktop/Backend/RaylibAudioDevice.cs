using Raylib_cs;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Rendering;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Sound through raylib. One-shots are loaded whole and cached per clip; voices (music, ambient
/// loops) are streamed from their files. On a machine with no audio output every call does nothing,
/// so the game runs the same, just silently.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, ClipVoices> _clips = [];
    private readonly Dictionary<int, Music> _voices = [];
    private readonly List<int> _finished = [];
    private AssetCatalog? _catalog;
    private float _masterVolume = 1f;
    private int _nextVoice = 1;

    /// <summary>Opens the default output device; <see cref="Available"/> says whether that worked.</summary>
    public RaylibAudioDevice()
    {
        DeviceChatter.Quietly(Raylib.InitAudioDevice);
        Available = Raylib.IsAudioDeviceReady();
        if (!Available)
        {
            BackendLog.Warn("no audio device: the game will be silent");
        }
    }

    /// <inheritdoc />
    public bool Available { get; private set; }

    /// <inheritdoc />
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            if (Available)
            {
                Raylib.SetMasterVolume(_masterVolume);
            }
        }
    }

    /// <inheritdoc />
    public void PlayOneShot(AssetCatalog assets, int clip, float volume, float pan)
    {
        if (!Available)
        {
            return;
        }
        UseCatalog(assets);
        if (!_clips.TryGetValue(clip, out ClipVoices? voices))
        {
            voices = FindFile(assets, clip, out string path) ? ClipVoices.Load(path) : ClipVoices.Silent;
            if (voices is null)
            {
                BackendLog.WarnOnce(path, $"sound could not be loaded: {path}");
                voices = ClipVoices.Silent;
            }
            _clips.Add(clip, voices);
        }
        // raylib's pan runs from 1 (left) to 0 (right), with 0.5 in the middle.
        float rayPan = 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
        voices.Play(Math.Clamp(volume, 0f, 1f), rayPan);
    }

    /// <inheritdoc />
    public int StartVoice(AssetCatalog assets, int clip, float volume, bool loop)
    {
        int handle = _nextVoice++;
        if (!Available)
        {
            return handle;
        }
        UseCatalog(assets);
        if (!FindFile(assets, clip, out string path))
        {
            return handle;
        }
        Music music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music))
        {
            BackendLog.WarnOnce(path, $"sound could not be loaded: {path}");
            return handle;
        }
        music.Looping = loop;
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(music);
        _voices.Add(handle, music);
        return handle;
    }

    /// <inheritdoc />
    public void SetVoiceVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out Music music))
        {
            Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <inheritdoc />
    public void StopVoice(int voice)
    {
        if (_voices.Remove(voice, out Music music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    /// <inheritdoc />
    public bool IsVoicePlaying(int voice) => _voices.TryGetValue(voice, out Music music) && Raylib.IsMusicStreamPlaying(music);

    /// <inheritdoc />
    public void Update()
    {
        foreach (KeyValuePair<int, Music> voice in _voices)
        {
            if (Raylib.IsMusicStreamPlaying(voice.Value))
            {
                Raylib.UpdateMusicStream(voice.Value);
            }
            else
            {
                // A voice that played to its end gives its stream back.
                _finished.Add(voice.Key);
            }
        }
        foreach (int handle in _finished)
        {
            StopVoice(handle);
        }
        _finished.Clear();
    }

    /// <summary>Frees every sound and closes the device.</summary>
    public void Dispose()
    {
        if (!Available)
        {
            return;
        }
        foreach (Music music in _voices.Values)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        _voices.Clear();
        UnloadClips();
        Raylib.CloseAudioDevice();
        Available = false;
    }

    /// <summary>The clip's file, when it exists; a missing one is reported once and then stays silent.</summary>
    private static bool FindFile(AssetCatalog assets, int clip, out string path)
    {
        if (clip < 0 || clip >= assets.Count)
        {
            path = "";
            BackendLog.WarnOnce($"sound id {clip}", $"sound id {clip} is not in the catalog");
            return false;
        }
        path = assets.FullPath(clip);
        if (!File.Exists(path))
        {
            BackendLog.WarnOnce(path, $"sound not found: {path}");
            return false;
        }
        return true;
    }

    private void UseCatalog(AssetCatalog assets)
    {
        // Clip ids belong to one catalog; a new catalog starts a fresh cache.
        if (!ReferenceEquals(assets, _catalog))
        {
            UnloadClips();
            _catalog = assets;
        }
    }

    private void UnloadClips()
    {
        foreach (ClipVoices clip in _clips.Values)
        {
            clip.Unload();
        }
        _clips.Clear();
    }
}
