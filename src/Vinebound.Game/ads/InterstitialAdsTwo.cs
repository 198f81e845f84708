namespace Vinebound.Game.ads;

/// <summary>The second interstitial placement: the same as the first with its own ad unit, loading at start rather than at creation.</summary>
public sealed class InterstitialAdsTwo() : InterstitialPlacement(AdConfig.InterstitialTwoUnitKey)
{
    protected override void OnStart() => StartServiceThenLoad();
}
