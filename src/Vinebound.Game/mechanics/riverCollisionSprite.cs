using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.mechanics;

/// <summary>
/// The river's surface: ripples ("touchRiver") while the last thing to touch it was the player or
/// a "harvest" object; anything else that lands on it stills it again.
/// </summary>
[Needs(typeof(Animator))]
public sealed class riverCollisionSprite : Component
{
    public GameObject? harvest;
    [FoundInPlay]
    public Animator myAnim = null!;

    protected override void OnStart() => myAnim = GetComponent<Animator>()!;

    protected override void OnContactBegin(Contact contact)
    {
        GameObject other = contact.Other;
        myAnim.SetBool(AnimParams.TouchRiver, other.CompareTag(Tags.Player) || other.CompareTag(Tags.Harvest));
    }
}
