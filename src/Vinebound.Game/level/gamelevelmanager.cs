using System.Collections;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Ui;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>
/// The level's end zone. With enough coins the level completes: play freezes, the completion panel
/// shows and the progress is raised. With too few, a message shows for <see cref="sec"/> seconds and
/// then the reward offer panel. It also stores the level's own number as the progress when it starts.
/// </summary>
public sealed class gamelevelmanager : Component
{
    /// <summary>Coins needed to finish a level.</summary>
    public const int CoinGate = 80;

    /// <summary>Pause between the message going away and the offer panel, s.</summary>
    public const float OfferDelay = 1f;

    /// <summary>Delay of the offer sound after the offer panel shows, s.</summary>
    public const float OfferSoundDelay = 0.1f;

    public GameObject levelCompletedScene = null!;
    public GameObject? player;
    public int levelID;
    public Label needMoreCoins = null!;
    public float sec = 5f;
    public AudioSource levelMusic = null!;
    public GameObject rewardedVideoPanel = null!;

    /// <summary>The completion panel's button: back to the level selection, with time running again.</summary>
    public void nextLevel()
    {
        Sfx.Click(Runtime);
        Runtime.Scenes.LoadScene(SceneNames.SelectLevel);
        Runtime.Time.TimeScale = 1f;
    }

    protected override void OnCreate()
    {
        // A level scene always starts with time running, whatever froze it before (pause, completion).
        Runtime.Time.TimeScale = 1f;
        levelCompletedScene.SetActive(false);
        needMoreCoins.Enabled = false;
    }

    protected override void OnStart()
    {
        Runtime.Store.SetInt(StoreKeys.LevelId, levelID);
        rewardedVideoPanel.SetActive(false);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }
        if (CurrentScore() < CoinGate)
        {
            needMoreCoins.Enabled = true;
            StartSequence(LateCall());
            return;
        }
        levelMusic.Mute = true;
        Runtime.Time.TimeScale = 0f;
        Remove(rewardedVideoPanel);
        levelCompletedScene.SetActive(true);
        Sfx.LevelCompleted(Runtime);
        Runtime.Store.SetInt(StoreKeys.LevelId, levelID + 1);
    }

    /// <summary>The message, then the offer. Several may run side by side, one per visit of the zone.</summary>
    private IEnumerator LateCall()
    {
        yield return Wait.ForSeconds(sec);
        needMoreCoins.Enabled = false;
        yield return Wait.ForSeconds(OfferDelay);
        // Completing the level removes the offer panel; an offer left waiting then has nothing to show.
        if (!rewardedVideoPanel.Exists)
        {
            yield break;
        }
        rewardedVideoPanel.SetActive(true);
        levelMusic.Mute = true;
        StartSequence(playOneShotRewardSound());
    }

    private IEnumerator playOneShotRewardSound()
    {
        yield return Wait.ForSeconds(OfferSoundDelay);
        Sfx.RewardedPanel(Runtime);
    }

    private int CurrentScore()
    {
        if (Runtime.Registry.Live<ScoreManager>() is { } holder)
        {
            return holder.score;
        }
        Runtime.Log.Error("level end: the scene has no score holder; the coin gate stays closed");
        return 0;
    }
}
