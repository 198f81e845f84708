namespace Vinebound.ContentGen.Music;

/// <summary>A triad named by its root (MIDI) and quality, for generated bass lines and arpeggios.</summary>
public readonly record struct Chord(int Root, bool Minor)
{
    public int Third => Root + (Minor ? 3 : 4);

    public int Fifth => Root + 7;

    /// <summary>Parses a progression such as "Am F C G E"; roots land in octave 3.</summary>
    public static Chord[] Progression(string names) => names
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(n => new Chord(Notation.Midi((n.EndsWith('m') ? n[..^1] : n) + "3"), n.EndsWith('m')))
        .ToArray();

    /// <summary>The chord tones from root upward as a repeating arpeggio, starting in the given octave shift.</summary>
    public int[] Arpeggio(int octaves) => [Root + (12 * octaves), Third + (12 * octaves), Fifth + (12 * octaves), Root + (12 * (octaves + 1))];
}
