using System.Numerics;

namespace Vinebound.Engine.Core;

/// <summary>A transform's axes and the mapping between its own space and the world's.</summary>
public sealed partial class Transform
{
    /// <summary>The object's own x axis in world space (flipped with a negative x scale is not included).</summary>
    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 scaled = local * LossyScale;
        float r = Rotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var rotated = new Vector3(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c, scaled.Z);
        return Position + rotated;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 d = world - Position;
        float r = -Rotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var unrotated = new Vector3(d.X * c - d.Y * s, d.X * s + d.Y * c, d.Z);
        Vector3 scale = LossyScale;
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    /// <summary>Moves by <paramref name="delta"/>, along the own axes (Self) or the world axes.</summary>
    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.World)
        {
            Position += delta;
            return;
        }
        Vector2 right = Right, up = Up;
        Position += new Vector3(right * delta.X + up * delta.Y, delta.Z);
    }

    /// <summary>Rotates by <paramref name="degrees"/> about z.</summary>
    public void Rotate(float degrees) => LocalRotation += degrees;
}
