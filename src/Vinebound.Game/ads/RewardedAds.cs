using System.Collections;
using System.Globalization;
using Vinebound.Engine.Ads;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Game.level;
using Vinebound.Game.sound;

namespace Vinebound.Game.ads;

/// <summary>
/// The reward offer panel's placement: loads one rewarded video at start; the watch button shows it
/// and a video watched to its end adds 20 coins and brings the level music back 0.8 s later; the
/// close button only hides the panel and brings the music back at once.
/// </summary>
public sealed class RewardedAds : Component
{
    /// <summary>Coins a watched video adds, whatever amount the ad itself reports.</summary>
    public const int RewardCoins = 20;

    /// <summary>Game seconds between the reward and the music coming back.</summary>
    public const float MusicBackDelay = 0.8f;

    public GameObject rewardedVideoAdPanel = null!;
    public AudioSource levelMusic = null!;
    private readonly string _adUnitId = AdConfig.Value(AdConfig.RewardedUnitKey);
    private RewardedAd? rewardedAd;

    /// <summary>Drops the stored video and asks for a new one; the slot stays empty until the new one arrives.</summary>
    public void LoadRewardedAd()
    {
        if (rewardedAd is not null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        Runtime.Log.Info("Loading the rewarded ad.");
        Runtime.Ads.LoadRewardedAd(_adUnitId, new AdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Runtime.Log.Error("Rewarded ad failed to load an ad with error : " + error?.Message);
                return;
            }
            Runtime.Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            rewardedAd = ad;
        });
    }

    /// <summary>The panel's watch button: shows the video when there is one to show, and hides the panel either way.</summary>
    public void ShowRewardedAd()
    {
        Sfx.Click(Runtime);
        if (rewardedAd is not null && rewardedAd.CanShowAd())
        {
            rewardedAd.Show(OnUserEarnedReward);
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

    protected override void OnStart()
    {
        // Not awaited: the service takes load requests before it has finished starting.
        Runtime.Ads.Initialize(_ => { });
        LoadRewardedAd();
    }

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

    /// <summary>
    /// Logs the video's events and reloads after it closes. Nothing calls it, so a watched video is
    /// not replaced; it stays here to switch on reloading in one place.
    /// </summary>
    private void RegisterEventHandlers(RewardedAd ad)
    {
        ad.Paid += value => Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Rewarded ad paid {0} {1}.", value.ValueMicros, value.CurrencyCode));
        ad.ImpressionRecorded += () => Runtime.Log.Info("Rewarded ad recorded an impression.");
        ad.Clicked += () => Runtime.Log.Info("Rewarded ad was clicked.");
        ad.FullScreenContentOpened += () => Runtime.Log.Info("Rewarded ad full screen content opened.");
        ad.FullScreenContentClosed += () =>
        {
            Runtime.Log.Info("Rewarded ad full screen content closed.");
            RegisterReloadHandler(rewardedAd!);
        };
        ad.FullScreenContentFailed += error =>
        {
            Runtime.Log.Error("Rewarded ad failed to open full screen content with error : " + error.Message);
            RegisterReloadHandler(rewardedAd!);
            StartSequence(PlayLevelMusicAgain());
        };
    }

    private void RegisterReloadHandler(RewardedAd ad)
    {
        ad.FullScreenContentClosed += () =>
        {
            Runtime.Log.Info("Rewarded Ad full screen content closed.");
            LoadRewardedAd();
        };
        ad.FullScreenContentFailed += error =>
        {
            Runtime.Log.Error("Rewarded ad failed to open full screen content with error : " + error.Message);
            LoadRewardedAd();
        };
    }

    private IEnumerator PlayLevelMusicAgain()
    {
        yield return Wait.ForSeconds(MusicBackDelay);
        levelMusic.Mute = false;
    }
}
