using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// The scary area around the boss: while the boss lives, the player's entry shows it, brings in the
/// scary music and turns the level music down; the player's exit hides the boss again. Once the boss
/// has died an entry only silences the scary music. Leaving never raises the level music again.
/// </summary>
public sealed class checkAttention : Component
{
    public GameObject checkAttMonster = null!;
    public AudioSource scaryArea = null!;
    public AudioSource levelMusic = null!;
    public bool MosterDeath;

    protected override void OnFrame()
    {
        if (Runtime.Registry.Get<monster>() is { monsterIsDied: true })
        {
            MosterDeath = true;
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }
        if (MosterDeath)
        {
            scaryArea.Mute = true;
            return;
        }
        checkAttMonster.SetActive(true);
        scaryArea.Mute = false;
        levelMusic.Volume = monster.ScaryLevelMusicVolume;
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            checkAttMonster.SetActive(false);
        }
    }
}
