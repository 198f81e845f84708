using Vinebound.ContentGen.Audio;

namespace Vinebound.ContentGen.Music;

/// <summary>Blown voices for the later levels: a breathy flute and a brass stab. Each takes a MIDI note and seconds held.</summary>
public static class Winds
{
    private const int Rate = AudioClip.SampleRate;

    // Flute: vibrato rate (Hz) and depth (fraction of pitch), reached after the onset (s).
    private const double VibratoHz = 4.8, VibratoDepth = 0.006, VibratoDelay = 0.18;

    // Flute: how much filtered breath rides on the tone, and the extra puff at the attack.
    private const double Breath = 0.09, Chiff = 0.35;

    // Brass: filter opens from this floor (Hz) by this much at the blare, closing with this time constant (s).
    private const double BrassFloorHz = 260, BrassOpenHz = 2400, BrassCloseTau = 0.14;

    /// <summary>
    /// Flute or pan pipe: a near-sine with weak second and third harmonics, a soft swell, and
    /// band-limited breath noise that puffs at the start of each note.
    /// </summary>
    public static double[] Flute(int midi, double held)
    {
        double hz = Osc.MidiToHz(midi);
        var voice = new Phasor();
        var rng = new Rng((ulong)midi + 311);
        var air = new OnePole(hz * 3);
        var airFloor = new OnePole(hz * 0.7);
        var s = new double[(int)((held + 0.2) * Rate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate;
            double vib = 1 + (Math.Sin(t * Math.Tau * VibratoHz) * VibratoDepth * Math.Clamp((t - VibratoDelay) / 0.25, 0, 1));
            double p = voice.Next(hz * vib);
            double tone = Math.Sin(Math.Tau * p) + (0.22 * Math.Sin(Math.Tau * 2 * p)) + (0.07 * Math.Sin(Math.Tau * 3 * p));
            double low = air.LowPass(rng.Noise());
            double breath = (low - airFloor.LowPass(low)) * (Breath + (Chiff * Envelope.Percussive(t, 0.005, 0.04)));
            s[i] = (tone + (breath * 3)) * Envelope.Adsr(t, held * 0.95, 0.045, 0.12, 0.8, 0.18);
        }

        return s;
    }

    /// <summary>Brass stab: two detuned saws through a two-pole low-pass that blares open and closes.</summary>
    public static double[] Brass(int midi, double held)
    {
        double hz = Osc.MidiToHz(midi);
        var a = new Phasor();
        var b = new Phasor();
        var lp = new OnePole(BrassFloorHz);
        var lp2 = new OnePole(BrassFloorHz);
        var s = new double[(int)((held + 0.16) * Rate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate;
            double cutoff = BrassFloorHz + (hz * 1.5) + (BrassOpenHz * Envelope.Percussive(t, 0.03, BrassCloseTau));
            lp.SetCutoff(cutoff);
            lp2.SetCutoff(cutoff);
            double v = Osc.Saw(a.Next(hz * 1.003), a.Step) + Osc.Saw(b.Next(hz * 0.997), b.Step);
            s[i] = lp2.LowPass(lp.LowPass(v)) * Envelope.Adsr(t, held, 0.02, 0.2, 0.55, 0.15);
        }

        return s;
    }
}
