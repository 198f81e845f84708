using Vinebound.ContentGen.Audio;

namespace Vinebound.ContentGen.Music;

/// <summary>
/// A looping arrangement on a grid of sixteenth-note steps. Every note's tail wraps past the end
/// back to the start, so the rendered file loops with no seam.
/// </summary>
public sealed class Song
{
    public Song(int bpm, int bars)
    {
        // 22050 Hz * 60 s / 4 steps per beat; the tempos used keep this a whole number of samples.
        if (AudioClip.SampleRate * 15 % bpm != 0)
        {
            throw new ArgumentException("tempo must give a whole number of samples per step", nameof(bpm));
        }

        StepSamples = AudioClip.SampleRate * 15 / bpm;
        Steps = bars * 16;
        Clip = new AudioClip(StepSamples * Steps);
    }

    public int StepSamples { get; }

    public int Steps { get; }

    public double StepSeconds => StepSamples / (double)AudioClip.SampleRate;

    public AudioClip Clip { get; }

    public void Add(int step, double[] sound, double gain) => Clip.MixWrapped(sound, (long)step * StepSamples, gain);

    /// <summary>Plays a parsed line of notes from <paramref name="startStep"/> with an instrument (midi, seconds held).</summary>
    public void Play(string notation, int startStep, Func<int, double, double[]> instrument, double gain, int transpose = 0)
    {
        foreach (var note in Notation.Parse(notation))
        {
            foreach (int midi in note.Pitches)
            {
                Add(startStep + note.Step, instrument(midi + transpose, note.Length * StepSeconds), gain);
            }
        }
    }

    /// <summary>Plays a drum pattern ("x" hit, "o" accent, "." rest; 16 per bar) on every listed bar.</summary>
    public void Beat(string pattern, IEnumerable<int> bars, Func<double[]> hit, double gain)
    {
        double[] sound = hit();
        string steps = pattern.Replace(" ", string.Empty, StringComparison.Ordinal);
        foreach (int bar in bars)
        {
            for (int i = 0; i < steps.Length; i++)
            {
                if (steps[i] is 'x' or 'o')
                {
                    Add((bar * 16) + i, sound, steps[i] == 'o' ? gain * 1.35 : gain);
                }
            }
        }
    }

    /// <summary>
    /// Gently saturates drum peaks (tanh, per sample, so the loop seam is untouched) and normalises,
    /// which lets the music sit at a level comparable to the effects.
    /// </summary>
    public AudioClip Finish()
    {
        double peak = Clip.Samples.Max(Math.Abs);
        for (int i = 0; i < Clip.Length; i++)
        {
            Clip.Samples[i] = Math.Tanh(Saturation * Clip.Samples[i] / peak);
        }

        Clip.Normalise();
        return Clip;
    }

    // Drive into the soft clipper; higher squeezes transients harder.
    private const double Saturation = 1.8;
}
