namespace Vinebound.ContentGen.Audio;

/// <summary>Blasts that shake the cave: each returns an unnormalised clip.</summary>
public static class BlastSounds
{
    // Boom tuning: the sub's start and end pitch in Hz and how long the rumble rolls on, in seconds.
    private const double SubFrom = 62, SubTo = 24, RumbleTau = 0.55, Length = 2.4;

    // Debris: how many stones patter down after the boom, and over how long.
    private const int Stones = 38;
    private const double DebrisFrom = 0.18, DebrisSpan = 1.7;

    /// <summary>
    /// An old keg going up in a cave: a sharp crack, a deep falling boom, a rumble that trembles
    /// as it rolls off the walls, then stones and grit pattering down, thinning out.
    /// </summary>
    public static AudioClip BombBlast()
    {
        var rng = new Rng(41);
        var crackHp = new OnePole(1800);
        var rumbleLp = new OnePole(300);
        var rumbleLp2 = new OnePole(300);
        var sub = new Phasor();
        var clip = SoundEffects.Render(Length, (_, t) =>
        {
            double crack = crackHp.HighPass(rng.Noise()) * Envelope.Percussive(t, 0.0005, 0.025) * 1.2;
            double boom = Osc.Sine(sub.Next(SubTo + ((SubFrom - SubTo) * Math.Exp(-t * 3)))) * Envelope.Percussive(t, 0.004, 0.4) * 1.3;
            rumbleLp.SetCutoff(900 * Math.Exp(-t * 2.5) + 90);
            rumbleLp2.SetCutoff(700 * Math.Exp(-t * 2) + 70);

            // The rumble trembles slowly, like the echo coming back off the walls at odd times.
            double tremble = 0.75 + (0.25 * Math.Sin(t * Math.Tau * 7.3)) + (0.15 * Math.Sin(t * Math.Tau * 2.9));
            double rumble = rumbleLp2.LowPass(rumbleLp.LowPass(rng.Noise())) * Envelope.Percussive(t, 0.01, RumbleTau) * tremble * 4.5;
            return crack + boom + rumble;
        });

        var pick = new Rng(43);
        for (int i = 0; i < Stones; i++)
        {
            // Early stones come thick and heavy; later ones are grit, fewer and lighter.
            double u = pick.NextDouble();
            double at = DebrisFrom + (u * u * DebrisSpan);
            double weight = 1 - (u * 0.8);
            clip.Mix(Stone(pick, 300 + (pick.NextDouble() * 1400 * (1.2 - weight))), (int)(at * AudioClip.SampleRate), 0.22 * weight);
        }

        return clip;
    }

    /// <summary>One stone landing: a short knock at <paramref name="hz"/> with a tick of filtered noise.</summary>
    private static double[] Stone(Rng rng, double hz)
    {
        var s = new double[(int)(0.07 * AudioClip.SampleRate)];
        var knock = new Phasor();
        var lp = new OnePole(hz * 3);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)AudioClip.SampleRate;
            s[i] = (Osc.Sine(knock.Next(hz * (1 - (t * 3)))) * Envelope.Percussive(t, 0.0008, 0.012))
                + (lp.LowPass(rng.Noise()) * Envelope.Percussive(t, 0.0003, 0.006) * 0.8);
        }

        return s;
    }
}
