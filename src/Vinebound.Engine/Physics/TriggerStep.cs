using nkast.Aether.Physics2D.Controllers;

namespace Vinebound.Engine.Physics;

/// <summary>
/// The library runs its controllers inside a step right before it updates its contacts, after its
/// first search for new pairs: the one moment at which the trigger pairs see exactly the poses and
/// the pairs the library's own contact update would.
/// </summary>
internal sealed class TriggerStep(TriggerPairs pairs) : Controller
{
    public override void Update(float dt) => pairs.Update();
}
