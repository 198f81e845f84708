/*
 * Drives full-screen ads frame by frame and checks what the game, the player and the ad's
 * callbacks see. Start fixes how ads close and defers their callbacks to the main thread; the Load
 * helpers then run enough frames for an ad to arrive, and Press and Tap feed raw input for single
 * frames. Because callbacks are deferred, a test runs one more frame after an ad closes or fails
 * before it counts them. The recorder in _events sees the ad events by placement, apart from the
 * callbacks.
 */
using System.Numerics;
using Vinebound.Engine.Ads;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Full-screen ads: the game stands still behind them, input goes to them, and rewards come only at the end.</summary>
public sealed class AdsScreenTests : IDisposable
{
    /// <summary>
    /// The crate has a body, so its height would change under physics steps; that makes the later
    /// comparison of its position a real check that the game stood still.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture(AdsServiceTests.Project).Scene("main", """
        { "id": "crate", "position": [0, 10], "body": {}, "collider": { "box": [1, 1] }, "components": { "Probe": {} } }
        """);

    private readonly AdsServiceTests.AdRecorder _events = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void While_a_rewarded_video_shows_the_game_stands_still_and_its_reward_arrives_on_the_next_game_frame()
    {
        Runtime rt = Start(autoClose: true);
        var probe = rt.Get<Probe>("crate");
        RewardedAd ad = LoadRewarded(rt);
        // Leaves a call pending after 0.05 s, three frames at 60 a second, so a game clock that
        // ran on behind the ad would reach it early in the 299 frames.
        probe.Invoke(nameof(Probe.Ping), 0.05f);
        float y = probe.Transform.Position.Y;
        (double clock, long steps, double real, long frames) = (rt.Time.Clock, rt.Time.StepCount, rt.Time.UnscaledTime, rt.Time.FrameCount);
        ad.FullScreenContentClosed += () => probe.Note("Closed");
        Journal.Of(rt).Clear();

        ad.Show(r => probe.Note($"Reward {r.Amount}"));
        // The video lasts 300 frames, five seconds at 60 a second. Stopping at 299 looks at its
        // last frame on screen: unscaled time and the frame count have moved on, while the game
        // clock and step count have not.
        rt.Frames(299);
        Assert.True(rt.Ads.IsShowingFullScreen);
        Assert.Empty(Journal.Of(rt));
        Assert.Equal(clock, rt.Time.Clock);
        Assert.Equal(steps, rt.Time.StepCount);
        Assert.Equal(y, probe.Transform.Position.Y);
        Assert.Equal(frames + 299, rt.Time.FrameCount);
        Assert.Equal(real + 299 / 60.0, rt.Time.UnscaledTime, 4);
        Assert.Equal(0f, rt.Audio.Device.MasterVolume);

        // The 300th frame takes the ad down and restores the sound, yet the journal is still empty
        // because the callbacks are queued. The frame after it delivers them, reward before close,
        // between the crate's Step and its Frame.
        rt.Frames(1);
        Assert.False(rt.Ads.IsShowingFullScreen);
        Assert.Empty(Journal.Of(rt));
        Assert.Equal(1f, rt.Audio.Device.MasterVolume);
        rt.Frames(1);
        Assert.Equal(["Step", "Reward 10", "Closed", "Frame", "Late"], Journal.Of(rt, "crate"));
        Assert.Equal(["rewarded:loaded", "rewarded:shown", "rewarded:reward", "rewarded:closed"], _events.Names);
        Assert.Equal(true, _events.Field("rewarded:closed", "watchedToEnd"));
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("rebound back key")]
    [InlineData("close button")]
    [InlineData("script")]
    public void Closing_a_video_before_its_end_forfeits_the_reward(string how)
    {
        Runtime rt = Start(autoClose: true);
        RewardedAd ad = LoadRewarded(rt);
        int rewards = 0, closed = 0;
        ad.FullScreenContentClosed += () => closed++;
        ad.Show(_ => rewards++);
        // One second into a 300-frame video, so each way of closing comes well before the reward
        // is due.
        rt.Frames(60);
        switch (how)
        {
            case "escape": Press(rt, raw => raw.Keys[(int)Key.Escape] = true); break;
            case "rebound back key":
                // Back now sits on Backspace, so this case passes only if the ad listens to the
                // binding and not to a fixed Escape key.
                rt.Input.Bindings.Set(InputAction.Back, [Key.Backspace], [PadButton.East]);
                Press(rt, raw => raw.Keys[(int)Key.Backspace] = true);
                break;
            case "close button": Tap(rt, Centre(AdScreen.CloseButton)); break;
            default: Assert.True(rt.Ads.CloseShownAd()); break;
        }
        Assert.False(rt.Ads.IsShowingFullScreen);
        // Runs past the point where the video would have ended by itself, so a reward merely
        // delayed, or a second close, would be counted.
        rt.Frames(400);
        Assert.Equal(0, rewards);
        Assert.Equal(1, closed);
        Assert.DoesNotContain("rewarded:reward", _events.Names);
        Assert.Equal(false, _events.Field("rewarded:closed", "watchedToEnd"));
    }

    [Fact]
    public void Without_auto_close_an_interstitial_waits_for_the_player_and_a_tap_on_it_is_a_click()
    {
        Runtime rt = Start(autoClose: false);
        InterstitialAd ad = LoadInterstitial(rt);
        int clicks = 0;
        ad.Clicked += () => clicks++;
        ad.Show();
        // One second longer than the card's own time, which would have closed it had AutoClose
        // been on.
        rt.Frames((int)(InterstitialAd.CardSeconds * 60) + 60);
        Assert.True(rt.Ads.IsShowingFullScreen);
        Tap(rt, new Vector2(640f, 360f));
        Assert.True(rt.Ads.IsShowingFullScreen);
        Press(rt, raw => raw.Keys[(int)Key.Escape] = true);
        Assert.False(rt.Ads.IsShowingFullScreen);
        // The click was queued for the main thread, so the count is read only after another frame
        // has delivered it.
        rt.Frames(1);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_ad_shows_once_and_never_over_another_or_after_it_is_destroyed()
    {
        Runtime rt = Start(autoClose: true);
        InterstitialAd first = LoadInterstitial(rt), second = LoadInterstitial(rt), third = LoadInterstitial(rt);
        var failures = new List<string>();
        foreach (InterstitialAd ad in new[] { first, second, third })
        {
            ad.FullScreenContentFailed += e => failures.Add(e.Message);
        }
        first.Show();
        Assert.False(first.CanShowAd());
        second.Show();
        Assert.Same(first, rt.Ads.Showing);
        // Lets the first card run out and close, so its second Show is refused for having been
        // shown, not for another ad being on screen.
        rt.Frames((int)(InterstitialAd.CardSeconds * 60) + 1);
        first.Show();
        third.Destroy();
        Assert.False(third.CanShowAd());
        third.Show();
        rt.Frames(1);
        // The messages come in the order of the refused Show calls. The second ad was refused only
        // because the screen was taken, so it stays unspent and can still be shown.
        Assert.Equal(["Another ad is on screen.", "The ad has already been shown.", "The ad was destroyed."], failures);
        Assert.True(second.CanShowAd());
    }

    private Runtime Start(bool autoClose)
    {
        Runtime rt = _fixture.Start();
        // The recorder goes in before any load, so the loaded events are part of the names a test
        // compares.
        rt.Events = _events;
        rt.Ads.RaiseAdEventsOnMainThread = true;
        rt.Ads.AutoClose = autoClose;
        rt.Frames(1);
        return rt;
    }

    private static RewardedAd LoadRewarded(Runtime rt)
    {
        RewardedAd? loaded = null;
        rt.Ads.LoadRewardedAd("unit/video", new AdRequest(), (ad, _) => loaded = ad);
        // Half a second, the time a load takes with the default fill; the callback has then run
        // and set the local.
        rt.Frames(30);
        return loaded ?? throw new InvalidOperationException("no rewarded ad loaded");
    }

    private static InterstitialAd LoadInterstitial(Runtime rt)
    {
        InterstitialAd? loaded = null;
        rt.Ads.LoadInterstitialAd("unit/card", new AdRequest(), (ad, _) => loaded = ad);
        rt.Frames(30);
        return loaded ?? throw new InvalidOperationException("no interstitial loaded");
    }

    /// <summary>One frame in which the devices read what <paramref name="press"/> sets.</summary>
    private static void Press(Runtime rt, Action<RawInput> press)
    {
        // The hook is cleared again after its one frame, so later frames do not repeat the press.
        rt.BeforeInput = press;
        rt.Frames(1);
        rt.BeforeInput = null;
    }

    /// <summary>A pointer press and release at <paramref name="at"/>, one frame each.</summary>
    private static void Tap(Runtime rt, Vector2 at)
    {
        Press(rt, raw => (raw.Pointer, raw.PointerInside, raw.PointerDown) = (at, true, true));
        Press(rt, raw => (raw.Pointer, raw.PointerInside, raw.PointerDown) = (at, true, false));
    }

    /// <summary>
    /// The rectangle holds x, y, width and height, so half the size is added to the corner: (10,
    /// 20, 40, 60) gives (30, 50).
    /// </summary>
    private static Vector2 Centre(Vector4 r) => new(r.X + r.Z / 2f, r.Y + r.W / 2f);
}
