using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>A trigger at the end of the game that erases the stored progress and sound setting.</summary>
public sealed class gameend : Component
{
    public GameObject? player;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            Runtime.Store.DeleteAll();
        }
    }
}
