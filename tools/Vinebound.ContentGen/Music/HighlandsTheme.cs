namespace Vinebound.ContentGen.Music;

/// <summary>
/// level3.wav: the misty highlands. A flute over plucked strings in E minor, a pan-pipe echo a
/// beat behind it, a thin high pad for the mist and a walking bass and beat. 98 BPM, 12 bars (29 s).
/// </summary>
public static class HighlandsTheme
{
    private const int Bpm = 98, Bars = 12;

    // The pan pipe answers the flute this many steps later, an octave down.
    private const int EchoSteps = 4;

    private static readonly Chord[] Chords = Chord.Progression("Em D C G Em D C D Am C Em B");

    // Plucked strings walk up and down the chord in eighths: chord-tone index and octave per eighth.
    private static readonly (int Tone, int Octave)[] PluckPattern = [(0, 1), (2, 1), (0, 2), (1, 2), (2, 2), (1, 2), (0, 2), (2, 1)];

    private const string Tune =
        "B4:4 E5:2 F#5:2 G5:6 F#5:2 | A5:4 F#5:4 D5:8 | E5:2 G5:2 A5:4 G5:2 E5:2 C5:4 | D5:12 -:4 | " +
        "B4:2 E5:2 G5:4 B5:6 A5:2 | G5:4 F#5:2 E5:2 F#5:8 | E5:4 G5:2 E5:2 C5:4 E5:4 | D5:6 E5:2 F#5:4 A5:4 | " +
        "C6:6 B5:2 A5:4 E5:4 | G5:4 E5:4 C5:4 E5:4 | B4:6 E5:2 G5:4 F#5:2 E5:2 | D#5:8 F#5:4 B4:4";

    public static Audio.AudioClip Render()
    {
        var song = new Song(Bpm, Bars);
        var mist = Instruments.Pad(1800);
        for (int bar = 0; bar < Bars; bar++)
        {
            Chord c = Chords[bar];
            Chord next = Chords[(bar + 1) % Bars];
            int at = bar * 16;
            song.Add(at, mist(c.Fifth + 12, song.StepSeconds * 15), 0.05);
            song.Add(at, mist(c.Third + 24, song.StepSeconds * 15), 0.03);

            // Walking bass in quarters; the last one leans a semitone into the next chord's root.
            int lean = next.Root > c.Root ? next.Root - 13 : next.Root - 11;
            int[] walk = [c.Root - 12, c.Third - 12, c.Fifth - 12, lean];
            for (int beat = 0; beat < 4; beat++)
            {
                song.Add(at + (beat * 4), Instruments.Bass(walk[beat], song.StepSeconds * 3), beat == 0 ? 0.4 : 0.32);
            }

            int[] tones = [c.Root, c.Third, c.Fifth];
            for (int i = 0; i < PluckPattern.Length; i++)
            {
                var (tone, octave) = PluckPattern[i];
                song.Add(at + (i * 2), Instruments.Pluck(tones[tone] + (12 * octave) - 12, song.StepSeconds * 2), 0.3);
            }
        }

        song.Play(Tune, 0, Winds.Flute, 0.3);
        song.Play(Tune, EchoSteps, Winds.Flute, 0.09, -12);

        int[] bars = Enumerable.Range(0, Bars).ToArray();
        int[] fills = bars.Where(b => b % 4 == 3).ToArray();
        song.Beat("o... .... x... ....", bars, Drums.Kick, 0.6);
        song.Beat(".... x... .... x...", bars, Drums.Snare, 0.24);
        song.Beat("..x. ..x. ..x. ..x.", bars, Drums.HatClosed, 0.22);
        song.Beat("x.x. x.x. x.x. x.xx", bars, Drums.Shaker, 0.14);
        song.Beat(".... .... .... x.x.", fills, Drums.Tom(130), 0.3);
        return song.Finish();
    }
}
