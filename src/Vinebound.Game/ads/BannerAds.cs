using Vinebound.Engine.Ads;
using Vinebound.Engine.Core;

namespace Vinebound.Game.ads;

/// <summary>
/// The banner at the bottom of the screen: made at start and loaded with one request. The view
/// belongs to the ad service, not to the scene, so it stays on screen after the scene ends; only
/// <see cref="DestroyAd"/> (or a new view from <see cref="CreateBannerView"/>) takes it away.
/// </summary>
public sealed class BannerAds : Component
{
    /// <summary>The banner's size in density-independent units.</summary>
    private const int BannerWidthDp = 320;
    private const int BannerHeightDp = 100;

    private readonly string _adUnitId = AdConfig.Value(AdConfig.BannerUnitKey);
    private BannerView? _bannerView;

    /// <summary>Loads an ad into the banner view, making the view first if there is none.</summary>
    public void LoadAd()
    {
        if (_bannerView is null)
        {
            CreateBannerView();
        }
        AdRequest request = new AdRequest().AddKeyword(AdConfig.Keyword(Runtime));
        Runtime.Log.Info("Loading banner ad.");
        _bannerView!.LoadAd(request);
    }

    /// <summary>Makes a new, empty banner view at the bottom of the screen in place of any earlier one.</summary>
    public void CreateBannerView()
    {
        Runtime.Log.Info("Creating banner view");
        if (_bannerView is not null)
        {
            DestroyAd();
        }
        _bannerView = Runtime.Ads.CreateBannerView(_adUnitId, new AdSize(BannerWidthDp, BannerHeightDp), AdPosition.Bottom);
    }

    /// <summary>Takes the banner off the screen for good; without a view it does nothing.</summary>
    public void DestroyAd()
    {
        if (_bannerView is null)
        {
            return;
        }
        Runtime.Log.Info("Destroying banner ad.");
        _bannerView.Destroy();
        _bannerView = null;
    }

    protected override void OnStart()
    {
        // Not awaited: the service takes load requests before it has finished starting.
        Runtime.Ads.Initialize(_ => { });
        LoadAd();
    }

    /// <summary>
    /// Logs every banner event. Nothing calls it: the banner's events go unhandled and the trace's
    /// ad events say the same. Kept so that a diagnostic build can switch the lines on in one place.
    /// </summary>
    private void ListenToAdEvents()
    {
        BannerView view = _bannerView!;
        view.Loaded += () => Runtime.Log.Info("Banner view loaded an ad with response : " + view.GetResponseInfo());
        view.LoadFailed += error => Runtime.Log.Error("Banner view failed to load an ad with error : " + error?.Message);
        view.Paid += value => Runtime.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Banner view paid {0} {1}.", value.ValueMicros, value.CurrencyCode));
        view.ImpressionRecorded += () => Runtime.Log.Info("Banner view recorded an impression.");
        view.Clicked += () => Runtime.Log.Info("Banner view was clicked.");
        view.FullScreenContentOpened += () => Runtime.Log.Info("Banner view full screen content opened.");
        view.FullScreenContentClosed += () => Runtime.Log.Info("Banner view full screen content closed.");
    }
}
