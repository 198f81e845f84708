namespace Vinebound.ContentGen.Sprites.Boss;

/// <summary>
/// One frame of the stone beast. Arm swings are measured from hanging straight down, positive
/// forward; feet are cell pixels of the ankle; the rest are 0..1 amounts.
/// </summary>
public sealed record BossPose
{
    /// <summary>How far the whole upper body sinks, px: the weight landing on a foot, or the knees giving way.</summary>
    public double BobY { get; init; }

    /// <summary>Upper-body rotation about the hip, positive pitching forward, negative rearing back.</summary>
    public double Lean { get; init; }

    public (double X, double Y) FrontFoot { get; init; } = (58, 97);

    public (double X, double Y) BackFoot { get; init; } = (40, 97);

    public double FrontArm { get; init; } = 0.15;

    public double FrontElbow { get; init; } = 0.35;

    public double BackArm { get; init; } = -0.1;

    public double BackElbow { get; init; } = 0.35;

    /// <summary>Head nod about the neck, positive chin down.</summary>
    public double HeadTilt { get; init; }

    public double Jaw { get; init; }

    /// <summary>Length of the fire gust from the maw; 0 for none.</summary>
    public double Fire { get; init; }

    /// <summary>Heat of the cracks and eyes: 0 smoulders, 1 white-hot, negative cooling to dead stone.</summary>
    public double Heat { get; init; }

    /// <summary>Dust thrown up by a foot landing at this x; NaN for none.</summary>
    public double DustX { get; init; } = double.NaN;

    public double Dust { get; init; }

    /// <summary>How far the body has broken apart and slumped into rubble.</summary>
    public double Shatter { get; init; }
}
