namespace Vinebound.Game.mechanics;

/// <summary>
/// A long rope's settings (its default line runs from −3 to 3 along x). <see cref="RopeSlefMovementControl"/>
/// swings the rope it belongs to.
/// </summary>
public sealed class Rope : RopeSettings
{
    /// <summary>Half the default line, world units.</summary>
    public const float DefaultHalfLength = 3f;

    public Rope() : base(DefaultHalfLength) { }
}
