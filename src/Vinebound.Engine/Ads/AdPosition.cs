namespace Vinebound.Engine.Ads;

/// <summary>Where a banner sits: horizontally centred, flush with the top or the bottom edge of the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
