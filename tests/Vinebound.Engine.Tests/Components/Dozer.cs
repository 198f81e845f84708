using Vinebound.Engine.Core;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests.Components;

/// <summary>Notes its steps; rests from them and wakes when told, and in its own step wakes <see cref="Wakes"/>.</summary>
public sealed class Dozer : Component
{
    public GameObject? Wakes;

    public void Rest() => RestFromSteps();

    public void Wake() => WakeForSteps();

    protected internal override void OnStep()
    {
        Journal.Of(Runtime).Add(GameObject.Name + ".Step");
        Wakes?.GetComponent<Dozer>()?.Wake();
    }
}
