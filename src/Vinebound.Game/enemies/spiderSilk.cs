using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.enemies;

/// <summary>
/// The silk a spider hangs from: a child strand stretched every frame from the spider up to the
/// point in the canopy where the silk is tied, so the player sees where a spider will drop from
/// and how far it can come. Only the picture; the spider's moves are its own.
/// </summary>
public sealed class spiderSilk : Component
{
    /// <summary>The strand's sprite height, world units (one tile); it hangs down from its pivot at the top.</summary>
    public const float StrandLength = 1f;

    /// <summary>The strand, a child of the spider.</summary>
    public Transform thread = null!;

    /// <summary>Height above the spider's home point where the silk is tied, world units.</summary>
    public float anchorHeight = 4f;

    /// <summary>Where the strand leaves the spider's body, above the spider's position, world units.</summary>
    public float bodyTop = 0.3f;

    private float _anchorY;

    protected override void OnStart() => _anchorY = Transform.Position.Y + anchorHeight;

    protected override void OnLateFrame()
    {
        float above = _anchorY - Transform.Position.Y;
        float length = MathF.Max(0f, above - bodyTop);
        thread.LocalPosition = new Vector3(0f, above, 0f);
        thread.LocalScale = new Vector3(1f, length / StrandLength, 1f);
    }
}
