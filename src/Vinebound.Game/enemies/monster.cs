using System.Numerics;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.ranged;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// The boss of the last level: a ground chaser that sleeps until the player is within
/// <see cref="startWalk"/>, walks and turns at markers like the brute, and instead of lunging turns to
/// the player within <see cref="attackDistance"/> (whatever the player's height) and throws its fire on
/// the shooters' countdown. Only the bomb's explosion kills it; <see cref="monsterIsDied"/> stays
/// readable through <see cref="instance"/> after its object is gone.
/// <code>
/// tick    wakes/sleeps      cooldown  attack gate           attack                          anim
/// frame   yes, startWalk    no        in range, off its     turn to the player, fire every  "m_att", "m_w"
///                                     vertical line         startTimeBetweenShot s
/// </code>
/// </summary>
public sealed class monster : GroundChaser
{
    /// <summary>How long the dead boss stays before its object is removed, s.</summary>
    public const float RemovalDelay = 0.1f;

    /// <summary>The level music's volume while the player is in the scary area (0 to 1).</summary>
    public const float ScaryLevelMusicVolume = 0.2f;

    public float startWalk;
    public float timeBetweenShot;
    public float startTimeBetweenShot;
    public GameObject monsterFire = null!;
    public bool monsterIsDied;
    public AudioSource levelMusic = null!;
    public AudioSource scaryMusic = null!;

    /// <summary>The registered boss of the runtime running game code now (components use <c>Runtime.Registry</c>).</summary>
    public static monster? instance => Registry.OfCurrent<monster>();

    protected override void OnCreate() => Runtime.Registry.Register(this);

    protected override void OnStart()
    {
        base.OnStart();
        monsterIsDied = false;
        timeBetweenShot = startTimeBetweenShot;
    }

    protected override void OnFrame()
    {
        checkPlayerDistance();
        AttackPlayerOnDistanceAndPosition();
        checkEnemyAnim();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.ColCheckRight) || other.GameObject.CompareTag(Tags.ColCheckLeft))
        {
            base.OnTriggerBegin(other);
        }
        else if (other.GameObject.CompareTag(Tags.PlayerBombExplosion))
        {
            Die();
        }
    }

    private void checkPlayerDistance()
    {
        if (ChaserSteps.WakeOrSleep(rb, Anim, player, startWalk))
        {
            SnakeMovement();
        }
    }

    // No height test: a player above the boss is attacked too, and the boss itself never moves here.
    private protected override void AttackPlayerOnDistanceAndPosition()
    {
        Vector3 p = player.Transform.Position;
        if (Vector3.Distance(p, thisObj.Position) > attackDistance)
        {
            playerIsAttacked = false;
            return;
        }
        if (ChaserSteps.FaceTowards(rb, thisObj, p))
        {
            playerIsAttacked = true;
            shootingTime();
        }
    }

    private void shootingTime() =>
        ShotSteps.ShootingTime(this, monsterFire, ref timeBetweenShot, startTimeBetweenShot, Anim, playsSound: true);

    private void Die()
    {
        Sfx.MonsterDied(Runtime);
        Remove(GameObject, RemovalDelay);
        monsterIsDied = true;
        levelMusic.Mute = true;
        scaryMusic.Mute = true;
        Sfx.Treasure(Runtime);
    }
}
