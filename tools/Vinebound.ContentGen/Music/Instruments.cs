using Vinebound.ContentGen.Audio;

namespace Vinebound.ContentGen.Music;

/// <summary>Pitched voices for the soundtrack. Each takes a MIDI note and how long it is held, in seconds.</summary>
public static class Instruments
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>Wooden bar: fundamental plus the marimba's 4th and 10th partials that die fast, and a mallet tick.</summary>
    public static double[] Marimba(int midi, double held)
    {
        double hz = Osc.MidiToHz(midi);
        double ring = Math.Clamp(0.9 - ((midi - 60) * 0.015), 0.25, 1.2) * 0.45;
        var s = new double[(int)(ring * 5 * Rate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate;
            double v = Math.Sin(Math.Tau * hz * t) * Envelope.Percussive(t, 0.002, ring);
            if (hz * 4 < Rate / 2)
            {
                v += Math.Sin(Math.Tau * hz * 4 * t) * Envelope.Percussive(t, 0.001, ring * 0.12) * 0.35;
            }

            if (hz * 9.9 < Rate / 2)
            {
                v += Math.Sin(Math.Tau * hz * 9.9 * t) * Envelope.Percussive(t, 0.0005, 0.01) * 0.15;
            }

            s[i] = v * Fade(i, s.Length);
        }

        return s;
    }

    /// <summary>Plucked string (Karplus–Strong): a burst of seeded noise fed round a tuned, damped delay line.</summary>
    public static double[] Pluck(int midi, double held)
    {
        double hz = Osc.MidiToHz(midi);
        int period = Math.Max(2, (int)Math.Round(Rate / hz));
        var rng = new Rng((ulong)midi + 77);
        var line = new double[period];
        var lp = new OnePole(hz * 4);
        for (int i = 0; i < period; i++)
        {
            line[i] = lp.LowPass(rng.Noise());
        }

        var s = new double[(int)(1.4 * Rate)];
        double damping = 0.996 - (Math.Max(0, midi - 60) * 0.0004);
        for (int i = 0; i < s.Length; i++)
        {
            int a = i % period, b = (i + 1) % period;
            double v = line[a];
            line[a] = (line[a] + line[b]) * 0.5 * damping;
            double release = i / (double)Rate > held + 0.05 ? Math.Exp(-((i / (double)Rate) - held - 0.05) / 0.08) : 1;
            s[i] = v * release * Fade(i, s.Length);
        }

        return s;
    }

    /// <summary>Chiptune lead: PolyBLEP pulse with delayed vibrato.</summary>
    public static Func<int, double, double[]> Lead(double duty, double vibrato = 0.008) => (midi, held) =>
    {
        double hz = Osc.MidiToHz(midi);
        var voice = new Phasor();
        var s = new double[(int)((held + 0.12) * Rate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate;
            double vib = 1 + (Math.Sin(t * Math.Tau * 5.5) * vibrato * Math.Clamp((t - 0.12) / 0.2, 0, 1));
            s[i] = Osc.Pulse(voice.Next(hz * vib), duty, voice.Step) * Envelope.Adsr(t, held * 0.92, 0.004, 0.09, 0.65, 0.1);
        }

        return s;
    };

    /// <summary>Round chip bass: triangle with a little pulse edge, short release.</summary>
    public static double[] Bass(int midi, double held)
    {
        double hz = Osc.MidiToHz(midi);
        var voice = new Phasor();
        var s = new double[(int)((held + 0.06) * Rate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate;
            double p = voice.Next(hz);
            double v = Osc.Triangle(p) + (0.18 * Osc.Pulse(p, 0.5, voice.Step));
            s[i] = v * Envelope.Adsr(t, held * 0.9, 0.003, 0.12, 0.75, 0.05);
        }

        return s;
    }

    /// <summary>Soft pad: two detuned saws through a low-pass, slow in and out.</summary>
    public static Func<int, double, double[]> Pad(double cutoff) => (midi, held) =>
    {
        double hz = Osc.MidiToHz(midi);
        var a = new Phasor();
        var b = new Phasor();
        var lp = new OnePole(cutoff);
        var lp2 = new OnePole(cutoff);
        var s = new double[(int)((held + 0.4) * Rate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate;
            double v = Osc.Saw(a.Next(hz * 1.004), a.Step) + Osc.Saw(b.Next(hz * 0.996), b.Step);
            s[i] = lp2.LowPass(lp.LowPass(v)) * Envelope.Adsr(t, held, 0.25, 0.3, 0.8, 0.35);
        }

        return s;
    };

    /// <summary>Short, fading end so no voice stops on a non-zero sample.</summary>
    private static double Fade(int i, int length) => Math.Min(1, (length - i) / 300.0);
}
