namespace Vinebound.Engine.Ads;

/// <summary>What the player does to a full-screen ad in one frame.</summary>
internal enum AdGesture
{
    None,
    Close,
    Click,
}
