using Vinebound.Engine.Core;
using Vinebound.Engine.Input;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests.Components;

/// <summary>Notes each physics step in which "Jump" reads as pressed, as a jumping player would ask.</summary>
public sealed class JumpWatcher : Component
{
    protected internal override void OnStep()
    {
        if (Runtime.Input.GetButtonDown(VirtualInput.Jump))
        {
            Journal.Of(Runtime).Add($"{GameObject.Name}.Jump@{Runtime.Time.StepCount}");
        }
    }
}
