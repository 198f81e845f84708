using Raylib_cs;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// One loaded clip and a few aliases that share its samples. Playing them in turn lets the same
/// clip overlap itself (footsteps, rapid hits) instead of restarting; when every copy is busy the
/// oldest one is cut off.
/// </summary>
internal sealed class ClipVoices
{
    /// <summary>Copies of each clip that can sound at once.</summary>
    public const int Copies = 4;

    private readonly Sound[] _copies;
    private int _next;

    private ClipVoices(Sound[] copies) => _copies = copies;

    /// <summary>A clip whose file could not be used: plays nothing.</summary>
    public static ClipVoices Silent { get; } = new([]);

    /// <summary>Loads a clip and its aliases; null when raylib cannot read the file.</summary>
    public static ClipVoices? Load(string path)
    {
        Sound sound = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(sound))
        {
            return null;
        }
        var copies = new Sound[Copies];
        copies[0] = sound;
        for (int i = 1; i < Copies; i++)
        {
            copies[i] = Raylib.LoadSoundAlias(sound);
        }
        return new ClipVoices(copies);
    }

    /// <summary>Plays the next copy. <paramref name="rayPan"/> is already in raylib's 0..1 range.</summary>
    public void Play(float volume, float rayPan)
    {
        if (_copies.Length == 0)
        {
            return;
        }
        Sound sound = _copies[_next];
        _next = (_next + 1) % _copies.Length;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPan(sound, rayPan);
        Raylib.PlaySound(sound);
    }

    public void Unload()
    {
        // Aliases go first: they borrow the original's samples.
        for (int i = _copies.Length - 1; i >= 1; i--)
        {
            Raylib.UnloadSoundAlias(_copies[i]);
        }
        if (_copies.Length > 0)
        {
            Raylib.UnloadSound(_copies[0]);
        }
    }
}
