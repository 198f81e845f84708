/*
 * Selects which of a collider's measures describe it: Size, Radius or Points.
 */
namespace Vinebound.Engine.Physics;

public enum ColliderShape
{
    Box,
    Circle,
    Polygon,
    Edge,
}
