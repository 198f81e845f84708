using System.Globalization;
using Vinebound.Engine.Ads;
using Vinebound.Engine.Core;

namespace Vinebound.Game.ads;

/// <summary>
/// What both interstitial placements do: load one full-screen ad for their own ad unit and show it
/// when the scene data's control asks. Once shown, nothing loads another. Each placement says at
/// the top of its file which ad unit it uses and when it starts loading.
/// </summary>
public abstract class InterstitialPlacement : Component
{
    private string? _adUnitId;
    private InterstitialAd? interstitialAd;

    /// <summary>The project.json key of this placement's ad unit.</summary>
    protected abstract string AdUnitKey { get; }

    /// <summary>Drops the stored ad and asks for a new one; the slot stays empty until the new one arrives.</summary>
    public void LoadInterstitialAd()
    {
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        Runtime.Log.Info("Loading the interstitial ad.");
        AdRequest request = new AdRequest().AddKeyword(AdConfig.Keyword(Runtime));
        _adUnitId ??= AdConfig.Value(AdUnitKey);
        Runtime.Ads.LoadInterstitialAd(_adUnitId, request, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Runtime.Log.Error("interstitial ad failed to load an ad with error : " + error?.Message);
                return;
            }
            Runtime.Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            interstitialAd = ad;
        });
    }

    /// <summary>Shows the stored ad if the service still calls it showable.</summary>
    public void ShowAd()
    {
        if (interstitialAd is null || !interstitialAd.CanShowAd())
        {
            Runtime.Log.Error("Interstitial ad is not ready yet.");
            return;
        }
        Runtime.Log.Info("Showing interstitial ad.");
        interstitialAd.Show();
    }

    /// <summary>Starts the ad service (not awaited: it takes load requests before it has finished starting) and loads.</summary>
    protected void BeginLoading()
    {
        Runtime.Ads.Initialize(_ => { });
        LoadInterstitialAd();
    }

    /// <summary>
    /// Logs the ad's events and reloads after it closes. Nothing calls it, so a shown ad is not
    /// replaced; it stays here to switch on reloading in one place.
    /// </summary>
    private void RegisterEventHandlers(InterstitialAd ad)
    {
        ad.Paid += value => Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Interstitial ad paid {0} {1}.", value.ValueMicros, value.CurrencyCode));
        ad.ImpressionRecorded += () => Runtime.Log.Info("Interstitial ad recorded an impression.");
        ad.Clicked += () => Runtime.Log.Info("Interstitial ad was clicked.");
        ad.FullScreenContentOpened += () => Runtime.Log.Info("Interstitial ad full screen content opened.");
        ad.FullScreenContentClosed += () =>
        {
            Runtime.Log.Info("Interstitial ad full screen content closed.");
            RegisterReloadHandler(interstitialAd!);
        };
        ad.FullScreenContentFailed += error =>
        {
            Runtime.Log.Error("Interstitial ad failed to open full screen content with error : " + error.Message);
            RegisterReloadHandler(interstitialAd!);
        };
    }

    private void RegisterReloadHandler(InterstitialAd ad)
    {
        ad.FullScreenContentClosed += () =>
        {
            Runtime.Log.Info("Interstitial Ad full screen content closed.");
            LoadInterstitialAd();
        };
        ad.FullScreenContentFailed += error =>
        {
            Runtime.Log.Error("Interstitial ad failed to open full screen content with error : " + error.Message);
            LoadInterstitialAd();
        };
    }
}
