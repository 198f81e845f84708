/*
 * Synthesises short notes as arrays of samples spaced 1 / AudioClip.SampleRate seconds apart. Each
 * method sizes its buffer in seconds, converts MIDI notes to hertz through Osc, and shapes an
 * oscillator with Envelope. The pulse notes carry one Phasor through the loop because their pitch
 * changes as they play, while Bell has a fixed pitch and computes its sines directly from t.
 */
namespace Vinebound.ContentGen.Audio;

/// <summary>Small tone generators shared by the reward effects.</summary>
public static class Tones
{
    /// <summary>A chiptune note: pulse wave with a touch of vibrato, held then released.</summary>
    public static double[] Chip(int midi, double hold, double duty)
    {
        var voice = new Phasor();
        double hz = Osc.MidiToHz(midi);
        // The extra 0.3 s leaves room for the release: a hold of 0.2 gives half a second of
        // samples.
        int n = (int)((hold + 0.3) * AudioClip.SampleRate);
        var s = new double[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)AudioClip.SampleRate;
            // Six cycles a second, fading in over the first 0.2 s: at t = 0.1 the swing is at most
            // 0.3%, later 0.6%.
            double vib = 1 + (Math.Sin(t * Math.Tau * 6) * 0.006 * Math.Min(t / 0.2, 1));
            s[i] = Osc.Pulse(voice.Next(hz * vib), duty, voice.Step) * Envelope.Adsr(t, hold, 0.005, 0.08, 0.7, 0.25);
        }

        return s;
    }

    /// <summary>A bell: sine fundamental with inharmonic partials that fade faster than it.</summary>
    public static double[] Bell(int midi, double length, bool soft = false)
    {
        double hz = Osc.MidiToHz(midi);
        int n = (int)(length * AudioClip.SampleRate);
        var s = new double[n];
        double brightness = soft ? 0.25 : 0.6;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)AudioClip.SampleRate;
            double v = Math.Sin(Math.Tau * hz * t) * Envelope.Percussive(t, soft ? 0.012 : 0.002, length * 0.35);
            v += Math.Sin(Math.Tau * hz * 2.76 * t) * Envelope.Percussive(t, 0.002, length * 0.12) * brightness;
            // A partial above half the sample rate would fold back as a false lower tone, so high
            // notes go without it.
            if (hz * 5.4 < AudioClip.SampleRate / 2)
            {
                v += Math.Sin(Math.Tau * hz * 5.4 * t) * Envelope.Percussive(t, 0.001, length * 0.05) * brightness * 0.5;
            }

            // Ramps the last 200 samples down to 1/200 so the cut-off does not click.
            s[i] = v * Math.Min(1, (n - i) / 200.0);
        }

        return s;
    }

    /// <summary>A single coin ping: two quick square notes.</summary>
    public static double[] Ping(int first, int second)
    {
        var voice = new Phasor();
        int n = (int)(0.25 * AudioClip.SampleRate);
        var s = new double[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)AudioClip.SampleRate;
            double hz = Osc.MidiToHz(t < 0.05 ? first : second);
            // The second note restarts its envelope by measuring time from 0.05 s.
            double env = t < 0.05 ? Envelope.Percussive(t, 0.001, 0.04) : Envelope.Percussive(t - 0.05, 0.001, 0.06);
            s[i] = Osc.Pulse(voice.Next(hz), 0.5, voice.Step) * env;
        }

        return s;
    }
}
