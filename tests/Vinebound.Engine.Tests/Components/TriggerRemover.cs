using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests.Components;

/// <summary>Removes its own object the moment anything overlaps it, as a thrown shot does on the player.</summary>
public sealed class TriggerRemover : Component
{
    protected internal override void OnTriggerBegin(Collider other)
    {
        Journal.Of(Runtime).Add($"{GameObject.Name}.Removed on {other.GameObject.Name}");
        Remove(GameObject);
    }
}
