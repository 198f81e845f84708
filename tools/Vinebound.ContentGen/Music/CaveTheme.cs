using Vinebound.ContentGen.Audio;

namespace Vinebound.ContentGen.Music;

/// <summary>
/// level5.wav: deep in the cave. Water drips that echo off the walls, a soft low pulse, and a
/// marimba wandering in A minor pentatonic over a dark pad. 90 BPM, 12 bars (32 s).
/// </summary>
public static class CaveTheme
{
    private const int Bpm = 90, Bars = 12;

    // Each echo of a drip comes back this many steps later, this much quieter.
    private const int EchoSteps = 3;
    private const double EchoGain = 0.42;

    private static readonly Chord[] Chords = Chord.Progression("Am Am F F Dm Dm Em Em Am Am F E");

    private const string Tune =
        "-:8 E5:2 G5:2 A5:4 | C6:6 A5:2 G5:8 | -:4 A5:2 C6:2 D6:4 C6:4 | A5:12 -:4 | " +
        "D5:4 F5:4 A5:4 G5:4 | F5:6 D5:2 -:8 | E5:4 G5:4 B5:4 A5:2 G5:2 | E5:12 -:4 | " +
        "-:8 A5:2 C6:2 E6:4 | D6:6 C6:2 A5:8 | -:4 F5:2 A5:2 C6:4 A5:4 | G#5:8 B5:8";

    public static AudioClip Render()
    {
        var song = new Song(Bpm, Bars);
        var pad = Instruments.Pad(600);
        for (int bar = 0; bar < Bars; bar++)
        {
            Chord c = Chords[bar];
            int at = bar * 16;
            song.Add(at, pad(c.Root, song.StepSeconds * 15), 0.14);
            song.Add(at, pad(c.Third + 12, song.StepSeconds * 15), 0.06);

            // The low pulse: soft root quarters, like the cave breathing.
            for (int beat = 0; beat < 4; beat++)
            {
                song.Add(at + (beat * 4), Instruments.Bass(c.Root - 12, song.StepSeconds * 2), beat == 0 ? 0.42 : 0.26);
            }

            // Drips fall where the hash says, each one answered by its echoes.
            for (int d = 0; d < 3; d++)
            {
                int step = (int)(Imaging.Noise.Value(bar, d, 71) * 16);
                double hz = 1300 + (Imaging.Noise.Value(bar, d, 73) * 1100);
                for (int e = 0; e < 3; e++)
                {
                    song.Add(at + step + (e * EchoSteps), Drip(hz), 0.16 * Math.Pow(EchoGain, e));
                }
            }
        }

        song.Play(Tune, 0, Instruments.Marimba, 0.34);
        song.Play(Tune, 2, Instruments.Marimba, 0.1, -12);
        int[] bars = Enumerable.Range(0, Bars).ToArray();
        song.Beat("x... ..x. .... ....", bars, Drums.Conga(150), 0.22);
        song.Beat(".... .... x... ..x.", bars, Drums.Conga(220), 0.14);
        return song.Finish();
    }

    /// <summary>A drop hitting a pool: a pure tone that pops upward in pitch and is gone.</summary>
    private static double[] Drip(double hz)
    {
        var s = new double[(int)(0.09 * AudioClip.SampleRate)];
        var osc = new Phasor();
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)AudioClip.SampleRate;
            s[i] = Osc.Sine(osc.Next(hz * (1 + (t * 9)))) * Envelope.Percussive(t, 0.001, 0.018);
        }

        return s;
    }
}
