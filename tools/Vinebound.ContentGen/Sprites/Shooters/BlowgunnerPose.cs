namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>One frame of the blowgun hunter, crouched and aiming right.</summary>
public sealed record BlowgunnerPose
{
    public double BobY { get; init; }

    /// <summary>0 breathed out, 1 lungs full for the shot.</summary>
    public double Breath { get; init; }

    /// <summary>Tube tilt, radians, negative raising the muzzle.</summary>
    public double Aim { get; init; }

    /// <summary>How far the tube kicks back toward the mouth, px.</summary>
    public double Recoil { get; init; }

    /// <summary>0 no breath at the muzzle, rising to 1 as the puff of the shot spreads and fades.</summary>
    public double Puff { get; init; }

    public bool Flare { get; init; }
}
