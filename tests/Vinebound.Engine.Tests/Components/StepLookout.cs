using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;

namespace Vinebound.Engine.Tests.Components;

/// <summary>In each physics step, notes which "Ground" collider a small circle at its own position finds, and where its own body stands.</summary>
public sealed class StepLookout : Component
{
    public string? Found { get; private set; }

    public Vector2 BodyPosition { get; private set; }

    protected internal override void OnStep()
    {
        Vector3 p = Transform.Position;
        Found = Runtime.Physics.OverlapCircle(new Vector2(p.X, p.Y), 0.1f, Runtime.Layers.Mask("Ground"))?.GameObject.Name;
        BodyPosition = GetComponent<Rigidbody>()?.Position ?? Vector2.Zero;
    }
}
