using Vinebound.Engine.Ads;

namespace Vinebound.Game.ads;

/// <summary>
/// What both interstitial placements do: load one full-screen ad for their own ad unit with the
/// sample keyword and show it when the scene data's control asks. Each placement says at the top
/// of its file which ad unit it uses and when it starts loading.
/// </summary>
public abstract class InterstitialPlacement(string adUnitKey) : FullScreenPlacement<InterstitialAd>(adUnitKey, Lines)
{
    private static readonly FullScreenLines Lines = new(
        Loading: "Loading the interstitial ad.",
        LoadFailed: "interstitial ad failed to load an ad with error : ",
        Loaded: "Interstitial ad loaded with response : ");

    /// <summary>The stored ad, for tests.</summary>
    internal InterstitialAd? interstitialAd => StoredAd;

    public void LoadInterstitialAd() => LoadStoredAd();

    /// <summary>Shows the stored ad if the service still calls it showable.</summary>
    public void ShowAd()
    {
        if (interstitialAd is not { } ad || !ad.CanShowAd())
        {
            Runtime.Log.Error("Interstitial ad is not ready yet.");
            return;
        }
        Runtime.Log.Info("Showing interstitial ad.");
        ad.Show();
    }

    protected override void FirstLoad() => LoadInterstitialAd();

    protected override void RequestAd(string adUnitId, Action<InterstitialAd?, LoadAdError?> onLoaded) =>
        Runtime.Ads.LoadInterstitialAd(adUnitId, SampleKeywordRequest(), onLoaded);
}
