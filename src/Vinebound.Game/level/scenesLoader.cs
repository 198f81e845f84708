using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>A trigger that sends the living player to the scene at build index 1.</summary>
public sealed class scenesLoader : Component
{
    /// <summary>Position in the scene list of the scene this zone loads.</summary>
    public const int TargetBuildIndex = 1;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            Runtime.Scenes.LoadScene(TargetBuildIndex);
        }
    }
}
