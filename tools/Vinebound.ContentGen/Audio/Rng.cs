namespace Vinebound.ContentGen.Audio;

/// <summary>A small seeded xorshift generator, so noise is identical on every run.</summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed)
    {
        _state = (seed * 0x9E3779B97F4A7C15UL) | 1;
    }

    /// <summary>Uniform in 0..1.</summary>
    public double NextDouble()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Uniform in -1..1: white noise.</summary>
    public double Noise() => (NextDouble() * 2) - 1;
}
