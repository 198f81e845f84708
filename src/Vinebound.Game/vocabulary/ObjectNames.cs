namespace Vinebound.Game.vocabulary;

/// <summary>Object names that components compare as text.</summary>
public static class ObjectNames
{
    /// <summary>The player character (its tag is "Player").</summary>
    public const string Player = "player";
    public const string BigRock = "bigRock";
    public const string FishLimits = "fishLimits";
}
