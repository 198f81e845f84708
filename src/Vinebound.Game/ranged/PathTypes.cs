namespace Vinebound.Game.ranged;

/// <summary>How a path's index behaves at the ends of its point list.</summary>
public enum PathTypes
{
    /// <summary>Back and forth: 0, 1, …, n−1, n−2, …, 0, 1, …</summary>
    linear = 0,

    /// <summary>Round and round: after the last point comes the first (or the reverse).</summary>
    loop = 1,
}
