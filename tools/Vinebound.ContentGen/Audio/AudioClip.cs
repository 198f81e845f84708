namespace Vinebound.ContentGen.Audio;

/// <summary>A mono float sample buffer at the game's audio rate, with loop-aware mixing.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 22050;

    /// <summary>Peak level every file is normalised to: -3 dBFS.</summary>
    public const double TargetPeak = 0.7079;

    public AudioClip(int length)
    {
        Samples = new double[length];
    }

    public static AudioClip OfSeconds(double seconds) => new((int)Math.Round(seconds * SampleRate));

    public double[] Samples { get; }

    public int Length => Samples.Length;

    /// <summary>Adds a rendered sound starting at <paramref name="start"/>; the tail is dropped past the end.</summary>
    public void Mix(double[] sound, int start, double gain = 1)
    {
        for (int i = 0; i < sound.Length; i++)
        {
            int at = start + i;
            if (at >= 0 && at < Samples.Length)
            {
                Samples[at] += sound[i] * gain;
            }
        }
    }

    /// <summary>Adds a sound whose tail wraps round to the start, so a music loop rings on seamlessly.</summary>
    public void MixWrapped(double[] sound, long start, double gain = 1)
    {
        for (int i = 0; i < sound.Length; i++)
        {
            Samples[(int)((start + i) % Samples.Length)] += sound[i] * gain;
        }
    }

    /// <summary>Scales so the loudest sample sits at <see cref="TargetPeak"/>.</summary>
    public void Normalise()
    {
        double peak = Samples.Max(Math.Abs);
        if (peak <= 0)
        {
            return;
        }

        double k = TargetPeak / peak;
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= k;
        }
    }

    /// <summary>Raised-cosine fades at both ends so one-shot effects never click.</summary>
    public void FadeEdges(double inMs = 1, double outMs = 12)
    {
        int fadeIn = Math.Min(Samples.Length, (int)(inMs / 1000 * SampleRate));
        int fadeOut = Math.Min(Samples.Length, (int)(outMs / 1000 * SampleRate));
        for (int i = 0; i < fadeIn; i++)
        {
            Samples[i] *= 0.5 - (0.5 * Math.Cos(Math.PI * i / fadeIn));
        }

        for (int i = 0; i < fadeOut; i++)
        {
            Samples[Samples.Length - 1 - i] *= 0.5 - (0.5 * Math.Cos(Math.PI * i / fadeOut));
        }
    }
}
