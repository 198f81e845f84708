using Vinebound.Engine.Ads;

namespace Vinebound.Game.ads;

/// <summary>
/// The banner at the bottom of the screen: made at start and loaded with one request. The view
/// belongs to the ad service, not to the scene, so it stays on screen after the scene ends; only
/// <see cref="DestroyAd"/> (or a new view from <see cref="CreateBannerView"/>) takes it away. No
/// banner event is handled: a banner that fails to load stays empty.
/// </summary>
public sealed class BannerAds() : AdPlacement(AdConfig.BannerUnitKey)
{
    /// <summary>The banner's size in density-independent units.</summary>
    private const int BannerWidthDp = 320;
    private const int BannerHeightDp = 100;

    private BannerView? _bannerView;

    /// <summary>Loads an ad into the banner view, making the view first if there is none.</summary>
    public void LoadAd()
    {
        if (_bannerView is null)
        {
            CreateBannerView();
        }
        AdRequest request = SampleKeywordRequest();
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
        _bannerView = Runtime.Ads.CreateBannerView(AdUnitId, new AdSize(BannerWidthDp, BannerHeightDp), AdPosition.Bottom);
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

    protected override void OnStart() => StartServiceThenLoad();

    protected override void FirstLoad() => LoadAd();
}
