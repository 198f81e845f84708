using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.player;

/// <summary>Raises a checkpoint's flag the first time the character passes it, so the player sees where they will come back.</summary>
public sealed class checkpointFlag : Component
{
    public const string RaisedParameter = "raised";

    public Animator flag = null!;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.Name == ObjectNames.Player)
        {
            flag.SetBool(RaisedParameter, true);
        }
    }
}
