using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.mechanics;

/// <summary>
/// A trampoline: a player who lands on it is thrown straight up at <see cref="speed"/>, losing any
/// sideways run, with the trampoline's sound and its "tramp_Jump" animation until the player leaves.
/// </summary>
[Needs(typeof(Animator))]
public sealed class tramp : Component
{
    public float speed;
    [FoundInPlay]
    public Animator myAnim = null!;

    protected override void OnStart() => myAnim = GetComponent<Animator>()!;

    protected override void OnContactBegin(Contact contact)
    {
        if (!contact.Other.CompareTag(Tags.Player))
        {
            return;
        }
        contact.Other.GetComponent<Rigidbody>()!.Velocity = Vector2.UnitY * speed;
        Sfx.Trampoline(Runtime);
        myAnim.SetBool(AnimParams.TrampJump, true);
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (contact.Other.CompareTag(Tags.Player))
        {
            myAnim.SetBool(AnimParams.TrampJump, false);
        }
    }
}
