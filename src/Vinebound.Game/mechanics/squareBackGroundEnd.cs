using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.mechanics;

/// <summary>
/// The treasure detector at the end of the last level: latches once the player has come within
/// <see cref="DetectionRadius"/> of it (measured in three dimensions), one of the two things the
/// finale waits for.
/// </summary>
public sealed class squareBackGroundEnd : Component
{
    /// <summary>How close the player must come, world units (the boundary counts).</summary>
    public const float DetectionRadius = 5f;

    /// <summary>The registered detector of the runtime running game code now (components use <c>Runtime.Registry</c>).</summary>
    public static squareBackGroundEnd? instance => Registry.OfCurrent<squareBackGroundEnd>();

    public GameObject player = null!;
    private readonly float dist = DetectionRadius;
    public bool playerIsCloserToTreature;

    protected override void OnCreate() => Runtime.Registry.Register(this);

    protected override void OnFrame() => checkPlayerDistance();

    /// <summary>Sets the latch when the player is within reach; nothing ever clears it.</summary>
    public void checkPlayerDistance()
    {
        if (Vector3.Distance(player.Transform.Position, Transform.Position) <= dist)
        {
            playerIsCloserToTreature = true;
        }
    }
}
