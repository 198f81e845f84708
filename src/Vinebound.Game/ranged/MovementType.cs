namespace Vinebound.Game.ranged;

/// <summary>
/// How a path follower approaches its point. The three followers each name the same two ways, so they
/// share this one type: scene data only ever sees the names.
/// </summary>
public enum MovementType
{
    /// <summary>At most <c>Speed</c> world units per second, landing exactly on the point.</summary>
    MoveTowards = 0,

    /// <summary>The fraction Δt × <c>Speed</c> (clamped to 0..1) of the remaining distance each frame.</summary>
    LerpTowards = 1,
}
