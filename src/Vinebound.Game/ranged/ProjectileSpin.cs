using Vinebound.Engine.Core;

namespace Vinebound.Game.ranged;

/// <summary>The spin every projectile shares: an angle about the view axis that grows for its whole life.</summary>
internal static class ProjectileSpin
{
    /// <summary>Adds Δt × <paramref name="rotateSpeed"/> degrees to <paramref name="axisZ"/> and turns the object to it.</summary>
    public static void Turn(Transform own, ref float axisZ, float rotateSpeed, float dt)
    {
        axisZ += dt * rotateSpeed;
        own.Rotation = axisZ;
    }
}
