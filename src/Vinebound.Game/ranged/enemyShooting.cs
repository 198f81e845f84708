using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.ranged;

/// <summary>
/// A silent bullet shooter that covers its own vertical line and everything to its left.
/// <code>
/// template   side (P player, S shooter)   "m_att" off outside the zone when   sound
/// bullet     P.x ≤ S.x                    d &gt; attackDistance                 none
/// </code>
/// </summary>
public sealed class enemyShooting : Shooter
{
    public GameObject bullet = null!;

    private protected override GameObject Template => bullet;

    private protected override bool OnFiringSide(Vector3 p, Vector3 s) => p.X <= s.X;

    private protected override bool ClearsAttack(float d, Vector3 p, Vector3 s) => d > attackDistance;

    private protected override bool PlaysShotSound => false;
}
