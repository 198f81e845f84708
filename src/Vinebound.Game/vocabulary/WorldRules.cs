using System.Numerics;

namespace Vinebound.Game.vocabulary;

/// <summary>The small rules every walking thing shares: sign, step towards a point, point equality, facing.</summary>
public static class WorldRules
{
    /// <summary>Points closer than this (squared distance) are the same point.</summary>
    public const float PointEpsilonSquared = 1e-10f;

    /// <summary>+1 for v ≥ 0 (zero included), −1 for v &lt; 0.</summary>
    public static float Sign(float v) => v >= 0f ? 1f : -1f;

    /// <summary>Moves <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="step"/>; a negative step moves away.</summary>
    public static Vector3 StepTowards(Vector3 from, Vector3 to, float step)
    {
        Vector3 d = to - from;
        float length = d.Length();
        if (length == 0f || (step >= 0f && length <= step))
        {
            return to;
        }
        return from + d / length * step;
    }

    public static Vector2 StepTowards(Vector2 from, Vector2 to, float step)
    {
        Vector3 r = StepTowards(new Vector3(from, 0f), new Vector3(to, 0f), step);
        return new Vector2(r.X, r.Y);
    }

    public static bool SamePoint(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < PointEpsilonSquared;

    public static bool SamePoint(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < PointEpsilonSquared;

    /// <summary>A walking character faces right while its own x scale is positive.</summary>
    public static bool FacesRight(Engine.Core.Transform t) => t.LocalScale.X > 0f;

    /// <summary>Turns write the scale as (±1, current y scale, 0).</summary>
    public static void Face(Engine.Core.Transform t, float direction) =>
        t.LocalScale = new Vector3(direction >= 0f ? 1f : -1f, t.LocalScale.Y, 0f);
}
