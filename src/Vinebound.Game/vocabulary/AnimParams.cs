/*
 * Holds animator parameter names as constants, which must match the controllers' parameters letter
 * for letter.
 */
namespace Vinebound.Game.vocabulary;

/// <summary>Boolean parameters of animation controllers.</summary>
public static class AnimParams
{
    public const string TransitionMovement = "transitionMovement";
    public const string TransitionIdle = "transitionIdle";
    public const string TransitionJumping = "transitionJumping";
    public const string DeathTrans = "deathTrans";
    /// <summary>
    /// ShotSteps turns this on in the frame a shot leaves and off while the countdown runs.
    /// </summary>
    public const string Attack = "m_att";
    public const string Walk = "m_w";
    public const string MedusaAttack = "medusaAttack";
    public const string MedusaWalk = "medusawalk";
    public const string TrampJump = "tramp_Jump";
    public const string TouchRiver = "touchRiver";
}
