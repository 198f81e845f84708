namespace Vinebound.Engine.Ads;

/// <summary>Something the ad service does after some real time: a load completing, an initialisation finishing.</summary>
internal sealed class AdTimer(double seconds, Action due)
{
    /// <summary>Slack for float frame times adding up to a round delay (30 frames of 1/60 s make 0.5 s).</summary>
    private const double Epsilon = 1e-6;

    private double _remaining = seconds;

    public bool Cancelled { get; private set; }

    public bool IsDue => _remaining <= Epsilon;

    public void Cancel() => Cancelled = true;

    public void Advance(double seconds) => _remaining -= seconds;

    public void Fire() => due();
}
