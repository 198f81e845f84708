namespace Vinebound.ContentGen.Audio;

/// <summary>Amplitude shapes over time in seconds.</summary>
public static class Envelope
{
    /// <summary>Linear attack then exponential decay with time constant <paramref name="tau"/>.</summary>
    public static double Percussive(double t, double attack, double tau) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>Attack, decay to sustain while held for <paramref name="hold"/> s, then release.</summary>
    public static double Adsr(double t, double hold, double attack, double decay, double sustain, double release)
    {
        double Held(double time) => time < attack ? time / attack
            : time < attack + decay ? 1 - ((1 - sustain) * (time - attack) / decay)
            : sustain;
        if (t < 0)
        {
            return 0;
        }

        return t < hold ? Held(t) : Held(hold) * Math.Max(0, 1 - ((t - hold) / release));
    }
}
