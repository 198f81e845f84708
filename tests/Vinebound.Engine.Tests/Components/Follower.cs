using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Tests.Components;

/// <summary>A component with a field it cannot do without, one it may go without, one it finds itself, a layer mask, and a part it needs.</summary>
[Needs(typeof(Rigidbody))]
public sealed class Follower : Component
{
    public GameObject Leader = null!;
    public Sprite? Badge;
    public LayerMask Ground;
    [FoundInPlay]
    public Rigidbody Own = null!;

    protected internal override void OnStart() => Own = GetComponent<Rigidbody>()!;
}
