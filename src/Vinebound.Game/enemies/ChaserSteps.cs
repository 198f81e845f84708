using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// The steps every ground chaser shares, written once and called from the named operations of
/// <see cref="GroundChaser"/>, so a member's file shows only where it differs from the family.
/// "Own" is the chaser's own object (the one carrying the body); <c>thisObj</c> is the reference point
/// the bite measures from, normally the same object.
/// <code>
/// member            tick   wakes/sleeps      cooldown  extra gate              lunges             anim
/// strongMan         frame  startWalk         2 s       canAttack, not biting   once per approach  m_att, m_w
/// dynamicEnemyTest  frame  MedusatartWalk    2 s       canAttack, not biting   once per approach  m_att
/// jungleStrongMan   frame  always walks      -         -                       every frame        m_att, m_w
/// medusaLevelTwo    frame  always walks      -         - (looks player up)     every frame        m_att, m_w
/// biteAndWaitTest   frame  always walks      -         permission clock        every frame        m_att
/// snakeAttack       step   always walks      -         - (two-case lunge)      every step         medusaAttack, medusawalk
/// </code>
/// </summary>
internal static class ChaserSteps
{
    /// <summary>Facing right: own x scale above the smallest positive float.</summary>
    public static bool IsFacingRight(Transform own) => own.LocalScale.X > float.Epsilon;

    /// <summary>Facing left: own x scale below the smallest positive float, so a scale of 0 faces left.</summary>
    public static bool IsFacingLeft(Transform own) => own.LocalScale.X < float.Epsilon;

    /// <summary>
    /// The walking step: velocity (±moveSpeed, 0) with the facing's sign times <paramref name="walkSense"/>
    /// (+1, or −1 for a chaser that walks against its facing). An x scale of exactly ε leaves the velocity alone.
    /// </summary>
    public static void Walk(Rigidbody rb, float moveSpeed, float walkSense)
    {
        Transform own = rb.Transform;
        if (IsFacingRight(own))
        {
            rb.Velocity = new Vector2(walkSense * moveSpeed, 0f);
        }
        else if (IsFacingLeft(own))
        {
            rb.Velocity = new Vector2(-walkSense * moveSpeed, 0f);
        }
    }

    /// <summary>
    /// The marker turn: on a "colcheckright" or "colcheckleft" marker the own scale becomes
    /// (−walkSense × Sign(vx), y, 0), which reverses the walking direction whichever way the member walks.
    /// A chaser standing still (vx = 0) counts as moving right.
    /// </summary>
    public static void MarkerTurn(Collider other, Rigidbody rb, float walkSense)
    {
        GameObject o = other.GameObject;
        if (!o.CompareTag(Tags.ColCheckRight) && !o.CompareTag(Tags.ColCheckLeft))
        {
            return;
        }
        Transform own = rb.Transform;
        float x = -walkSense * WorldRules.Sign(rb.Velocity.X);
        own.LocalScale = new Vector3(x, own.LocalScale.Y, 0f);
    }

    /// <summary>
    /// Waking and sleeping, redone every frame: within <paramref name="wakeRadius"/> of the own position
    /// (all three coordinates) the chaser animates and moves freely; beyond it, it stops animating and is
    /// frozen in place. Returns whether it is awake, so the caller walks.
    /// </summary>
    public static bool WakeOrSleep(Rigidbody rb, Animator anim, GameObject player, float wakeRadius)
    {
        bool awake = Vector3.Distance(player.Transform.Position, rb.Transform.Position) <= wakeRadius;
        anim.Enabled = awake;
        rb.Constraints = awake ? BodyConstraints.FreezeRotation : BodyConstraints.FreezeAll;
        return awake;
    }

    /// <summary>
    /// The bite test of the four-case members. <paramref name="gate"/> adds the member's own conditions
    /// to the range test; <paramref name="permitted"/> is required by every lunge case but is no part of
    /// the gate, so a chaser in range without permission keeps its biting flag.
    /// </summary>
    public static void BiteTest(Rigidbody rb, Transform thisObj, GameObject player, float attackDistance, float attackSpeed,
        bool gate, bool permitted, ref bool playerIsAttacked)
    {
        Vector3 p = player.Transform.Position;
        Vector3 o = thisObj.Position;
        float d = Vector3.Distance(p, o);
        if (!(d <= attackDistance && gate))
        {
            if (d >= attackDistance)
            {
                playerIsAttacked = false;
            }
            return;
        }
        // A player standing higher than the reference point is out of reach.
        if (p.Y > o.Y || !permitted)
        {
            return;
        }
        if (Lunge(rb, thisObj, p, attackSpeed))
        {
            playerIsAttacked = true;
        }
    }

    /// <summary>
    /// The four-case lunge: the turn of <see cref="FaceTowards"/>, then a snap of <paramref name="attackSpeed"/>
    /// towards the player. Returns false, changing nothing, when no case holds.
    /// </summary>
    public static bool Lunge(Rigidbody rb, Transform thisObj, Vector3 p, float attackSpeed)
    {
        float o = thisObj.Position.X;
        if (!FaceTowards(rb, thisObj, p))
        {
            return false;
        }
        rb.Transform.Translate(new Vector3(p.X > o ? attackSpeed : -attackSpeed, 0f, 0f), Space.Self);
        return true;
    }

    /// <summary>
    /// The four-case turn. With s = Sign(vx): facing the player keeps s, facing away writes −s, into the
    /// reference point's scale (with the own y scale). Because the walking step set vx with the facing's
    /// sign, the result faces the player at exactly ±1. Returns false, changing nothing, when the player is
    /// on the vertical line or the facing is neither.
    /// </summary>
    public static bool FaceTowards(Rigidbody rb, Transform thisObj, Vector3 p)
    {
        Transform own = rb.Transform;
        float o = thisObj.Position.X;
        float s = WorldRules.Sign(rb.Velocity.X);
        bool right = IsFacingRight(own), left = IsFacingLeft(own);
        float x;
        if (p.X > o && right || p.X < o && left)
        {
            x = s;
        }
        else if (p.X > o && left || p.X < o && right)
        {
            x = -s;
        }
        else
        {
            return false;
        }
        thisObj.LocalScale = new Vector3(x, own.LocalScale.Y, 0f);
        return true;
    }

    /// <summary>
    /// Writes the reference point's scale, then snaps the own object <paramref name="step"/> units along its
    /// own x axis: the move follows its rotation, ignores its scale, and is a change of position, not of velocity.
    /// </summary>
    public static void Strike(Transform own, Transform thisObj, float xScale, float step)
    {
        thisObj.LocalScale = new Vector3(xScale, own.LocalScale.Y, 0f);
        own.Translate(new Vector3(step, 0f, 0f), Space.Self);
    }

    /// <summary>The animation step: the attack parameter shows the biting flag, the walk parameter (if any) its negation.</summary>
    public static void ShowBite(Animator anim, bool biting, string attackParam, string? walkParam)
    {
        anim.SetBool(attackParam, biting);
        if (walkParam is not null)
        {
            anim.SetBool(walkParam, !biting);
        }
    }
}
