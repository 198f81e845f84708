namespace Vinebound.Engine.Core;

/// <summary>
/// Marks a public object field that its component fills in itself when it starts (the first
/// level manager of the scene, its own animator), so scene data need not give it. Every other
/// public object field that is not nullable must be set by the scene; the checker says so.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FoundInPlayAttribute : Attribute
{
}
