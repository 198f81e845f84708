namespace Vinebound.Game.vocabulary;

/// <summary>Physics layer names, turned into layer numbers when used.</summary>
public static class Layers
{
    public const string Default = "Default";
    /// <summary>The player's layer during its death delay.</summary>
    public const string PlayerTwo = "player_two";
}
