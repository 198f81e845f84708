using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;
using Vinebound.Engine.Physics;

namespace Vinebound.Engine.Tests.Components;

/// <summary>Runs along the horizontal axis and jumps on "Jump", driving its body's velocity as a player controller does.</summary>
public sealed class Runner : Component
{
    public float Speed = 4f;
    public float JumpSpeed = 6f;

    protected internal override void OnStep()
    {
        Rigidbody body = GetComponent<Rigidbody>()!;
        Vector2 v = body.Velocity;
        v.X = Runtime.Input.GetAxis(VirtualInput.Horizontal) * Speed;
        if (Runtime.Input.GetButtonDown(VirtualInput.Jump))
        {
            v.Y = JumpSpeed;
        }
        body.Velocity = v;
    }
}
