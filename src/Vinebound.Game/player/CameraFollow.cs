using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.player;

/// <summary>
/// The follow step the level cameras share: close the given fraction of the distance to the goal in
/// one physics step, then keep x and y inside the camera's range. z is never clamped.
/// </summary>
public static class CameraFollow
{
    /// <summary>
    /// Moves <paramref name="camera"/> towards <paramref name="followed"/> + <paramref name="offset"/>.
    /// Running at the fixed physics rate makes the lag independent of the frame rate.
    /// </summary>
    public static void Step(Transform camera, Transform followed, Vector3 offset, float smoothness, Vector2 xRange, Vector2 yRange)
    {
        Vector3 goal = followed.Position + offset;
        float t = Math.Clamp(smoothness, 0f, 1f);
        Vector3 c = camera.Position;
        Vector3 p = c + (goal - c) * t;
        camera.Position = new Vector3(Math.Clamp(p.X, xRange.X, xRange.Y), Math.Clamp(p.Y, yRange.X, yRange.Y), p.Z);
    }
}
