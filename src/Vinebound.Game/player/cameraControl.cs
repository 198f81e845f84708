using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.player;

/// <summary>The first level's camera: follows <see cref="target"/> with a lag inside the level's bounds.</summary>
public sealed class cameraControl : Component
{
    /// <summary>Camera x range, world units.</summary>
    public static readonly Vector2 XRange = new(-1.6f, 400f);

    /// <summary>Camera y range, world units.</summary>
    public static readonly Vector2 YRange = new(-4f, 1.1f);

    public Transform target = null!;
    public float smoothness = 0.5f;
    public Vector3 offset;

    protected override void OnStep() => CameraFollow.Step(Transform, target, offset, smoothness, XRange, YRange);
}
