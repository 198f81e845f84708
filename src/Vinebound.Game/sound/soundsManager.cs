using Vinebound.Engine;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;

namespace Vinebound.Game.sound;

/// <summary>
/// Every short effect goes through here: one shared source and a fixed set of clip slots. The first
/// manager of the run survives every scene change; managers that later scenes bring remove themselves.
/// </summary>
public sealed class soundsManager : Component
{
    public AudioSource A_Source = null!;
    public AudioClip? ClickSnd;
    public AudioClip? enemyShoot;
    public AudioClip? WaterSplash;
    public AudioClip? Died;
    public AudioClip? jump;
    public AudioClip? bombSound;
    public AudioClip? coin;
    public AudioClip? trippoline;
    public AudioClip? monsterDiedSound;
    public AudioClip? levelCompleted;
    public AudioClip? treasure;
    public AudioClip? rewardedCoinSound;
    public AudioClip? rewardedPanleSound;

    /// <summary>The registered manager of the runtime running game code now (components use <see cref="Of"/>).</summary>
    public static soundsManager instance => Of(Runtime.Current!);

    /// <summary>The runtime's registered manager; with none (or a gone one) registered, the scene's first manager is registered and kept across loads.</summary>
    public static soundsManager Of(Runtime runtime)
    {
        if (runtime.Registry.IsVacant<soundsManager>() && runtime.Objects.FindFirst<soundsManager>() is { } found)
        {
            Register(found);
        }
        return runtime.Registry.Get<soundsManager>()!;
    }

    /// <summary>Plays one slot's clip once through the shared source, over whatever plays already.</summary>
    public void Play(AudioClip? slot, string slotName) => A_Source.PlayOneShot(slot, 1f, slotName);

    /// <summary>Turns the stored "Muted" over.</summary>
    public void toggleSound()
    {
        int muted = Runtime.Store.GetInt(vocabulary.StoreKeys.Muted, 0);
        Runtime.Store.SetInt(vocabulary.StoreKeys.Muted, muted == 0 ? 1 : 0);
    }

    protected override void OnCreate()
    {
        if (Runtime.Registry.IsVacant<soundsManager>())
        {
            Register(this);
        }
        else if (Runtime.Registry.Get<soundsManager>() != this)
        {
            Remove(GameObject);
        }
    }

    private static void Register(soundsManager manager)
    {
        manager.Runtime.Registry.Register(manager);
        manager.Runtime.Scenes.KeepAcrossLoads(manager.GameObject);
    }
}
