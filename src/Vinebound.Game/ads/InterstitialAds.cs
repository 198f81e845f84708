namespace Vinebound.Game.ads;

/// <summary>The first interstitial placement: its own ad unit, loading as the scene's objects are created.</summary>
public sealed class InterstitialAds() : InterstitialPlacement(AdConfig.InterstitialUnitKey)
{
    protected override void OnCreate() => StartServiceThenLoad();
}
