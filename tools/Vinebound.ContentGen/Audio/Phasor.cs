namespace Vinebound.ContentGen.Audio;

/// <summary>Accumulates oscillator phase so pitch can glide smoothly sample by sample.</summary>
public sealed class Phasor
{
    public double Phase { get; private set; }

    /// <summary>Phase increment of the last step, for band-limited oscillators.</summary>
    public double Step { get; private set; }

    /// <summary>Moves forward one sample at <paramref name="hz"/> and returns the new phase in cycles.</summary>
    public double Next(double hz)
    {
        Step = hz / AudioClip.SampleRate;
        Phase += Step;
        if (Phase >= 1)
        {
            Phase -= Math.Floor(Phase);
        }

        return Phase;
    }
}
