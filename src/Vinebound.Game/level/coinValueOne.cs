using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>
/// A coin: spins only while the player is within <see cref="startAnimation"/>, and is collected by
/// the living player (tag "Player"), so a player in its death delay passes through it.
/// </summary>
/// <remarks>
/// A coin whose answer cannot change until the player has moved some way rests from the step pass
/// (see <see cref="CoinWatch"/>), so a level's coins cost nothing while the player is far from them.
/// The player and the spin distance are the scene's and are not changed in play.
/// </remarks>
[Needs(typeof(Animator))]
public sealed class coinValueOne : Component
{
    /// <summary>Units kept clear of the spin distance's edge before resting: far above the rounding of the distance.</summary>
    private const float RestMargin = 0.05f;

    public int coinOneValue = 1;
    private Rigidbody? rb;
    public GameObject player = null!;
    public float startAnimation;
    private Animator Anim = null!;
    private CoinWatch? _watch;
    private bool _resting;

    /// <summary>Playback runs at full speed near the player and holds its frame otherwise.</summary>
    public void checkPlayerDistance()
    {
        float d = Vector3.Distance(player.Transform.Position, Transform.Position);
        Anim.Speed = d <= startAnimation ? 1f : 0f;
    }

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>();
        Anim = GetComponent<Animator>()!;
        Transform.PoseChanged += _ => _watch?.Wake(this);
    }

    protected override void OnStep()
    {
        Vector3 playerAt = player.Transform.Position;
        float d = Vector3.Distance(playerAt, Transform.Position);
        Anim.Speed = d <= startAnimation ? 1f : 0f;
        float slack = MathF.Abs(d - startAnimation) - RestMargin;
        if (slack > 0f)
        {
            _watch ??= CoinWatch.For(player);
            if (_watch.TryRest(this, playerAt, slack))
            {
                _resting = true;
                RestFromSteps();
            }
        }
    }

    internal void WakeFromWatch()
    {
        if (_resting)
        {
            _resting = false;
            WakeForSteps();
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }
        Sfx.Coin(Runtime);
        Remove(GameObject);
        // A scene without a score holder has nothing to add to; the coin is still taken.
        Runtime.Registry.Live<ScoreManager>()?.changeScore(coinOneValue);
    }
}
