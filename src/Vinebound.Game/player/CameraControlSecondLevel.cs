using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Game.player;

/// <summary>
/// The second level's camera: follows <see cref="player"/> inside fixed bounds. The four limit fields
/// are a designer's guide drawn in the debug overlay only; they never bound the camera.
/// </summary>
public sealed class CameraControlSecondLevel : Component
{
    /// <summary>Camera x range, world units.</summary>
    public static readonly Vector2 XRange = new(-2f, 1000f);

    /// <summary>Camera y range, world units.</summary>
    public static readonly Vector2 YRange = new(-2.5f, 1f);

    private static readonly Color32 GuideColor = new(255, 0, 0);

    public Transform player = null!;
    public float smoothness = 0.5f;
    public Vector3 offset;
    public float topLimit;
    public float rightLimit;
    public float bottomLimit;
    public float leftLimit;

    protected override void OnStep() => CameraFollow.Step(Transform, player, offset, smoothness, XRange, YRange);

    protected override void OnDrawGuides(IGuideDrawer guides)
    {
        var topLeft = new Vector2(leftLimit, topLimit);
        var topRight = new Vector2(rightLimit, topLimit);
        var bottomRight = new Vector2(rightLimit, bottomLimit);
        var bottomLeft = new Vector2(leftLimit, bottomLimit);
        guides.Line(topLeft, topRight, GuideColor);
        guides.Line(topRight, bottomRight, GuideColor);
        guides.Line(bottomRight, bottomLeft, GuideColor);
        guides.Line(bottomLeft, topLeft, GuideColor);
    }
}
