namespace Vinebound.ContentGen.Audio;

/// <summary>One-pole low-pass filter with a settable cutoff; its high-pass output is input minus low-pass.</summary>
public sealed class OnePole
{
    private double _low;
    private double _coefficient;

    public OnePole(double cutoffHz)
    {
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(double hz)
    {
        hz = Math.Clamp(hz, 10, AudioClip.SampleRate * 0.45);
        _coefficient = 1 - Math.Exp(-Math.Tau * hz / AudioClip.SampleRate);
    }

    public double LowPass(double input)
    {
        _low += (input - _low) * _coefficient;
        return _low;
    }

    public double HighPass(double input) => input - LowPass(input);
}
