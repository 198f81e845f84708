using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>
/// A coin: spins only while the player is within <see cref="startAnimation"/>, and is collected by
/// the living player (tag "Player"), so a player in its death delay passes through it.
/// </summary>
[Needs(typeof(Animator))]
public sealed class coinValueOne : Component
{
    public int coinOneValue = 1;
    private Rigidbody? rb;
    public GameObject player = null!;
    public float startAnimation;
    private Animator Anim = null!;

    /// <summary>Playback runs at full speed near the player and holds its frame otherwise.</summary>
    public void checkPlayerDistance()
    {
        float d = Vector3.Distance(player.Transform.Position, Transform.Position);
        Anim.Speed = d <= startAnimation ? 1f : 0f;
    }

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>();
        Anim = GetComponent<Animator>()!;
    }

    protected override void OnStep() => checkPlayerDistance();

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }
        Sfx.Coin(Runtime);
        Remove(GameObject);
        // A scene without a score holder has nothing to add to; the coin is still taken.
        Runtime.Registry.Live<ScoreManager>()?.changeScore(coinOneValue);
    }
}
