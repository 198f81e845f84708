namespace Vinebound.ContentGen.Music;

/// <summary>
/// level6.wav: the temple on the way to the beast. D minor with a flat second (Eb) for menace,
/// pounding low toms, a pulsing bass, brass stabs and a slow horn call. It presses on without the
/// fight's frenzy, which is saved for the boss. 135 BPM, 16 bars (28 s).
/// </summary>
public static class TempleTheme
{
    private const int Bpm = 135, Bars = 16;

    private static readonly Chord[] Chords = Chord.Progression("Dm Dm Bb Bb Gm Gm A A Dm Dm Eb Eb Gm Bb A A");

    // Stab rhythm: the first bar of each chord hits the downbeat hard, the second answers off the beat.
    private static readonly (int Step, double Length, double Gain)[] DownStabs = [(0, 3, 0.11), (10, 1.5, 0.1)];
    private static readonly (int Step, double Length, double Gain)[] OffStabs = [(3, 1.5, 0.1), (6, 1.5, 0.12), (11, 4, 0.13)];

    private const string Horn =
        "-:16 | -:8 A3:4 D4:4 | F4:12 E4:2 D4:2 | D4:8 -:8 | " +
        "-:8 G3:4 Bb3:4 | D4:12 C4:2 Bb3:2 | C#4:16 | E4:8 -:8 | " +
        "-:8 A4:4 D5:4 | F5:12 E5:2 D5:2 | Eb5:8 D5:4 Bb4:4 | G4:16 | " +
        "-:8 Bb4:4 D5:4 | F5:8 D5:8 | C#5:8 E5:4 A4:4 | -:16";

    public static Audio.AudioClip Render()
    {
        var song = new Song(Bpm, Bars);
        var gloom = Instruments.Pad(500);
        for (int bar = 0; bar < Bars; bar++)
        {
            Chord c = Chords[bar];
            int at = bar * 16;
            song.Add(at, gloom(c.Root - 12, song.StepSeconds * 15), 0.16);
            song.Add(at, gloom(c.Fifth, song.StepSeconds * 15), 0.06);

            // Pulsing eighth bass with a grinding semitone above the root before each half bar.
            int[] pulse = [0, 0, 0, 1, 0, 0, 12, 1];
            for (int i = 0; i < pulse.Length; i++)
            {
                song.Add(at + (i * 2), Instruments.Bass(c.Root - 12 + pulse[i], song.StepSeconds * 1.4), i % 4 == 0 ? 0.46 : 0.36);
            }

            int[] voicing = [c.Root, c.Fifth, c.Root + 12, c.Third + 12];
            foreach (var (step, length, gain) in bar % 2 == 0 ? DownStabs : OffStabs)
            {
                foreach (int midi in voicing)
                {
                    song.Add(at + step, Winds.Brass(midi, song.StepSeconds * length), gain);
                }
            }

            // A low marimba ticking the root like a ritual clock.
            foreach (int step in new[] { 2, 6, 10, 14 })
            {
                song.Add(at + step, Instruments.Marimba(c.Root + 12, song.StepSeconds), 0.12);
            }
        }

        song.Play(Horn, 0, Winds.Brass, 0.2);
        song.Play(Horn, 0, Winds.Brass, 0.1, -12);

        int[] bars = Enumerable.Range(0, Bars).ToArray();
        int[] rolls = bars.Where(b => b % 4 == 3).ToArray();
        int[] grooves = bars.Where(b => b % 4 != 3).ToArray();
        song.Beat("x... ..x. x... ....", bars, Drums.Kick, 0.5);
        song.Beat("x..x ..x. x..x ..x.", grooves, Drums.Tom(70), 0.36);
        song.Beat("x..x ..x. x.x. xxxx", rolls, Drums.Tom(95), 0.36);
        song.Beat(".... x... .... x...", bars, Drums.Snare, 0.3);
        song.Beat("..x. ..x. ..x. ..x.", bars, Drums.Shaker, 0.12);
        return song.Finish();
    }
}
