using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// The jungle man: turns at the route's turn markers like a bird, holds its pose until the player has
/// come near the scene's first <see cref="FollowPath"/> (then animates for good), and vanishes at its
/// kill marker. Its path follower moves it.
/// </summary>
[Needs(typeof(Rigidbody), typeof(Animator))]
public sealed class jungleManMove : Component
{
    private const float Frozen = 0f;
    private const float Playing = 1f;

    private Rigidbody rb = null!;
    private Animator Anim = null!;

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>()!;
        Anim = GetComponent<Animator>()!;
        Anim.Speed = Frozen;
    }

    protected override void OnFrame()
    {
        if (Runtime.Registry.Get<FollowPath>()!.moveEnemyAnim)
        {
            Anim.Speed = Playing;
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!MarkerFacing.TryTurn(Transform, rb, other) && other.GameObject.CompareTag(Tags.KillJungleMan))
        {
            GameObject.SetActive(false);
        }
    }
}
