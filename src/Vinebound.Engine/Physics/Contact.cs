using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Physics;

/// <summary>A solid contact as one side sees it.</summary>
public sealed class Contact
{
    internal Contact(Collider own, Collider other, Vector2 normal, Vector2 point)
    {
        Collider = own;
        OtherCollider = other;
        Normal = normal;
        Point = point;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; }

    public Collider OtherCollider { get; }

    public GameObject Other => OtherCollider.GameObject;

    /// <summary>Unit normal pointing from the other collider towards this one (up when standing on the other).</summary>
    public Vector2 Normal { get; }

    /// <summary>A contact point in world units (zero when the contact ended).</summary>
    public Vector2 Point { get; }
}

/// <summary>The result of a ray cast.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
