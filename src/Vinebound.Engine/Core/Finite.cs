using System.Numerics;

namespace Vinebound.Engine.Core;

/// <summary>Whether every coordinate of a vector is a finite number (no NaN, no infinity).</summary>
public static class Finite
{
    public static bool Is(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static bool Is(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
