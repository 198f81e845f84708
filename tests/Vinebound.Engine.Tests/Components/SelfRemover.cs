using Vinebound.Engine.Core;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests.Components;

/// <summary>Removes its own object on creation, as a second copy of a kept-across-loads manager does.</summary>
public sealed class SelfRemover : Component
{
    protected internal override void OnCreate() => Remove(GameObject);

    protected internal override void OnStart() => Journal.Of(Runtime).Add($"{GameObject.Name}.Start");
}
