using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.ranged;

/// <summary>
/// A bullet shooter that faces right and fires only at a player strictly to its right and not above it.
/// <code>
/// template   side (P player, S shooter)   "m_att" off outside the zone when   sound
/// bullet     P.x &gt; S.x, P.y ≤ S.y         d ≥ attackDistance                 enemyShoot
/// </code>
/// </summary>
public sealed class enemyShootTwo : Shooter
{
    public GameObject bullet = null!;

    private protected override GameObject Template => bullet;

    private protected override bool OnFiringSide(Vector3 p, Vector3 s) => p.X > s.X && p.Y <= s.Y;

    private protected override bool ClearsAttack(float d, Vector3 p, Vector3 s) => d >= attackDistance;
}
