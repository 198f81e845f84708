namespace Vinebound.ContentGen.Music;

/// <summary>
/// Parses note lines such as "A4:2 C5:2 E5+G5:4 -:4 |": pitch (or '+'-joined chord, or '-' for a
/// rest) then its length in sixteenth steps; a bare length repeats the previous one; bars are just '|'.
/// </summary>
public static class Notation
{
    private static readonly Dictionary<char, int> Degrees = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    public readonly record struct Note(int Step, int Length, int[] Pitches);

    public static IEnumerable<Note> Parse(string line)
    {
        int step = 0, length = 4;
        foreach (string token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            string[] fields = token.Split(':');
            if (fields.Length > 1)
            {
                length = int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
            }

            if (fields[0] != "-")
            {
                yield return new Note(step, length, fields[0].Split('+').Select(Midi).ToArray());
            }

            step += length;
        }
    }

    /// <summary>MIDI number of a name like "C#5" or "Bb3" (C4 = 60).</summary>
    public static int Midi(string name)
    {
        int i = 1;
        int semitone = Degrees[name[0]];
        while (name[i] is '#' or 'b')
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }

        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return ((octave + 1) * 12) + semitone;
    }
}
