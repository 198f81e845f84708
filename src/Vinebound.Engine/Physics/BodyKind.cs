/*
 * Names body kinds, and freezes that combine as bits: both positions make 3, everything 7.
 */
namespace Vinebound.Engine.Physics;

public enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}

[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}
