using Vinebound.Game.player;

namespace Vinebound.Game.enemies;

/// <summary>
/// A ground chaser like <see cref="jungleStrongMan"/> whose lunges wait for a permission: a clock that
/// counts only while a player controller on the chaser's own object reports being attacked, and opens
/// the permission in the one frame its sum is exactly 2. Without such a controller it never lunges.
/// <code>
/// tick    wakes/sleeps      cooldown  lunge gate                   lunges               anim     other
/// frame   no, always walks  no        in range and attackIsAllowed every frame in range "m_att"  permission clock, two log lines
/// </code>
/// </summary>
public sealed class biteAndWaitTest : GroundChaser
{
    /// <summary>The clock value that opens the permission, s (an exact match, not a threshold).</summary>
    public const float PermissionAt = 2f;

    public const string CountingLine = "timer is counting ";
    public const string AllowedLine = "attack is allowed";

    public float timer;
    public bool attackIsAllowed;

    private protected override string? WalkParam => null;

    private protected override bool LungePermitted => attackIsAllowed;

    protected override void OnStart()
    {
        base.OnStart();
        attackIsAllowed = false;
    }

    protected override void OnFrame()
    {
        SnakeMovement();
        AttackPlayerOnDistanceAndPosition();
        checkEnemyAnim();
        PermissionClock();
    }

    private void PermissionClock()
    {
        playerControl? controller = GetComponent<playerControl>();
        if (controller is null || !controller.playerIsAttacked)
        {
            return;
        }
        timer += (float)Runtime.Time.Clock;
        Runtime.Log.Info(CountingLine);
        if (timer == PermissionAt)
        {
            attackIsAllowed = true;
            Runtime.Log.Info(AllowedLine);
        }
    }
}
