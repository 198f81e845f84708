using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;

namespace Vinebound.Game.mechanics;

/// <summary>
/// Swings a rope: its first segment is held kinematic and pushed sideways with a velocity of
/// <see cref="ropeSpeed"/> × sin(t), so it sweeps from where it hangs to 2 × <see cref="ropeSpeed"/>
/// beside it and back every 2π s; the other segments follow through their joints.
/// </summary>
/// <remarks>
/// A rope set in the scene data swings the same way as the rope on the own object: its first
/// child is taken and made kinematic at start too, so a designer can drive a rope from elsewhere.
/// </remarks>
public sealed class RopeSlefMovementControl : Component
{
    public Rope? rope;
    public float ropeSpeed;
    private Transform? firstSegment;
    private float elapsedTime;
    private Rigidbody? _firstBody;

    protected override void OnStart()
    {
        rope ??= GetComponent<Rope>();
        if (rope is null)
        {
            return;
        }
        firstSegment = rope.Transform.Children[0];
        _firstBody = firstSegment.GameObject.GetComponent<Rigidbody>()!;
        _firstBody.IsKinematic = true;
    }

    protected override void OnFrame()
    {
        elapsedTime += Runtime.Time.DeltaTime;
        if (rope is not null && _firstBody is not null)
        {
            _firstBody.Velocity = new Vector2(ropeSpeed * MathF.Sin(elapsedTime), 0f);
        }
    }
}
