namespace Vinebound.ContentGen.Imaging;

/// <summary>A material's colours ordered darkest to lightest; shading picks a step by light intensity.</summary>
public sealed class Ramp
{
    private readonly Rgba[] _steps;

    public Ramp(params uint[] hex)
    {
        _steps = hex.Select(Rgba.Hex).ToArray();
    }

    private Ramp(Rgba[] steps)
    {
        _steps = steps;
    }

    public int Count => _steps.Length;

    public Rgba this[int index] => _steps[Math.Clamp(index, 0, _steps.Length - 1)];

    public Rgba Darkest => _steps[0];

    public Rgba Lightest => _steps[^1];

    /// <summary>Maps a light level in 0..1 onto a step.</summary>
    public Rgba At(double level) => this[(int)Math.Floor(Math.Clamp(level, 0, 0.9999) * _steps.Length)];

    /// <summary>Same ramp with every step pulled toward <paramref name="target"/> (used for greyed UI and haze).</summary>
    public Ramp Toward(Rgba target, double amount) =>
        new(_steps.Select(c => Rgba.Lerp(c, target with { A = c.A }, amount)).ToArray());

    /// <summary>A ramp holding only steps from..to of this one.</summary>
    public Ramp Slice(int from, int to) => new(_steps[from..(to + 1)]);
}
