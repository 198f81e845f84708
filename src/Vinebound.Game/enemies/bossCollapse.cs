using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;

namespace Vinebound.Game.enemies;

/// <summary>
/// The boss's fall, for the picture only: the boss's object is gone a tenth of a second after the blast
/// kills it, so a separate, hidden body of rubble takes its last place and facing and plays its
/// collapse ("dead" on its animator). Nothing in play reads it.
/// </summary>
public sealed class bossCollapse : Component
{
    /// <summary>The boss (its registered component).</summary>
    public monster boss = null!;

    /// <summary>The hidden remains, with an animator whose "dead" state shows the collapse.</summary>
    public GameObject remains = null!;

    public const string DeadParam = "dead";

    private Vector3 _lastPosition;
    private Vector3 _lastScale = Vector3.One;
    private bool _shown;

    protected override void OnStart()
    {
        if (remains == GameObject)
        {
            // Hidden, this object would never run again to show itself.
            Runtime.Log.Error($"bossCollapse on '{GameObject.Name}': the remains must be another object");
            return;
        }
        remains.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        if (_shown)
        {
            return;
        }
        if (boss.Exists && !boss.monsterIsDied)
        {
            _lastPosition = boss.Transform.Position;
            _lastScale = boss.Transform.LocalScale;
            return;
        }
        if (!boss.monsterIsDied)
        {
            return;
        }
        _shown = true;
        remains.Transform.Position = _lastPosition;
        remains.Transform.LocalScale = new Vector3(_lastScale.X, _lastScale.Y, 1f);
        remains.SetActive(true);
        remains.GetComponent<Animator>()?.SetBool(DeadParam, true);
    }
}
