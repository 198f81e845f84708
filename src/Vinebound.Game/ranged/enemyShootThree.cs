using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.ranged;

/// <summary>
/// The second hammer thrower: the same rules as <see cref="enemyShootOne"/>, placed where a level wants a second kind.
/// <code>
/// template   side (P player, S shooter)   "m_att" off outside the zone when   sound
/// hammerOne  P.x &lt; S.x                    d ≥ attackDistance                 enemyShoot
/// </code>
/// </summary>
public sealed class enemyShootThree : Shooter
{
    public GameObject hammerOne = null!;

    private protected override GameObject Template => hammerOne;

    private protected override bool OnFiringSide(Vector3 p, Vector3 s) => p.X < s.X;

    private protected override bool ClearsAttack(float d, Vector3 p, Vector3 s) => d >= attackDistance;
}
