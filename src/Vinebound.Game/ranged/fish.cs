using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// A fish kicked upward whenever it sits exactly on its marker. The kick is the game clock times
/// <see cref="upSpeed"/>, so the same fish leaps harder the longer the game has been running.
/// </summary>
[Needs(typeof(Rigidbody))]
public sealed class fish : Component
{
    private Rigidbody rb = null!;
    public float upSpeed = 10f;
    public float downSpeed = 1f;
    public GameObject checkFishPosition = null!;
    public bool fishOnZeroPosition;

    protected override void OnStart() => rb = GetComponent<Rigidbody>()!;

    protected override void OnFrame()
    {
        if (WorldRules.SamePoint(Transform.Position, checkFishPosition.Transform.Position))
        {
            fishOnZeroPosition = true;
            rb.Velocity = new Vector2(0f, upSpeed * (float)Runtime.Time.Clock);
        }
    }
}
