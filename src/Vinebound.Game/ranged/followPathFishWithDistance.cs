using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// A fish that swims its path while the boat is near. Differs from <see cref="FollowPath"/> in:
/// <list type="bullet">
/// <item>watches <see cref="boat"/> within <see cref="boatIsCloser"/>;</item>
/// <item>its set-up is the public <see cref="fishJumpFunction"/>, which start calls;</item>
/// <item>no flag and no registered instance;</item>
/// <item>removes its own object when it overlaps an object named (not tagged) "fishLimits".</item>
/// </list>
/// </summary>
public sealed class followPathFishWithDistance : Component
{
    public MovementType Type;
    public MovementPath? MyPath;
    public float Speed = 1f;
    public float MaxDistanceToGoal = 0.1f;
    public GameObject boat = null!;
    public float boatIsCloser;
    private PathPointCursor? pointInPath;

    protected override void OnStart() => fishJumpFunction();

    /// <summary>Takes a new cursor on the path and puts the fish on its current point.</summary>
    public void fishJumpFunction() => pointInPath = PathFollowing.SetUp(this, MyPath, reportNoPoints: true);

    protected override void OnFrame()
    {
        if (PathFollowing.IsNear(Transform, boat, boatIsCloser))
        {
            PathFollowing.Step(Transform, pointInPath, Type, Speed, MaxDistanceToGoal, Runtime.Time.DeltaTime);
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.Name == ObjectNames.FishLimits)
        {
            Remove(GameObject);
        }
    }
}
