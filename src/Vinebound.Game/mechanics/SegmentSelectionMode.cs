namespace Vinebound.Game.mechanics;

/// <summary>How a rope picks its segment pictures from its templates when it is laid out.</summary>
public enum SegmentSelectionMode
{
    RoundRobin = 0,
    Random = 1,
}
