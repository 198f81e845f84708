using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// A spider that drops from its home point towards the player while the player is near the reference
/// point <see cref="thisObj"/>, inside a band of world x (<see cref="minDistance"/> to <see cref="maxDistance"/>,
/// both inclusive), backs off home for a while after touching the player, and returns home when the
/// player is out of range. It moves by writing its position (z always 0).
/// <code>
/// each frame: WaitToAttack, AttackPlayerOnDistanceAndPosition     touch: trigger overlap     cooldown reset: 2 s
/// </code>
/// </summary>
public sealed class spider : Component
{
    /// <summary>Length of every cooldown after the first, s.</summary>
    public const float CooldownReset = 2f;

    public Transform thisObj = null!;
    [FoundInPlay]
    public GameObject player = null!;
    public float attackSpeed;
    public float attackDistance;
    public Vector2 startPos;
    public float minDistance;
    public float maxDistance;
    public bool playerIsTouched;
    public float timerToAttack = 2f;
    public bool canAttack = true;

    protected override void OnStart()
    {
        startPos = new Vector2(Transform.Position.X, Transform.Position.Y);
        player = FindWithTag(Tags.Player)!;
    }

    protected override void OnFrame()
    {
        WaitToAttack();
        AttackPlayerOnDistanceAndPosition();
    }

    protected override void OnTriggerBegin(Collider other) => playerIsTouched = AttackCooldown.IsPlayer(other.GameObject);

    private void WaitToAttack() =>
        AttackCooldown.WaitToAttack(ref playerIsTouched, ref timerToAttack, ref canAttack, CooldownReset, Runtime.Time.DeltaTime);

    /// <summary>
    /// Approach, or go home. An approach that ends outside the band is followed in the same frame by a
    /// step home, so at the band's edge the spider hovers instead of following the player further.
    /// </summary>
    private void AttackPlayerOnDistanceAndPosition()
    {
        float step = attackSpeed * Runtime.Time.DeltaTime;
        Vector3 p = player.Transform.Position;
        bool inRange = Vector3.Distance(p, thisObj.Position) <= attackDistance;
        if (inRange && canAttack)
        {
            MoveTo(WorldRules.StepTowards(Own(), new Vector2(p.X, p.Y), step));
            float x = Transform.Position.X;
            if (x > maxDistance || x < minDistance)
            {
                MoveTo(WorldRules.StepTowards(Own(), startPos, step));
            }
            return;
        }
        MoveTo(WorldRules.StepTowards(Own(), startPos, step));
    }

    private Vector2 Own() => new(Transform.Position.X, Transform.Position.Y);

    private void MoveTo(Vector2 point) => Transform.Position = new Vector3(point, 0f);
}
