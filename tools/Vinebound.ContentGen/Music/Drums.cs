using Vinebound.ContentGen.Audio;

namespace Vinebound.ContentGen.Music;

/// <summary>Synthesised percussion: kit pieces plus hand drums and a shaker for the jungle feel.</summary>
public static class Drums
{
    private const int Rate = AudioClip.SampleRate;

    public static double[] Kick() => Make(0.32, 1, (t, _, osc, _) =>
        (Osc.Sine(osc.Next(45 + (110 * Math.Exp(-t * 30)))) * Envelope.Percussive(t, 0.001, 0.11)) + (Click(t) * 0.3));

    public static double[] Snare() => Make(0.22, 2, (t, noise, osc, hp) =>
        (hp.HighPass(noise) * Envelope.Percussive(t, 0.001, 0.06) * 0.9) + (Osc.Sine(osc.Next(190 - (t * 200))) * Envelope.Percussive(t, 0.001, 0.04) * 0.6));

    public static double[] HatClosed() => Make(0.06, 3, (t, noise, _, hp) => hp.HighPass(noise) * Envelope.Percussive(t, 0.0005, 0.012) * 0.6, 7000);

    public static double[] HatOpen() => Make(0.25, 4, (t, noise, _, hp) => hp.HighPass(noise) * Envelope.Percussive(t, 0.001, 0.07) * 0.5, 6500);

    /// <summary>Shaker: band-limited noise with a soft swell, like seeds in a gourd.</summary>
    public static double[] Shaker() => Make(0.1, 5, (t, noise, _, hp) => hp.HighPass(noise) * Envelope.Percussive(t - 0.01, 0.02, 0.02) * 0.5, 4500);

    /// <summary>Hand drum: a skin tone that drops a little in pitch, with a slap of noise.</summary>
    public static Func<double[]> Conga(double hz) => () => Make(0.35, 6, (t, noise, osc, hp) =>
        (Osc.Sine(osc.Next(hz * (1 + (0.5 * Math.Exp(-t * 40))))) * Envelope.Percussive(t, 0.001, 0.09)) + (hp.HighPass(noise) * Envelope.Percussive(t, 0.0005, 0.008) * 0.4));

    /// <summary>Deep tom for fills and the boss's war drums.</summary>
    public static Func<double[]> Tom(double hz) => () => Make(0.45, 7, (t, noise, osc, _) =>
        (Osc.Sine(osc.Next(hz * (1 + (0.8 * Math.Exp(-t * 25))))) * Envelope.Percussive(t, 0.001, 0.16)) + (noise * Envelope.Percussive(t, 0.0005, 0.01) * 0.2));

    private static double Click(double t) => t < 0.002 ? 1 - (t / 0.002) : 0;

    private static double[] Make(double seconds, ulong seed, Func<double, double, Phasor, OnePole, double> voice, double highPassHz = 1500)
    {
        var rng = new Rng(seed);
        var osc = new Phasor();
        var hp = new OnePole(highPassHz);
        var s = new double[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = voice(i / (double)Rate, rng.Noise(), osc, hp) * Math.Min(1, (s.Length - i) / 200.0);
        }

        return s;
    }
}
