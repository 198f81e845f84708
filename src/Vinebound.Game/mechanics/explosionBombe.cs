using System.Numerics;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.mechanics;

/// <summary>
/// A bomb lying in the level: the player or a rock entering it sets it off once. It leaves a copy of
/// its explosion where it lay, shows the explosion itself, plays its sound at a fixed point, blows away
/// the ground ahead and then hides itself for good; the explosion goes a second later.
/// </summary>
public sealed class explosionBombe : Component
{
    /// <summary>How long the explosion stays, s.</summary>
    public const float ExplosionSeconds = 1f;

    public GameObject explosionAnim = null!;
    public GameObject groundForward = null!;
    public bool explosionDone;
    public AudioClip? clip;
    public float volume = 1f;
    public Vector3 playPosition;

    protected override void OnStart() => explosionDone = false;

    protected override void OnTriggerBegin(Collider other)
    {
        GameObject o = other.GameObject;
        if (!o.CompareTag(Tags.Player) && !o.CompareTag(Tags.Rock))
        {
            return;
        }
        Clone(explosionAnim, Transform.Position, 0f);
        GameObject.SetActive(false);
        explosionAnim.SetActive(true);
        // At a fixed point, not at the bomb: the level places the sound where the blast is heard best.
        Runtime.Audio.PlayClipAtPoint(clip, playPosition, volume);
        Remove(groundForward);
        Invoke(DelayedOps.StopExplosion, ExplosionSeconds);
        explosionDone = true;
    }

    public void stopExplosion() => Remove(explosionAnim);
}
