namespace Vinebound.Engine.Core;

/// <summary>
/// The engine parts a component works through on its own object (its body, its animator), which
/// it takes when it starts and uses every step. The scene checker refuses an object that has the
/// component without them, so the fault is reported at load and not met in play.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class NeedsAttribute(params Type[] parts) : Attribute
{
    public IReadOnlyList<Type> Parts { get; } = parts;
}
