namespace Vinebound.Game.mechanics;

/// <summary>What a rope does when its segments do not fill its line exactly.</summary>
public enum LineOverflowMode
{
    Round = 0,
    Shrink = 1,
    Extend = 2,
}
