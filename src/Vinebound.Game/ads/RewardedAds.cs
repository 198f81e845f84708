using System.Collections;
using System.Globalization;
using Vinebound.Engine.Ads;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Game.level;
using Vinebound.Game.sound;

namespace Vinebound.Game.ads;

/// <summary>
/// The reward offer panel's placement: loads one rewarded video at start (a request without
/// keyword); the watch button shows it and a video watched to its end adds 20 coins and brings the
/// level music back 0.8 s later; the close button only hides the panel and brings the music back at once.
/// </summary>
public sealed class RewardedAds() : FullScreenPlacement<RewardedAd>(AdConfig.RewardedUnitKey, Lines)
{
    /// <summary>Coins a watched video adds, whatever amount the ad itself reports.</summary>
    public const int RewardCoins = 20;

    /// <summary>Game seconds between the reward and the music coming back.</summary>
    public const float MusicBackDelay = 0.8f;

    private static readonly FullScreenLines Lines = new(
        Loading: "Loading the rewarded ad.",
        LoadFailed: "Rewarded ad failed to load an ad with error : ",
        Loaded: "Rewarded ad loaded with response : ");

    public GameObject rewardedVideoAdPanel = null!;
    public AudioSource levelMusic = null!;

    /// <summary>The stored video, for tests.</summary>
    internal RewardedAd? rewardedAd => StoredAd;

    public void LoadRewardedAd() => LoadStoredAd();

    /// <summary>The panel's watch button: shows the video when there is one to show, and hides the panel either way.</summary>
    public void ShowRewardedAd()
    {
        Sfx.Click(Runtime);
        if (rewardedAd is { } ad && ad.CanShowAd())
        {
            ad.Show(OnUserEarnedReward);
        }
        rewardedVideoAdPanel.SetActive(false);
    }

    /// <summary>The panel's close button: no video, and the music comes back at once.</summary>
    public void closeRewardedVideoAdPanel()
    {
        Sfx.Click(Runtime);
        rewardedVideoAdPanel.SetActive(false);
        levelMusic.Mute = false;
    }

    protected override void OnStart() => StartServiceThenLoad();

    protected override void FirstLoad() => LoadRewardedAd();

    protected override void RequestAd(string adUnitId, Action<RewardedAd?, LoadAdError?> onLoaded) =>
        Runtime.Ads.LoadRewardedAd(adUnitId, new AdRequest(), onLoaded);

    private void OnUserEarnedReward(Reward reward)
    {
        Runtime.Log.Info("Rewarded ad completed: the video was watched to its end.");
        Runtime.Log.Info("the video completely watched gooooood");
        Sfx.RewardedCoin(Runtime);
        if (Runtime.Registry.Live<ScoreManager>() is not { } holder)
        {
            // A scene without a score holder has nowhere to put the coins; say so rather than crash.
            Runtime.Log.Error("rewarded ad: the scene has no score holder; the reward's coins are lost");
        }
        else
        {
            holder.changeScore(RewardCoins);
        }
        StartSequence(PlayLevelMusicAgain());
        Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
    }

    private IEnumerator PlayLevelMusicAgain()
    {
        yield return Wait.ForSeconds(MusicBackDelay);
        levelMusic.Mute = false;
    }
}
