using Vinebound.ContentGen.Audio;

namespace Vinebound.ContentGen.Music;

/// <summary>
/// level4.wav: the river in the golden afternoon. Kalimba arpeggios rippling in sixteenths under a
/// marimba tune in F major, a warm lazy bass and hand drums. 105 BPM, 14 bars (32 s).
/// </summary>
public static class RiverTheme
{
    private const int Bpm = 105, Bars = 14;

    // Kalimba: how long a tine rings (s) and how loud its bright inharmonic overtone is.
    private const double TineRing = 0.5, TineBrightness = 0.18;

    private static readonly Chord[] Chords = Chord.Progression("F Dm Bb C F Am Bb C Dm Bb F C Bb C");

    // The arpeggio rises and falls like a ripple: offsets into the chord's two-octave spread.
    private static readonly int[] Ripple = [0, 1, 2, 3, 4, 3, 2, 1];

    private const string Tune =
        "C5:4 A4:2 C5:2 F5:6 E5:2 | D5:4 F5:4 A5:6 G5:2 | F5:4 D5:2 F5:2 Bb5:4 A5:4 | G5:10 -:2 E5:2 F5:2 | " +
        "G5:4 A5:4 C6:4 A5:4 | G5:2 E5:2 C5:4 E5:8 | D5:4 F5:2 Bb5:2 A5:4 F5:4 | G5:12 -:4 | " +
        "A5:4 F5:2 A5:2 D6:6 C6:2 | Bb5:4 A5:2 G5:2 F5:8 | A5:4 C6:4 A5:2 G5:2 F5:4 | E5:4 G5:4 C5:8 | " +
        "D5:4 F5:4 A5:4 G5:4 | E5:6 D5:2 C5:4 E5:4";

    public static AudioClip Render()
    {
        var song = new Song(Bpm, Bars);
        var warmth = Instruments.Pad(700);
        for (int bar = 0; bar < Bars; bar++)
        {
            Chord c = Chords[bar];
            int at = bar * 16;
            song.Add(at, warmth(c.Root + 12, song.StepSeconds * 15), 0.06);
            song.Add(at, warmth(c.Third + 12, song.StepSeconds * 15), 0.05);

            // Lazy bass: the root, a late fifth and a soft pickup, leaving room for the drums.
            (int Step, int Midi, double Len)[] bass = [(0, c.Root - 12, 5), (6, c.Fifth - 12, 3), (10, c.Root - 12, 4), (14, c.Third - 12, 2)];
            foreach (var (step, midi, len) in bass)
            {
                song.Add(at + step, Instruments.Bass(midi, song.StepSeconds * len), 0.4);
            }

            int[] spread = [c.Root + 12, c.Third + 12, c.Fifth + 12, c.Root + 24, c.Third + 24];
            for (int i = 0; i < 16; i++)
            {
                song.Add(at + i, Kalimba(spread[Ripple[i % Ripple.Length]]), i % 4 == 0 ? 0.18 : 0.13);
            }
        }

        song.Play(Tune, 0, Instruments.Marimba, 0.5);
        song.Play(Tune, 0, Instruments.Marimba, 0.14, -12);

        int[] bars = Enumerable.Range(0, Bars).ToArray();
        song.Beat("o... .... ..x. ....", bars, Drums.Kick, 0.4);
        song.Beat("x... ..x. x... ..x.", bars, Drums.Conga(200), 0.32);
        song.Beat("..x. .x.. ..x. x.x.", bars, Drums.Conga(300), 0.26);
        song.Beat("x.xx x.xx x.xx x.xx", bars, Drums.Shaker, 0.13);
        return song.Finish();
    }

    /// <summary>A thumb-piano tine: a pure tone with a short bright overtone and a tiny pluck.</summary>
    private static double[] Kalimba(int midi)
    {
        double hz = Osc.MidiToHz(midi);
        var s = new double[(int)(TineRing * 5 * AudioClip.SampleRate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)AudioClip.SampleRate;
            double v = Math.Sin(Math.Tau * hz * t) * Envelope.Percussive(t, 0.001, TineRing);
            if (hz * 5.6 < AudioClip.SampleRate / 2)
            {
                v += Math.Sin(Math.Tau * hz * 5.6 * t) * Envelope.Percussive(t, 0.0005, 0.03) * TineBrightness;
            }

            s[i] = v * Math.Min(1, (s.Length - i) / 300.0);
        }

        return s;
    }
}
