/*
 * Plays one clip slot per call by passing a selector and the slot's own name to the private Play.
 * Play looks up the manager of the given runtime, lets the selector read the clip from it, and
 * hands clip and name to the manager's shared source. No state is kept here, so a caller such as
 * ShotSteps needs only its Runtime.
 */
using Vinebound.Engine;
using Vinebound.Engine.Audio;

namespace Vinebound.Game.sound;

/// <summary>
/// Shorthands for playing a slot of the runtime's registered sound manager (callers pass their own
/// <c>Runtime</c>); the slot's name is what the run reports.
/// </summary>
public static class Sfx
{
    public static void Click(Runtime runtime) => Play(runtime, m => m.ClickSnd, nameof(soundsManager.ClickSnd));
    public static void EnemyShoot(Runtime runtime) => Play(runtime, m => m.enemyShoot, nameof(soundsManager.enemyShoot));
    public static void WaterSplash(Runtime runtime) => Play(runtime, m => m.WaterSplash, nameof(soundsManager.WaterSplash));
    public static void Died(Runtime runtime) => Play(runtime, m => m.Died, nameof(soundsManager.Died));
    public static void Jump(Runtime runtime) => Play(runtime, m => m.jump, nameof(soundsManager.jump));
    public static void Coin(Runtime runtime) => Play(runtime, m => m.coin, nameof(soundsManager.coin));
    /// <summary>
    /// The slot is spelled trippoline in soundsManager, and nameof passes on that spelling, so the
    /// reported name is "trippoline".
    /// </summary>
    public static void Trampoline(Runtime runtime) => Play(runtime, m => m.trippoline, nameof(soundsManager.trippoline));
    public static void MonsterDied(Runtime runtime) => Play(runtime, m => m.monsterDiedSound, nameof(soundsManager.monsterDiedSound));
    public static void LevelCompleted(Runtime runtime) => Play(runtime, m => m.levelCompleted, nameof(soundsManager.levelCompleted));
    public static void Treasure(Runtime runtime) => Play(runtime, m => m.treasure, nameof(soundsManager.treasure));
    public static void RewardedCoin(Runtime runtime) => Play(runtime, m => m.rewardedCoinSound, nameof(soundsManager.rewardedCoinSound));
    public static void RewardedPanel(Runtime runtime) => Play(runtime, m => m.rewardedPanleSound, nameof(soundsManager.rewardedPanleSound));

    private static void Play(Runtime runtime, Func<soundsManager, AudioClip?> slot, string name)
    {
        // Looked up on each call, since Of may first have to register the scene's first manager
        // when none is registered or the old one is gone.
        soundsManager manager = soundsManager.Of(runtime);
        manager.Play(slot(manager), name);
    }
}
