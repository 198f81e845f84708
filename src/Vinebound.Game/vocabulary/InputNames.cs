namespace Vinebound.Game.vocabulary;

/// <summary>Virtual input names of the on-screen controls.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Jump = "Jump";
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";
}
