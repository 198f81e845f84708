using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// What every stationary shooter is: it never moves, and while the player is inside its firing zone
/// (within <see cref="attackDistance"/>, all three coordinates, and on the member's side) it counts
/// down and fires its template every <see cref="startTimeBetweenShot"/> seconds of zone time. Outside
/// the zone the countdown stands still, never reset; the member's reset test only takes the attack
/// pose away. A member names its template field and writes its row of the family table:
/// <code>
/// member           template   side (P player, S shooter)   "m_att" off outside the zone when   sound
/// enemyShooting    bullet     P.x ≤ S.x                    d &gt; attackDistance                 none
/// enemyShootOne    hammerOne  P.x &lt; S.x                    d ≥ attackDistance                 enemyShoot
/// enemyShootThree  hammerOne  P.x &lt; S.x                    d ≥ attackDistance                 enemyShoot
/// enemyShootTwo    bullet     P.x &gt; S.x, P.y ≤ S.y         d ≥ attackDistance                 enemyShoot
/// enemyCaveShoot   Axe        P.x ≤ S.x                    d &gt; attackDistance, P.x &gt; S.x     enemyShoot
/// </code>
/// </summary>
[Needs(typeof(Animator))]
public abstract class Shooter : Component
{
    public GameObject player = null!;
    public float attackDistance;
    public float timeBetweenShot;
    public float startTimeBetweenShot;
    private Animator myAnim = null!;

    /// <summary>The member's template field: what each shot clones.</summary>
    private protected abstract GameObject Template { get; }

    /// <summary>The member's side test: where the player must stand, besides within range, for a shot.</summary>
    private protected abstract bool OnFiringSide(Vector3 p, Vector3 s);

    /// <summary>The member's reset test outside the zone: when it holds, the attack pose goes off.</summary>
    private protected abstract bool ClearsAttack(float d, Vector3 p, Vector3 s);

    private protected virtual bool PlaysShotSound => true;

    protected override void OnStart()
    {
        timeBetweenShot = startTimeBetweenShot;
        myAnim = GetComponent<Animator>()!;
    }

    protected override void OnFrame() => StartShooting();

    private void StartShooting()
    {
        Vector3 p = player.Transform.Position;
        Vector3 s = Transform.Position;
        float d = Vector3.Distance(p, s);
        if (d <= attackDistance && OnFiringSide(p, s))
        {
            shootingTime();
        }
        else if (ClearsAttack(d, p, s))
        {
            myAnim.SetBool(AnimParams.Attack, false);
        }
    }

    private void shootingTime() =>
        ShotSteps.ShootingTime(this, Template, ref timeBetweenShot, startTimeBetweenShot, myAnim, PlaysShotSound);
}
