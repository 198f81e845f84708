namespace Vinebound.Engine.Core;

/// <summary>Hears that a transform was moved by code (it or an ancestor), so its body must follow before the next step.</summary>
internal interface IMoveWatcher
{
    void MovedByCode(Transform transform);
}
