using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.ranged;

/// <summary>
/// The cave axe thrower: it fires to its left and on its own line, and drops its attack pose only when the player is out of range on its right (leaving on the left, the pose stays as it was).
/// <code>
/// template   side (P player, S shooter)   "m_att" off outside the zone when   sound
/// Axe        P.x ≤ S.x                    d &gt; attackDistance, P.x &gt; S.x     enemyShoot
/// </code>
/// </summary>
public sealed class enemyCaveShoot : Shooter
{
    public GameObject Axe = null!;

    private protected override GameObject Template => Axe;

    private protected override bool OnFiringSide(Vector3 p, Vector3 s) => p.X <= s.X;

    private protected override bool ClearsAttack(float d, Vector3 p, Vector3 s) => d > attackDistance && p.X > s.X;
}
