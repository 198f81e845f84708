namespace Vinebound.ContentGen.Audio;

/// <summary>The game's one-shot effects, second half: pickups, springs, monsters and rewards.</summary>
public static class RewardSounds
{
    /// <summary>Bright two-note ping (B5 then E6), square-ish with a bell-like fall-off.</summary>
    public static AudioClip Coin()
    {
        var voice = new Phasor();
        return SoundEffects.Render(0.42, (_, t) =>
        {
            double hz = t < 0.075 ? 987.8 : 1318.5;
            double env = t < 0.075 ? Envelope.Percussive(t, 0.002, 0.08) : Envelope.Percussive(t - 0.075, 0.002, 0.11);
            return Osc.Pulse(voice.Next(hz), 0.5, voice.Step) * env * 0.6;
        });
    }

    /// <summary>Boing: a springy sine whose pitch leaps up and wobbles back down.</summary>
    public static AudioClip Trampoline()
    {
        var voice = new Phasor();
        return SoundEffects.Render(0.6, (_, t) =>
        {
            double hz = 140 + (260 * (1 - Math.Exp(-t * 30))) + (Math.Sin(t * Math.Tau * 14) * 60 * Math.Exp(-t * 5));
            double v = Osc.Sine(voice.Next(hz)) + (0.3 * Osc.Triangle(voice.Phase * 2));
            return v * Envelope.Percussive(t, 0.004, 0.18);
        });
    }

    /// <summary>Monster death: a growling saw and noise roar sinking in pitch, chopped by a fast tremolo.</summary>
    public static AudioClip MonsterDied()
    {
        var rng = new Rng(9);
        var voice = new Phasor();
        var lp = new OnePole(1200);
        var noiseLp = new OnePole(700);
        return SoundEffects.Render(1.0, (_, t) =>
        {
            double hz = 190 * Math.Pow(0.3, t / 0.9);
            lp.SetCutoff(1600 * Math.Exp(-t * 2) + 200);
            double growl = 0.65 + (0.35 * Math.Sin(t * Math.Tau * 32));
            double v = lp.LowPass(Osc.Saw(voice.Next(hz), voice.Step) + (noiseLp.LowPass(rng.Noise()) * 1.5));
            return v * growl * Envelope.Adsr(t, 0.7, 0.03, 0.2, 0.8, 0.28);
        });
    }

    /// <summary>Short happy fanfare: a rising C major arpeggio into a held chord.</summary>
    public static AudioClip LevelCompleted()
    {
        var clip = AudioClip.OfSeconds(1.9);
        (double At, int Midi, double Hold)[] notes = [(0, 72, 0.1), (0.12, 76, 0.1), (0.24, 79, 0.1), (0.36, 84, 0.9), (0.36, 76, 0.9), (0.36, 79, 0.9), (0.36, 60, 0.9)];
        foreach (var (at, midi, hold) in notes)
        {
            clip.Mix(Tones.Chip(midi, hold, midi < 70 ? 0.5 : 0.25), (int)(at * AudioClip.SampleRate), midi < 70 ? 0.5 : 0.35);
        }

        return clip;
    }

    /// <summary>Treasure: a quick sparkling bell arpeggio climbing two octaves, with a shimmer on top.</summary>
    public static AudioClip Treasure()
    {
        var clip = AudioClip.OfSeconds(1.4);
        int[] run = [72, 76, 79, 84, 88, 91, 96];
        for (int i = 0; i < run.Length; i++)
        {
            clip.Mix(Tones.Bell(run[i], 0.5), (int)(i * 0.07 * AudioClip.SampleRate), 0.5);
        }

        clip.Mix(Tones.Bell(96, 0.9), (int)(0.5 * AudioClip.SampleRate), 0.35);
        clip.Mix(Tones.Bell(100, 0.7), (int)(0.58 * AudioClip.SampleRate), 0.25);
        return clip;
    }

    /// <summary>Coin cascade: a shower of coin pings at scattered pitches, thinning out.</summary>
    public static AudioClip RewardedCoins()
    {
        var clip = AudioClip.OfSeconds(1.35);
        var rng = new Rng(12);
        for (int i = 0; i < 14; i++)
        {
            double at = (i * 0.065) + (rng.NextDouble() * 0.03);
            int midi = 83 + (int)(rng.NextDouble() * 10);
            clip.Mix(Tones.Ping(midi, midi + 5), (int)(at * AudioClip.SampleRate), 0.4 * (1 - (i / 20.0)));
        }

        return clip;
    }

    /// <summary>Gentle attention chime: two soft bell tones a fifth apart.</summary>
    public static AudioClip RewardedPanel()
    {
        var clip = AudioClip.OfSeconds(1.4);
        clip.Mix(Tones.Bell(79, 1.1, soft: true), 0, 0.6);
        clip.Mix(Tones.Bell(86, 1.0, soft: true), (int)(0.16 * AudioClip.SampleRate), 0.5);
        return clip;
    }
}
