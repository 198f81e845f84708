using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.player;

/// <summary>A trigger zone that becomes the respawn point when the character passes it; the last one touched wins.</summary>
public sealed class checkpoint : Component
{
    [FoundInPlay]
    public levelManager managerLevelScript = null!;

    protected override void OnStart() => managerLevelScript = FindFirst<levelManager>()!;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.Name != ObjectNames.Player)
        {
            return;
        }
        managerLevelScript.currentCheckpoint0 = GameObject;
        managerLevelScript.currentCheckpoint1 = GameObject;
        managerLevelScript.currentCheckpoint2 = GameObject;
        managerLevelScript.currentCheckpoint3 = GameObject;
    }
}
