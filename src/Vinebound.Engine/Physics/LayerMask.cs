namespace Vinebound.Engine.Physics;

/// <summary>A set of physics layers, one bit a layer. Scene data writes it as a list of layer names.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
