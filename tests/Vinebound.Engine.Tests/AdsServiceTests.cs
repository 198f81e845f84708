/*
 * Checks when ad loads finish, what they report, and how a banner lives from its first load to its
 * destruction. Tests count frames at 60 a second, so a delay is pinned by looking one frame before
 * it is due and again on the frame itself. Start gives each run a fresh AdRecorder, whose
 * "placement:what" names show which events were raised and in what order. The project text, the
 * recorder and PaintedCount are internal; the first two also serve the other ad tests.
 */
using System.Numerics;
using Vinebound.Engine.Ads;
using Vinebound.Engine.Running;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>The house-ad stand-in's loads, banners and initialisation, driven by headless frames.</summary>
public sealed class AdsServiceTests : IDisposable
{
    /// <summary>
    /// The ad unit keys matter to the placement test: a unit found under adUnitInterstitialTwo is
    /// reported as interstitialTwo, the key without its adUnit prefix and with a small first
    /// letter.
    /// </summary>
    internal const string Project = """
        {
          "scenes": ["main", "second"],
          "tags": [],
          "layers": [],
          "config": { "adUnitBanner": "unit/banner", "adUnitInterstitialTwo": "unit/second-card", "adKeyword": "jungle" }
        }
        """;

    private readonly EngineFixture _fixture = new(Project);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The frame counts are the delays at 60 a second: 30 is half a second, 240 is four seconds. A
    /// load without fill takes as long to fail as a normal one takes to succeed.
    /// </summary>
    [Theory]
    [InlineData(AdFill.Fill, 30, true)]
    [InlineData(AdFill.Slow, 240, true)]
    [InlineData(AdFill.NoFill, 30, false)]
    public void A_load_completes_after_its_real_time_delay_with_an_ad_or_an_error(AdFill fill, int frames, bool filled)
    {
        Runtime rt = Start(out AdRecorder events);
        rt.Ads.House.Fill = fill;
        InterstitialAd? ad = null;
        LoadAdError? error = null;
        int calls = 0;
        rt.Ads.LoadInterstitialAd("unit/card", new AdRequest().AddKeyword("jungle"), (a, e) => { ad = a; error = e; calls++; });

        // One frame short of the delay nothing may have been called; the next frame must bring
        // exactly one call.
        rt.Frames(frames - 1);
        Assert.Equal(0, calls);
        rt.Frames(1);
        Assert.Equal(1, calls);
        Assert.Equal(filled, ad is not null);
        Assert.Equal(filled, error is null);
        if (filled)
        {
            Assert.True(ad!.CanShowAd());
            Assert.Contains("\"adUnit\":\"unit/card\"", ad.GetResponseInfo()!.ToString());
            Assert.Equal(["interstitial:loaded"], events.Names);
        }
        else
        {
            Assert.Equal(AdError.NoFill, error!.Code);
            Assert.False(string.IsNullOrEmpty(error.Message));
            Assert.Equal(["interstitial:failed"], events.Names);
        }
    }

    [Fact]
    public void With_the_main_thread_option_callbacks_wait_for_the_drain_point()
    {
        Runtime rt = Start(out _);
        rt.Ads.RaiseAdEventsOnMainThread = true;
        int calls = 0;
        rt.Ads.LoadRewardedAd("unit/video", new AdRequest(), (_, _) => calls++);
        // Calls Update directly instead of running whole frames, which would also reach the drain
        // point. The load is complete after these 30 updates, but its callback stays queued until
        // DeliverEvents.
        for (int i = 0; i < 30; i++)
        {
            rt.Ads.Update(1f / 60f, rt.Input);
        }
        Assert.Equal(0, calls);
        rt.Ads.DeliverEvents();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Every_initialisation_request_completes_repeated_ones_too()
    {
        Runtime rt = Start(out _);
        int completed = 0;
        // Two requests overlap and a third comes after initialisation is done. The third adds to
        // the count only if its status is ready, so a total of 3 proves both completion and
        // readiness.
        rt.Ads.Initialize(_ => completed++);
        rt.Ads.Initialize(_ => completed++);
        rt.Frames(10);
        rt.Ads.Initialize(s => completed += s.IsReady ? 1 : 0);
        rt.Frames(1);
        Assert.Equal(3, completed);
        Assert.True(rt.Ads.IsInitialized);
    }

    [Fact]
    public void A_banner_shows_at_the_bottom_centre_once_its_ad_arrives_and_goes_for_good_when_destroyed()
    {
        Runtime rt = Start(out AdRecorder events);
        BannerView view = rt.Ads.CreateBannerView("unit/banner", AdSize.LargeBanner, AdPosition.Bottom);
        view.LoadAd(new AdRequest());
        // 320×100 dp at 1 px per dp, in its own strip just below the 720 px screen.
        Assert.Equal(new Vector4(480f, 720f, 320f, 100f), view.ScreenRect);
        // Taken while the load is under way, this count is the baseline for both later checks:
        // more is painted once the ad arrives, and exactly this much again after Destroy.
        int drawnBefore = PaintedCount(rt);
        rt.Frames(29);
        Assert.False(view.HasAd);
        rt.Frames(1);
        Assert.True(view.HasAd);
        Assert.True(PaintedCount(rt) > drawnBefore);
        Assert.Equal(["banner:loaded"], events.Names);
        AssertPaintedInItsStrip(rt);

        // The banner is destroyed with a new load under way. Sixty frames are twice the load time,
        // so an ad still arriving for it would add a second banner:loaded.
        view.LoadAd(new AdRequest());
        view.Destroy();
        rt.Frames(60);
        Assert.Empty(rt.Ads.Banners);
        Assert.Equal(drawnBefore, PaintedCount(rt));
        Assert.Equal(["banner:loaded"], events.Names);
    }

    [Fact]
    public void A_second_load_into_a_banner_drops_the_first_one_still_under_way()
    {
        Runtime rt = Start(out _);
        BannerView view = rt.Ads.CreateBannerView("unit/banner", AdSize.LargeBanner, AdPosition.Bottom);
        int loaded = 0;
        view.Loaded += () => loaded++;
        view.LoadAd(new AdRequest());
        // The first load would arrive at frame 30, which is ten frames after the second begins.
        // The second is due at frame 50, so a count of 0 at frame 49 shows the first was dropped.
        rt.Frames(20);
        view.LoadAd(new AdRequest());
        rt.Frames(29);
        Assert.Equal(0, loaded);
        rt.Frames(1);
        Assert.Equal(1, loaded);
    }

    [Theory]
    [InlineData("unit/second-card", "interstitialTwo")]
    [InlineData("unit/elsewhere", "interstitial")]
    [InlineData("", "interstitial")]
    public void Placements_are_named_by_the_config_key_that_holds_their_unit(string unit, string placement)
    {
        Runtime rt = Start(out AdRecorder events);
        LoadAdError? error = null;
        rt.Ads.LoadInterstitialAd(unit, new AdRequest(), (_, e) => error = e);
        rt.Frames(30);
        // Only the part before the colon is compared, as the empty unit ends in a failed event and
        // the others in a loaded one. A unit that no config key holds falls back to the plain
        // interstitial.
        Assert.StartsWith(placement + ":", Assert.Single(events.Names));
        // An empty unit is a malformed request, not an ad for somebody else's placement.
        Assert.Equal(unit.Length == 0 ? AdError.InvalidRequest : (int?)null, error?.Code);
    }

    /// <summary>The frame reserves a strip below the screen and every banner command lies in it, none on the screen.</summary>
    private static void AssertPaintedInItsStrip(Runtime rt)
    {
        rt.Rendering.Paint();
        Rendering.DrawList frame = rt.Rendering.Frame;
        Assert.Equal(100f, frame.Strip.Below);
        Assert.Equal(0f, frame.Strip.Above);
        Assert.NotEmpty(frame.StripItems.ToArray());
        foreach (Rendering.DrawCommand c in frame.StripItems)
        {
            // Centre less half the height is the command's top edge. The strip starts at 720, and
            // the limit of 719 leaves one pixel of tolerance.
            Assert.True(c.Center.Y - (c.Size.Y / 2f) >= 719f, $"a banner command at y {c.Center.Y} reaches into the screen");
        }
    }

    /// <summary>
    /// Paints into a list of its own, so counting leaves the renderer's frame untouched.
    /// </summary>
    internal static int PaintedCount(Runtime rt)
    {
        var list = new Rendering.DrawList();
        rt.Ads.Paint(list, null);
        return list.Count;
    }

    private Runtime Start(out AdRecorder events)
    {
        Runtime rt = _fixture.Start();
        events = new AdRecorder();
        rt.Events = events;
        return rt;
    }

    /// <summary>Keeps the ad events of a run as "placement:what", with their fields.</summary>
    internal sealed class AdRecorder : IRunEvents
    {
        public List<(string Name, IReadOnlyList<KeyValuePair<string, object?>> Fields)> Ads { get; } = [];

        public List<string> Names => [.. Ads.Select(a => a.Name)];

        /// <summary>
        /// Takes the latest event of that name, and throws if either the event or the field is
        /// missing, so a test cannot mistake an absent field for a null one.
        /// </summary>
        public object? Field(string name, string key) => Ads.Last(a => a.Name == name).Fields.First(f => f.Key == key).Value;

        public void Ad(string placement, string what, IReadOnlyList<KeyValuePair<string, object?>> fields) => Ads.Add(($"{placement}:{what}", fields));

        /// <summary>
        /// The remaining run events are dropped, which keeps Names to ad events alone.
        /// </summary>
        public void Sound(string clip, string? source, bool oneShot) { }
        public void Log(string level, string text) { }
        public void SceneLoaded(string name, int index) { }
        public void StoreWritten(string key, int value) { }
        public void StoreCleared() { }
        public void UrlOpened(string url) { }
        public void Quit() { }
        public void Share(string what, IReadOnlyList<KeyValuePair<string, object?>> fields) { }
    }
}
