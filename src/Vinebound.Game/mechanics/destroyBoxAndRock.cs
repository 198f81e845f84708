using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.mechanics;

/// <summary>
/// A breaker: smashes what falls or is pushed into it, if it is a big rock (known by its object
/// name) or a box (known by its tag). Everything else bounces off untouched.
/// </summary>
public sealed class destroyBoxAndRock : Component
{
    protected override void OnContactBegin(Contact contact)
    {
        GameObject other = contact.Other;
        if (other.Name == ObjectNames.BigRock || other.CompareTag(Tags.Box))
        {
            Remove(other);
        }
    }
}
