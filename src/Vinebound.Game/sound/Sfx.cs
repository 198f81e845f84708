using Vinebound.Engine.Audio;

namespace Vinebound.Game.sound;

/// <summary>Shorthands for playing the registered sound manager's slots; the slot's name is what the run reports.</summary>
public static class Sfx
{
    public static void Click() => Play(m => m.ClickSnd, nameof(soundsManager.ClickSnd));
    public static void EnemyShoot() => Play(m => m.enemyShoot, nameof(soundsManager.enemyShoot));
    public static void WaterSplash() => Play(m => m.WaterSplash, nameof(soundsManager.WaterSplash));
    public static void Died() => Play(m => m.Died, nameof(soundsManager.Died));
    public static void Jump() => Play(m => m.jump, nameof(soundsManager.jump));
    public static void Coin() => Play(m => m.coin, nameof(soundsManager.coin));
    public static void Trampoline() => Play(m => m.trippoline, nameof(soundsManager.trippoline));
    public static void MonsterDied() => Play(m => m.monsterDiedSound, nameof(soundsManager.monsterDiedSound));
    public static void LevelCompleted() => Play(m => m.levelCompleted, nameof(soundsManager.levelCompleted));
    public static void Treasure() => Play(m => m.treasure, nameof(soundsManager.treasure));
    public static void RewardedCoin() => Play(m => m.rewardedCoinSound, nameof(soundsManager.rewardedCoinSound));
    public static void RewardedPanel() => Play(m => m.rewardedPanleSound, nameof(soundsManager.rewardedPanleSound));

    private static void Play(Func<soundsManager, AudioClip?> slot, string name)
    {
        soundsManager manager = soundsManager.instance;
        manager.Play(slot(manager), name);
    }
}
