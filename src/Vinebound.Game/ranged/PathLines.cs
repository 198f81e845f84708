namespace Vinebound.Game.ranged;

/// <summary>Log lines the path followers write when their route is unusable.</summary>
public static class PathLines
{
    public const string NoPath = "Movement Path cannot be null, I must have a path to follow.";
    public const string NoPoints = "A path must have points in it to follow";
}
