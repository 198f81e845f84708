using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.player;

/// <summary>A slower camera for a longer level: follows <see cref="target"/> inside its own bounds.</summary>
public sealed class CameraControlSL : Component
{
    /// <summary>Camera x range, world units.</summary>
    public static readonly Vector2 XRange = new(-1.6f, 412f);

    /// <summary>Camera y range, world units.</summary>
    public static readonly Vector2 YRange = new(-4.5f, 1.1f);

    public Transform target = null!;
    public float smoothness = 0.1f;
    public Vector3 offset;

    protected override void OnStep() => CameraFollow.Step(Transform, target, offset, smoothness, XRange, YRange);
}
