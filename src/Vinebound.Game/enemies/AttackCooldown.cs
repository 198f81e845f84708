using Vinebound.Engine.Core;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// The touch test and cooldown countdown shared by the chasers, the flyer and the spider. A touch on
/// the player blocks attacks until the countdown has run out; a touch on anything else clears the
/// touch flag, which pauses the countdown where it is with attacks still blocked.
/// </summary>
internal static class AttackCooldown
{
    /// <summary>The touch test: only the object named "player" counts (its name, never its tag).</summary>
    public static bool IsPlayer(GameObject other) => other.Name == ObjectNames.Player;

    /// <summary>
    /// One frame of the countdown, first thing each frame. Attacks are allowed again in the frame the
    /// timer reaches 0, and the timer is reset to <paramref name="reset"/>, so only the first run can
    /// last a scene-set time.
    /// </summary>
    public static void WaitToAttack(ref bool playerIsTouched, ref float timerToAttack, ref bool canAttack, float reset, float dt)
    {
        if (!playerIsTouched)
        {
            return;
        }
        canAttack = false;
        timerToAttack = Math.Max(timerToAttack - dt, 0f);
        if (timerToAttack <= 0f)
        {
            timerToAttack = reset;
            playerIsTouched = false;
            canAttack = true;
        }
    }
}
