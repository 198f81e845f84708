using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// A bullet that moves itself by position steps along the line through the point where the player
/// stood when it started. The step is −(<see cref="speed"/> × Δt): with a positive speed it flies outward,
/// away from that point, and never reaches it; with a negative speed it flies at it and stops on it.
/// It has no lifetime and ignores the player: only a "stopBullet" stopper removes it, so a level puts
/// stoppers wherever a bullet can go.
/// </summary>
public sealed class bullet : Component
{
    public float speed;
    private Transform player = null!;
    public Vector2 target;
    public float rotateSpeed = 10f;
    public float axisZ;

    protected override void OnStart()
    {
        player = FindWithTag(Tags.Player)!.Transform;
        target = new Vector2(player.Position.X, player.Position.Y);
    }

    protected override void OnFrame()
    {
        float dt = Runtime.Time.DeltaTime;
        rotateFunction(dt);
        Vector2 q = new(Transform.Position.X, Transform.Position.Y);
        // A bullet on its aim point has no line to follow, so it stays, whichever way it flies.
        Vector2 next = WorldRules.SamePoint(q, target) ? target : WorldRules.StepTowards(q, target, -(speed * dt));
        Transform.Position = new Vector3(next, 0f);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.StopBullet))
        {
            Remove(GameObject);
        }
    }

    private void rotateFunction(float dt) => ProjectileSpin.Turn(Transform, ref axisZ, rotateSpeed, dt);
}
