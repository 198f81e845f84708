namespace Vinebound.ContentGen.Audio;

/// <summary>The game's one-shot effects, first half. Each returns an unnormalised clip.</summary>
public static class SoundEffects
{
    /// <summary>Renders <paramref name="seconds"/> of audio from a per-sample function of (index, time).</summary>
    public static AudioClip Render(double seconds, Func<int, double, double> sample)
    {
        var clip = AudioClip.OfSeconds(seconds);
        for (int i = 0; i < clip.Length; i++)
        {
            clip.Samples[i] = sample(i, i / (double)AudioClip.SampleRate);
        }

        return clip;
    }

    /// <summary>Soft wooden tick: a damped woody resonance plus a tiny click of filtered noise.</summary>
    public static AudioClip Click()
    {
        var rng = new Rng(1);
        var body = new Phasor();
        var knock = new Phasor();
        var lp = new OnePole(3500);
        return Render(0.09, (_, t) =>
            (Osc.Sine(body.Next(720)) * Envelope.Percussive(t, 0.001, 0.018) * 0.8)
            + (Osc.Sine(knock.Next(1900)) * Envelope.Percussive(t, 0.0005, 0.006) * 0.45)
            + (lp.LowPass(rng.Noise()) * Envelope.Percussive(t, 0.0003, 0.004) * 0.8));
    }

    /// <summary>Blowdart puff: a breathy burst whose brightness falls away, with a soft "thup" under it.</summary>
    public static AudioClip EnemyShoot()
    {
        var rng = new Rng(2);
        var band = new OnePole(3000);
        var hp = new OnePole(500);
        var thup = new Phasor();
        return Render(0.24, (_, t) =>
        {
            band.SetCutoff(4200 * Math.Exp(-t * 12) + 600);
            double breath = hp.HighPass(band.LowPass(rng.Noise())) * Envelope.Percussive(t, 0.008, 0.05);
            double low = Osc.Sine(thup.Next(180 - (t * 300))) * Envelope.Percussive(t, 0.002, 0.03) * 0.5;
            return (breath * 1.6) + low;
        });
    }

    /// <summary>Splash: a broad noise wash that darkens, then a few droplet blips.</summary>
    public static AudioClip WaterSplash()
    {
        var rng = new Rng(3);
        var lp = new OnePole(5000);
        var hp = new OnePole(250);
        var drop = new Phasor();
        (double At, double Hz)[] drops = [(0.16, 900), (0.24, 1300), (0.31, 1050), (0.42, 1500)];
        return Render(0.65, (_, t) =>
        {
            lp.SetCutoff(6000 * Math.Exp(-t * 5) + 400);
            double wash = hp.HighPass(lp.LowPass(rng.Noise())) * Envelope.Percussive(t, 0.01, 0.13);
            double blips = 0;
            foreach (var (at, hz) in drops)
            {
                double dt = t - at;
                if (dt is > 0 and < 0.06)
                {
                    blips += Osc.Sine(drop.Next(hz * (1 + (dt * 12)))) * Envelope.Percussive(dt, 0.002, 0.015) * 0.35;
                }
            }

            return (wash * 1.3) + blips;
        });
    }

    /// <summary>"Ouch": a soft square voice sliding down with a little wobble.</summary>
    public static AudioClip Died()
    {
        var voice = new Phasor();
        var lp = new OnePole(2200);
        return Render(0.62, (_, t) =>
        {
            double hz = 620 * Math.Pow(0.22, t / 0.55) * (1 + (Math.Sin(t * Math.Tau * 9) * 0.03));
            double v = Osc.Pulse(voice.Next(hz), 0.4, voice.Step);
            return lp.LowPass(v) * Envelope.Adsr(t, 0.45, 0.01, 0.1, 0.7, 0.15);
        });
    }

    /// <summary>Rising chirp for a jump: a narrow pulse gliding up an octave and a bit.</summary>
    public static AudioClip Jump()
    {
        var voice = new Phasor();
        var lp = new OnePole(4000);
        return Render(0.2, (_, t) =>
        {
            double hz = 290 * Math.Pow(2.5, Math.Min(t / 0.14, 1));
            return lp.LowPass(Osc.Pulse(voice.Next(hz), 0.25, voice.Step)) * Envelope.Adsr(t, 0.12, 0.004, 0.05, 0.6, 0.07);
        });
    }

    /// <summary>Fuse fizz, then a deep boom of falling sine and dark noise.</summary>
    public static AudioClip Bomb()
    {
        var rng = new Rng(6);
        var fizzHp = new OnePole(3000);
        var boomLp = new OnePole(900);
        var sub = new Phasor();
        const double Blast = 0.28;
        return Render(1.5, (_, t) =>
        {
            double fizz = t < Blast ? fizzHp.HighPass(rng.Noise()) * (0.25 + (0.15 * Math.Sin(t * 170))) * (rng.NextDouble() < 0.3 ? 1.6 : 0.6) : 0;
            double bt = t - Blast;
            if (bt < 0)
            {
                return fizz * 0.6;
            }

            boomLp.SetCutoff(1400 * Math.Exp(-bt * 4) + 120);
            double boom = Osc.Sine(sub.Next(70 * Math.Exp(-bt * 2.2) + 28)) * Envelope.Percussive(bt, 0.003, 0.35);
            double rumble = boomLp.LowPass(rng.Noise()) * Envelope.Percussive(bt, 0.002, 0.28) * 2.2;
            return boom + rumble;
        });
    }
}
