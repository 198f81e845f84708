using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Game.mechanics;

/// <summary>
/// The settings a rope is laid out from when a level is authored: which segment pictures, how they
/// fill the line through <see cref="nodes"/>, how far joints may bend and where the ends hang. In
/// play the rope is already its segment objects (children of the rope, each with its body and the
/// joint to the one before); nothing reads these settings then. The two rope kinds differ only in
/// the length of their default line.
/// </summary>
public abstract class RopeSettings : Component
{
    public SpriteRenderer[] SegmentsPrefabs = [];
    public SegmentSelectionMode SegmentsMode = SegmentSelectionMode.RoundRobin;
    public LineOverflowMode OverflowMode = LineOverflowMode.Round;
    public bool useBendLimit = true;
    public int bendLimit = 45;
    public bool HangFirstSegment;
    public Vector2 FirstSegmentConnectionAnchor = Vector2.Zero;
    public Vector2 LastSegmentConnectionAnchor = Vector2.Zero;
    public bool HangLastSegment;
    public float overlapFactor;
    public List<Vector3> nodes;
    public bool EnablePhysics = true;

    /// <summary>Each rope gets its own line, starting at <paramref name="halfLength"/> either side of its origin.</summary>
    private protected RopeSettings(float halfLength) => nodes = [new(-halfLength, 0f, 0f), new(halfLength, 0f, 0f)];
}
