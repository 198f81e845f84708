using Vinebound.Engine.Core;

namespace Vinebound.Game.ranged;

/// <summary>
/// A bird that flies its path while the player is near. Differs from <see cref="FollowPath"/> in:
/// <list type="bullet">
/// <item>no <c>moveEnemyAnim</c> flag and no registered instance;</item>
/// <item>a path without points stops it silently (a missing path is still logged).</item>
/// </list>
/// </summary>
public sealed class FollowPathBird : Component
{
    public MovementType Type;
    public MovementPath? MyPath;
    public float Speed = 1f;
    public float MaxDistanceToGoal = 0.1f;
    public GameObject player = null!;
    public float playerIsCloser;
    private PathPointCursor? pointInPath;

    protected override void OnStart() => pointInPath = PathFollowing.SetUp(this, MyPath, reportNoPoints: false);

    protected override void OnFrame()
    {
        if (PathFollowing.IsNear(Transform, player, playerIsCloser))
        {
            PathFollowing.Step(Transform, pointInPath, Type, Speed, MaxDistanceToGoal, Runtime.Time.DeltaTime);
        }
    }
}
