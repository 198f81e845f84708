using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.sound;

/// <summary>Splashes when the player or a rock lands on the water that carries it (solid contact).</summary>
public sealed class collSoundEffect : Component
{
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.CompareTag(Tags.Player) || contact.Other.CompareTag(Tags.Rock))
        {
            Sfx.WaterSplash(Runtime);
        }
    }
}
