/*
 * Renders a fixed table of effects and saves each as a WAV file, pairing the file name with the
 * method that makes the clip.
 */
namespace Vinebound.ContentGen.Audio;

/// <summary>Writes every effect to content/sounds under the slot names the game loads.</summary>
public static class SoundBuilder
{
    /// <summary>
    /// As an iterator it writes nothing until the caller enumerates it, and stopping early leaves
    /// the remaining files unwritten.
    /// </summary>
    public static IEnumerable<string> Write(string folder)
    {
        var effects = new (string File, Func<AudioClip> Make)[]
        {
            ("ClickSnd.wav", SoundEffects.Click),
            ("enemyShoot.wav", SoundEffects.EnemyShoot),
            ("WaterSplash.wav", SoundEffects.WaterSplash),
            ("Died.wav", SoundEffects.Died),
            ("jump.wav", SoundEffects.Jump),
            ("bombSound.wav", SoundEffects.Bomb),
            ("coin.wav", RewardSounds.Coin),
            ("trippoline.wav", RewardSounds.Trampoline),
            ("monsterDiedSound.wav", RewardSounds.MonsterDied),
            ("levelCompleted.wav", RewardSounds.LevelCompleted),
            ("treasure.wav", RewardSounds.Treasure),
            ("rewardedCoinSound.wav", RewardSounds.RewardedCoins),
            ("rewardedPanleSound.wav", RewardSounds.RewardedPanel),
            ("bombBlast.wav", BlastSounds.BombBlast),
        };
        foreach (var (file, make) in effects)
        {
            AudioClip clip = make();
            // Fading comes before normalising because it can lower the loudest sample; the other
            // way round, a file could end up below the target peak.
            clip.FadeEdges();
            clip.Normalise();
            WavWriter.Save(clip, Path.Combine(folder, file));
            yield return file;
        }
    }
}
