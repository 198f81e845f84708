namespace Vinebound.Game.vocabulary;

/// <summary>Keys of the persistent int store: the only data kept between runs.</summary>
public static class StoreKeys
{
    /// <summary>Progress: how many level buttons the selection screen enables.</summary>
    public const string LevelId = "levelID";

    /// <summary>1 while the sound is off, 0 otherwise.</summary>
    public const string Muted = "Muted";
}
