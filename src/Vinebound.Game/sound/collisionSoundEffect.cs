using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.sound;

/// <summary>Splashes when the player enters the water trigger that carries it.</summary>
public sealed class collisionSoundEffect : Component
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            Sfx.WaterSplash(Runtime);
        }
    }
}
