namespace Vinebound.ContentGen.Audio;

/// <summary>
/// Band-limited-ish oscillators driven by a phase in cycles (0..1). The pulse and saw use PolyBLEP
/// edges so high notes at 22 kHz do not alias into a harsh buzz.
/// </summary>
public static class Osc
{
    public static double Sine(double phase) => Math.Sin(phase * Math.Tau);

    public static double Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return p < 0.5 ? (4 * p) - 1 : 3 - (4 * p);
    }

    /// <summary>Pulse with duty cycle <paramref name="duty"/>; <paramref name="step"/> is the phase increment per sample.</summary>
    public static double Pulse(double phase, double duty, double step)
    {
        double p = phase - Math.Floor(phase);
        double v = p < duty ? 1 : -1;
        v += Blep(p, step);
        v -= Blep(((p - duty) % 1 + 1) % 1, step);

        // Remove the DC a lopsided duty cycle carries, so effects and mixes stay centred.
        return v - ((2 * duty) - 1);
    }

    public static double Saw(double phase, double step)
    {
        double p = phase - Math.Floor(phase);
        return (2 * p) - 1 - Blep(p, step);
    }

    public static double MidiToHz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
