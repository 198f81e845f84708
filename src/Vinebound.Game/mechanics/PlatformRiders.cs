using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.mechanics;

/// <summary>
/// The carrying rule of a moving platform: a solid contact beginning with the player makes the
/// transform of the touching collider a child of the platform, keeping its world pose, so every move of
/// the platform moves the rider by the same amount; the end of that contact detaches it to the scene
/// root, again keeping its world pose.
/// <para>
/// A rider is let go only when its last touch with the platform ends, so a player crossing from one of
/// the platform's colliders to another stays on board; the end is honoured whatever the rider's tag has
/// become meanwhile (a player hit on board turns "fake_Player" and must not stay parented through its
/// respawn); and a rider that another platform has taken over in the meantime is left where it is.
/// </para>
/// </summary>
internal sealed class PlatformRiders(Transform platform)
{
    // Touches per rider: one for each pair of its colliders and the platform's that are in contact.
    private readonly Dictionary<Transform, int> _touches = [];

    public void Begin(Contact contact)
    {
        if (!contact.Other.CompareTag(Tags.Player))
        {
            return;
        }
        Transform rider = contact.OtherCollider.GameObject.Transform;
        _touches.TryGetValue(rider, out int count);
        _touches[rider] = count + 1;
        rider.SetParent(platform, keepWorldPosition: true);
    }

    public void End(Contact contact)
    {
        Transform rider = contact.OtherCollider.GameObject.Transform;
        if (!_touches.TryGetValue(rider, out int count))
        {
            return;
        }
        if (count > 1)
        {
            _touches[rider] = count - 1;
            return;
        }
        _touches.Remove(rider);
        if (rider.Parent == platform)
        {
            rider.SetParent(null, keepWorldPosition: true);
        }
    }
}
