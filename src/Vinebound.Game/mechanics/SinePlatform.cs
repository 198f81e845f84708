using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;

namespace Vinebound.Game.mechanics;

/// <summary>
/// A sine oscillator that carries the player standing on it (see <see cref="PlatformRiders"/>). The
/// contact handlers carry whether or not the platform is awake. <see cref="player"/> is read only by the
/// members that wake by distance; <see cref="platform"/> is read by none.
/// </summary>
public abstract class SinePlatform : SineOscillator
{
    public GameObject player = null!;
    public GameObject? platform;
    private PlatformRiders? _riders;

    private PlatformRiders Riders => _riders ??= new PlatformRiders(Transform);

    protected override void OnContactBegin(Contact contact) => Riders.Begin(contact);

    protected override void OnContactEnd(Contact contact) => Riders.End(contact);
}
