using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// Turns a path fish as it crosses its markers: "checkone" sets the first angle; "checktwo" sets the
/// second and hands the body to physics, so the fish falls from there on.
/// </summary>
[Needs(typeof(Rigidbody))]
public sealed class controlPathRotation : Component
{
    private Rigidbody rb = null!;
    public Transform fish = null!;
    public GameObject? controlFirstPos;
    public GameObject? controlSecondPos;
    public float degrees1;
    public float degrees2;

    protected override void OnStart() => rb = GetComponent<Rigidbody>()!;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.CheckOne))
        {
            fish.Rotation = degrees1;
        }
        if (other.GameObject.CompareTag(Tags.CheckTwo))
        {
            fish.Rotation = degrees2;
            rb.IsKinematic = false;
        }
    }
}
