namespace Vinebound.Engine.Core;

/// <summary>Hears that a transform's world pose changed (it, an ancestor or physics moved it, or a scale changed).</summary>
internal interface IPoseWatcher
{
    void PoseChanged(Transform transform);
}
