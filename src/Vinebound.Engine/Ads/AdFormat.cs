namespace Vinebound.Engine.Ads;

/// <summary>The three kinds of advertisement the game shows.</summary>
public enum AdFormat
{
    /// <summary>A strip that stays on screen over the play.</summary>
    Banner,

    /// <summary>A full-screen card shown between moments of play, closed by the player.</summary>
    Interstitial,

    /// <summary>A full-screen video that pays a reward when watched to its end.</summary>
    Rewarded,
}
