using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.mechanics;

/// <summary>
/// The shuttle platform: first travels to <see cref="startPos"/>, then, whenever it stands on an end
/// marker, heads for the other one, at <see cref="speed"/> units per second, landing exactly on each
/// destination. Both end tests run every frame and the second wins, so with both markers on one point
/// the platform stays there; a <see cref="startPos"/> on neither end is where it stops for good. The
/// markers are read afresh every frame, so moved markers move the route. It carries the player standing
/// on it as the swinging platforms do.
/// </summary>
public sealed class thePlatfromTestScript : Component
{
    public Transform leftPos = null!;
    public Transform rightPos = null!;
    public float speed;
    public Transform startPos = null!;
    private Vector3 nextPos;
    public GameObject? player;
    private PlatformRiders? _riders;

    private PlatformRiders Riders => _riders ??= new PlatformRiders(Transform);

    protected override void OnStart() => nextPos = startPos.Position;

    protected override void OnFrame()
    {
        Vector3 own = Transform.Position;
        if (WorldRules.SamePoint(own, leftPos.Position))
        {
            nextPos = rightPos.Position;
        }
        if (WorldRules.SamePoint(own, rightPos.Position))
        {
            nextPos = leftPos.Position;
        }
        Transform.Position = WorldRules.StepTowards(own, nextPos, speed * Runtime.Time.DeltaTime);
    }

    protected override void OnContactBegin(Contact contact) => Riders.Begin(contact);

    protected override void OnContactEnd(Contact contact) => Riders.End(contact);
}
