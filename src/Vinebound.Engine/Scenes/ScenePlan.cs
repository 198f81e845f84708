using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Scenes;

/// <summary>A scene file read and checked: its objects (in file order), background layers and every fault found.</summary>
internal sealed class ScenePlan
{
    public required string Name { get; init; }
    public required string File { get; init; }
    public List<ObjectPlan> Roots { get; } = [];
    public List<ParallaxLayer> Background { get; } = [];
    public List<string> Errors { get; } = [];
}
