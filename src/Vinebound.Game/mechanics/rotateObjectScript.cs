using Vinebound.Engine.Core;

namespace Vinebound.Game.mechanics;

/// <summary>
/// The spinner: turns about the view axis at <see cref="speed"/> degrees per second of game time. The
/// angle is kept in <see cref="axisZ"/> and written as the whole rotation each frame, so whatever turned
/// the object meanwhile is overwritten; it grows without bound.
/// </summary>
public sealed class rotateObjectScript : Component
{
    /// <summary>Spin rate, degrees per second.</summary>
    public float speed = 10f;

    /// <summary>Current angle about the view axis, degrees.</summary>
    public float axisZ;

    protected override void OnFrame()
    {
        axisZ += Runtime.Time.DeltaTime * speed;
        Transform.Rotation = axisZ;
    }
}
