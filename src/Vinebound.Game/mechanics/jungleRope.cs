namespace Vinebound.Game.mechanics;

/// <summary>A short jungle vine's settings (its default line runs from −1 to 1 along x); nothing drives it but its own joints.</summary>
public sealed class jungleRope : RopeSettings
{
    /// <summary>Half the default line, world units.</summary>
    public const float DefaultHalfLength = 1f;

    public jungleRope() : base(DefaultHalfLength) { }
}
