using Vinebound.Engine.Core;

namespace Vinebound.Game.ranged;

/// <summary>
/// An enemy that walks its path while the player is near. Differs from the other followers in:
/// <list type="bullet">
/// <item>watches <see cref="player"/> within <see cref="playerIsCloser"/>;</item>
/// <item>logs both set-up errors;</item>
/// <item>raises <see cref="moveEnemyAnim"/> the first frame the player is near (even with no usable path),
///       and registers the first one created as <see cref="Instance"/> for the jungle man to read.</item>
/// </list>
/// </summary>
public sealed class FollowPath : Component
{
    public static FollowPath? Instance => Registry.OfCurrent<FollowPath>();

    public MovementType Type;
    public MovementPath? MyPath;
    public float Speed = 1f;
    public float MaxDistanceToGoal = 0.1f;
    public GameObject player = null!;
    public float playerIsCloser;
    public bool moveEnemyAnim;
    private PathPointCursor? pointInPath;

    protected override void OnCreate() => Runtime.Registry.Register(this);

    protected override void OnStart() => pointInPath = PathFollowing.SetUp(this, MyPath, reportNoPoints: true);

    protected override void OnFrame()
    {
        if (!PathFollowing.IsNear(Transform, player, playerIsCloser))
        {
            return;
        }
        moveEnemyAnim = true;
        PathFollowing.Step(Transform, pointInPath, Type, Speed, MaxDistanceToGoal, Runtime.Time.DeltaTime);
    }
}
