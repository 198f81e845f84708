using System.Numerics;
using System.Runtime.CompilerServices;
using Vinebound.Engine.Core;

namespace Vinebound.Game.level;

/// <summary>
/// The coins of one player that rest from the step pass because the player is far from the edge
/// of their spin distance. Every move of the player is heard; a coin is woken before the player
/// could have come close enough to that edge to change its answer, so every coin's speed is what
/// a check at each of its steps would have set.
/// </summary>
internal sealed class CoinWatch
{
    private static readonly ConditionalWeakTable<GameObject, CoinWatch> Watches = [];

    private readonly Transform _player;
    private readonly List<Resting> _resting = [];
    private Vector3 _from;

    // How far the player may go from _from before some resting coin could change its answer.
    private float _leeway = float.PositiveInfinity;

    private CoinWatch(GameObject player)
    {
        _player = player.Transform;
        _from = _player.Position;
        _player.PoseChanged += PlayerMoved;
    }

    public static CoinWatch For(GameObject player) => Watches.GetValue(player, static p => new CoinWatch(p));

    /// <summary>
    /// Whether <paramref name="coin"/> may rest: the player, now at <paramref name="playerAt"/>, must
    /// move <paramref name="slack"/> before the coin's answer could change.
    /// </summary>
    public bool TryRest(coinValueOne coin, Vector3 playerAt, float slack)
    {
        float leeway = slack - Vector3.Distance(_from, playerAt);
        if (leeway <= 0f)
        {
            return false;
        }
        _resting.Add(new Resting(coin, playerAt, slack));
        _leeway = MathF.Min(_leeway, leeway);
        return true;
    }

    /// <summary>A resting coin was moved, switched or removed: it takes its steps again.</summary>
    public void Wake(coinValueOne coin)
    {
        for (int i = 0; i < _resting.Count; i++)
        {
            if (_resting[i].Coin == coin)
            {
                _resting.RemoveAt(i);
                coin.WakeFromWatch();
                return;
            }
        }
    }

    private void PlayerMoved(Transform player)
    {
        Vector3 at = player.Position;
        if (Vector3.Distance(at, _from) < _leeway)
        {
            return;
        }
        _from = at;
        _leeway = float.PositiveInfinity;
        int kept = 0;
        for (int i = 0; i < _resting.Count; i++)
        {
            Resting r = _resting[i];
            float left = r.Slack - Vector3.Distance(at, r.PlayerAt);
            if (left <= 0f || !r.Coin.Exists)
            {
                r.Coin.WakeFromWatch();
                continue;
            }
            _leeway = MathF.Min(_leeway, left);
            _resting[kept++] = r;
        }
        _resting.RemoveRange(kept, _resting.Count - kept);
    }

    private readonly record struct Resting(coinValueOne Coin, Vector3 PlayerAt, float Slack);
}
