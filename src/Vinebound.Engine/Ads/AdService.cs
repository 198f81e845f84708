using System.Globalization;

namespace Vinebound.Engine.Ads;

/// <summary>
/// The advertising service of a run: a stand-in that serves the game's own house ads. It loads
/// banners, interstitials and rewarded videos after real-time delays chosen by its <see cref="Server"/>,
/// paints them over the frame, and while a full-screen ad is on screen the runtime skips the game's
/// frame work, as a phone does with an app in the background. Placements are named in the trace by
/// the project config key that holds their ad unit ("adUnitInterstitialTwo" → "interstitialTwo").
/// </summary>
public sealed partial class AdService
{
    /// <summary>What a house ad earns: nothing, in no currency.</summary>
    internal static readonly AdValue HouseValue = new(0, "XXX");

    /// <summary>Real seconds until a first initialisation request completes.</summary>
    private const double InitSeconds = 0.1;

    private readonly Runtime _runtime;
    private readonly Queue<Action> _mainThreadEvents = new();
    private readonly List<AdTimer> _timers = [];
    private readonly List<AdTimer> _due = [];
    private readonly List<BannerView> _banners = [];
    private readonly HouseAdPainter _painter;
    private readonly AdTrace _trace;
    private AdScreen? _screen;
    private int _responses;

    internal AdService(Runtime runtime)
    {
        _runtime = runtime;
        Server = House;
        _painter = new HouseAdPainter(runtime.Content);
        _trace = new AdTrace(runtime);
    }

    /// <summary>The house ad server; its fill mode comes from the command line's <c>--ads</c>.</summary>
    public HouseAdServer House { get; } = new();

    /// <summary>Who answers loads; the house server unless a test puts in its own.</summary>
    public IAdServer Server { get; set; }

    /// <summary>
    /// On: every callback and event is queued and delivered in the next game frame, right before the
    /// components' frame moment. Off: each is called at once, wherever the service produces it.
    /// </summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    public RequestConfiguration RequestConfiguration { get; private set; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>Full-screen ads close by themselves once they have run their time (headless runs have nobody to close them).</summary>
    public bool AutoClose { get; set; }

    /// <summary>What rewarded ads loaded from now on report as earned.</summary>
    public Reward HouseReward { get; set; } = new("coins", 10);

    /// <summary>Banner views not destroyed, in creation order (later ones paint on top).</summary>
    public IReadOnlyList<BannerView> Banners => _banners;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullScreenAd? Showing => _screen?.Ad;

    public bool IsShowingFullScreen => _screen is not null;

    /// <summary>Starts the service. Every request is accepted and gets its own completion, repeated ones included.</summary>
    public void Initialize(Action<InitializationStatus> onComplete) =>
        After(IsInitialized ? 0.0 : InitSeconds, () =>
        {
            IsInitialized = true;
            var status = new InitializationStatus(true, "house ads ready");
            Raise(() => onComplete(status));
        });

    /// <summary>Applies <paramref name="configuration"/> to every request from now on.</summary>
    public void SetRequestConfiguration(RequestConfiguration configuration) => RequestConfiguration = configuration;

    /// <summary>A new, empty banner view; it shows once <see cref="BannerView.LoadAd"/> delivers an ad.</summary>
    public BannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(this, adUnitId, size, position, _trace.PlacementOf(AdFormat.Banner, adUnitId));
        _banners.Add(view);
        return view;
    }

    /// <summary>Loads an interstitial; <paramref name="onLoaded"/> gets the ad, or null and the error.</summary>
    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> onLoaded) =>
        Load(AdFormat.Interstitial, adUnitId, request, (placement, response) => new InterstitialAd(this, adUnitId, placement, response), onLoaded);

    /// <summary>Loads a rewarded video; <paramref name="onLoaded"/> gets the ad, or null and the error.</summary>
    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?> onLoaded)
    {
        Reward reward = HouseReward;
        Load(AdFormat.Rewarded, adUnitId, request, (placement, response) => new RewardedAd(this, adUnitId, placement, response, reward), onLoaded);
    }

    /// <summary>Takes the full-screen ad off the screen (a rewarded one not yet at its end pays nothing); false when none shows.</summary>
    public bool CloseShownAd()
    {
        if (_screen is not { } screen)
        {
            return false;
        }
        _screen = null;
        _runtime.Audio.Device.MasterVolume = _runtime.Audio.ListenerVolume;
        _trace.Report(screen.Ad.Placement, "closed", screen.Ad.AdUnitId, ("watchedToEnd", screen.Ended));
        screen.Ad.RaiseClosed();
        return true;
    }

    internal void Raise(Action handler)
    {
        if (RaiseAdEventsOnMainThread)
        {
            _mainThreadEvents.Enqueue(handler);
        }
        else
        {
            handler();
        }
    }

    internal AdTimer After(double seconds, Action due)
    {
        var timer = new AdTimer(seconds, due);
        _timers.Add(timer);
        return timer;
    }

    internal void Forget(BannerView view) => _banners.Remove(view);

    internal void Present(FullScreenAd ad, Action<Reward>? onReward)
    {
        _screen = new AdScreen(ad, onReward);
        // The game is silent behind the ad; its own volume setting is left alone and comes back on close.
        _runtime.Audio.Device.MasterVolume = 0f;
        _trace.Report(ad.Placement, "shown", ad.AdUnitId);
    }

    internal AdTrace Trace => _trace;

    /// <summary>The answer to a request made under <paramref name="configuration"/> (the one in force when it was asked).</summary>
    internal ResponseInfo NewResponse(string adUnitId, RequestConfiguration configuration) =>
        new(string.Create(CultureInfo.InvariantCulture, $"house-{++_responses}"), adUnitId, configuration.SameAppKeyEnabled);

    private void Load<T>(AdFormat format, string adUnitId, AdRequest request, Func<string, ResponseInfo, T> make, Action<T?, LoadAdError?> onLoaded)
        where T : FullScreenAd
    {
        string placement = _trace.PlacementOf(format, adUnitId);
        AdAnswer answer = Server.Answer(format, adUnitId, request);
        RequestConfiguration configuration = RequestConfiguration;
        After(answer.DelaySeconds, () =>
        {
            if (!answer.Filled)
            {
                _trace.Failed(placement, adUnitId, answer.Error);
                Raise(() => onLoaded(null, answer.Error));
                return;
            }
            T ad = make(placement, NewResponse(adUnitId, configuration));
            _trace.Report(placement, "loaded", adUnitId, ("response", ad.GetResponseInfo()?.ResponseId));
            Raise(() => onLoaded(ad, null));
        });
    }
}
