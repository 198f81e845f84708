namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>One frame of the cobra: the wave along its grounded coils and where its raised head is.</summary>
public sealed record CobraPose
{
    /// <summary>Phase of the travelling wave along the grounded body, radians.</summary>
    public double Wave { get; init; }

    /// <summary>Centre of the head in cell pixels; the neck curves up to it from the coils.</summary>
    public (double X, double Y) Head { get; init; } = (32, 10);

    /// <summary>Head pitch, positive nosing down.</summary>
    public double HeadAngle { get; init; }

    /// <summary>0 shut, 1 jaws wide with fangs out.</summary>
    public double Gape { get; init; }

    public bool Tongue { get; init; }

    public bool Strike { get; init; }
}
