/*
 * Drives the reward offer panel in a headless game and checks what a press on its buttons does to
 * the score, sounds, log and music. A test starts its own scene with StartAds, lets time pass for
 * the ad requests, and then clicks watchButton or calls the ads service directly. Tests that need
 * a finished video go through WatchToEnd, which returns one frame after the video has closed, when
 * the reward has reached the game. Sounds and log lines pile up over a run, so tests that compare
 * whole lists clear them just before the press.
 */
using Vinebound.Engine.Ads;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Running;
using Vinebound.Game.ads;
using Vinebound.Game.level;
using static Vinebound.Game.Tests.AdsPlacementTests;

namespace Vinebound.Game.Tests;

/// <summary>The reward offer panel's two buttons and the rewarded video behind the watch button.</summary>
public sealed class AdsRewardTests
{
    /// <summary>Headless frames the video runs: it closes by itself in the last one.</summary>
    private static readonly int VideoFrames = (int)(RewardedAd.VideoSeconds * 60);

    /// <summary>
    /// The reported amount appears in the log line and nowhere in the score: 2.5 and 500 both pay
    /// 20. A whole amount is logged without decimals, so 10.0 reads "10".
    /// </summary>
    [Theory]
    [InlineData(10.0, "10")]
    [InlineData(1.0, "1")]
    [InlineData(2.5, "2.5")]
    [InlineData(500.0, "500")]
    public void A_video_watched_to_its_end_adds_exactly_20_coins_whatever_amount_it_reports(double amount, string logged)
    {
        GameFixture game = StartAds(ads => ads.HouseReward = new Reward("coins", amount));
        WaitForLoads(game);
        var score = game.Component<ScoreManager>("scoreText");
        // Starting from 60 shows that the reward is added to the score, since 60 + 20 gives 80,
        // where an overwritten score would read 20.
        score.changeScore(60);
        game.Log.Lines.Clear();
        game.Events.Clear();

        WatchToEnd(game);

        Assert.Equal(80, score.score);
        Assert.Equal("80", score.text.Text);
        Assert.False(game.Object("rewardedVideoAdPanel").ActiveSelf);
        Assert.Equal(["ClickSnd", "rewardedCoinSound"], game.Events.Sounds);
        Assert.Equal(
            ["Rewarded ad completed: the video was watched to its end.", "the video completely watched gooooood",
             $"Rewarded ad rewarded the user. Type: coins, amount: {logged}."],
            Infos(game));
    }

    [Fact]
    public void After_a_reward_the_music_comes_back_0_8_s_later_and_the_close_button_brings_it_back_at_once()
    {
        GameFixture game = StartAds();
        WaitForLoads(game);
        var music = game.Component<AudioSource>("levelMusic");
        WatchToEnd(game);
        Assert.True(music.Mute);
        // The delay of 0.8 s is 48 frames at 60 per second, counted from the reward frame that
        // ended WatchToEnd. After 47 frames the music is still muted, and the 48th brings it back.
        game.Frames(47);
        Assert.True(music.Mute);
        game.Frames(1);
        Assert.False(music.Mute);

        // Watching has already hidden the panel and the delay has unmuted the music, so both are
        // set back by hand to give the close button something to undo. The score of 20 below shows
        // that closing does not pay a second time.
        music.Mute = true;
        game.Object("rewardedVideoAdPanel").SetActive(true);
        game.Click("closeRewardButton");
        Assert.False(music.Mute);
        Assert.False(game.Object("rewardedVideoAdPanel").ActiveSelf);
        Assert.Equal(20, game.Component<ScoreManager>("scoreText").score);
        Assert.Equal(["ClickSnd", "rewardedCoinSound", "ClickSnd"], game.Events.Sounds);
    }

    [Fact]
    public void Closing_the_video_early_pays_nothing_and_the_music_stays_muted()
    {
        GameFixture game = StartAds();
        WaitForLoads(game);
        game.Click("watchButton");
        // Halfway through, the video is still open, so CloseShownAd has something to close and
        // returns true.
        game.Frames(VideoFrames / 2);
        Assert.True(game.Runtime.Ads.CloseShownAd());
        // Two seconds outlast the 0.8 s after which a paid reward unmutes the music, so a wrongly
        // scheduled unmute would show here.
        game.Seconds(2);
        Assert.Equal(0, game.Component<ScoreManager>("scoreText").score);
        Assert.True(game.Component<AudioSource>("levelMusic").Mute);
        Assert.DoesNotContain("rewardedCoinSound", game.Events.Sounds);
        Assert.DoesNotContain("rewarded:reward", AdEvents(game));
    }

    [Theory]
    [InlineData(AdFill.NoFill, 0.5)]
    [InlineData(AdFill.Slow, 1.0)]
    public void The_watch_button_without_a_showable_video_clicks_and_hides_the_panel_and_does_nothing_else(AdFill fill, double wait)
    {
        GameFixture game = StartAds(ads => ads.House.Fill = fill);
        // The extra frame carries the clock just past the wait. The slow video has still not
        // arrived by then, so the press meets an empty slot in both cases.
        game.Seconds(wait + 1 / 60.0);
        game.Log.Lines.Clear();

        game.Click("watchButton");
        // The wait is longer than a whole video, so one that had started unnoticed would have
        // ended and paid by now.
        game.Seconds(RewardedAd.VideoSeconds + 1);

        Assert.False(game.Runtime.Ads.IsShowingFullScreen);
        Assert.False(game.Object("rewardedVideoAdPanel").ActiveSelf);
        Assert.Equal(["ClickSnd"], game.Events.Sounds);
        Assert.Equal(0, game.Component<ScoreManager>("scoreText").score);
        Assert.True(game.Component<AudioSource>("levelMusic").Mute);
        // A slow video that arrives after the press is only stored; nothing shows it.
        Assert.Equal(fill == AdFill.Slow ? 1 : 0, Infos(game).Count(l => l.StartsWith("Rewarded ad loaded with response : ", StringComparison.Ordinal)));
        Assert.DoesNotContain(Infos(game), l => l.Contains("rewarded the user", StringComparison.Ordinal));
    }

    [Fact]
    public void Loading_again_destroys_the_stored_video_and_leaves_the_slot_empty_until_the_new_one_arrives()
    {
        GameFixture game = StartAds();
        WaitForLoads(game);
        var rewards = game.Component<RewardedAds>("rewards");
        // The reference is kept because loading again empties the slot, and the old video could
        // not be inspected afterwards.
        RewardedAd old = rewards.rewardedAd!;

        rewards.LoadRewardedAd();
        Assert.True(old.IsDestroyed);
        Assert.Null(rewards.rewardedAd);
        // No frame has run since the new request, so the press falls into the gap between the two
        // videos.
        game.Click("watchButton");
        Assert.False(game.Runtime.Ads.IsShowingFullScreen);
        WaitForLoads(game);
        Assert.True(rewards.rewardedAd!.CanShowAd());
    }

    /// <summary>The watch button, the whole video, and the game frame that receives its reward.</summary>
    private static void WatchToEnd(GameFixture game)
    {
        game.Click("watchButton");
        Assert.True(game.Runtime.Ads.IsShowingFullScreen);
        game.Frames(VideoFrames);
        Assert.False(game.Runtime.Ads.IsShowingFullScreen);
        game.Frames(1);
    }
}
