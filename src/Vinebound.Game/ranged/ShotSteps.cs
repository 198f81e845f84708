using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// The shot countdown every shooter runs while the player is in its zone; the boss fires its fire
/// with the same routine, so it lives apart from the shooter base.
/// </summary>
internal static class ShotSteps
{
    /// <summary>
    /// One zone frame of the countdown. When it has run out (at or below 0) a shot leaves: the optional
    /// <c>enemyShoot</c> sound, a clone of <paramref name="template"/> at the shooter's position as it is
    /// (z included) with no rotation, the countdown back to <paramref name="startTimeBetweenShot"/> and
    /// "m_att" on. Otherwise the countdown loses the frame time and "m_att" is off, so the attack pose
    /// shows only in the frame a shot leaves.
    /// </summary>
    public static void ShootingTime(Component shooter, GameObject template, ref float timeBetweenShot, float startTimeBetweenShot,
        Animator myAnim, bool playsSound)
    {
        if (timeBetweenShot <= 0f)
        {
            if (playsSound)
            {
                Sfx.EnemyShoot(shooter.Runtime);
            }
            shooter.Clone(template, shooter.Transform.Position, 0f);
            timeBetweenShot = startTimeBetweenShot;
            myAnim.SetBool(AnimParams.Attack, true);
            return;
        }
        timeBetweenShot -= shooter.Runtime.Time.DeltaTime;
        myAnim.SetBool(AnimParams.Attack, false);
    }
}
