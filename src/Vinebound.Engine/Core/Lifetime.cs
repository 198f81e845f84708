namespace Vinebound.Engine.Core;

/// <summary>
/// Removes its object a fixed time of game time after the object starts — a designer's safety net for
/// things that the game makes over and over (a dart that stops where the player stood) so that they
/// cannot pile up in a level however long the player stays. Written in scene data as
/// <c>"lifetime": seconds</c>; a clone counts from its own start.
/// </summary>
public sealed class Lifetime : Component
{
    /// <summary>Seconds of game time from the object's start to its removal.</summary>
    public float Seconds { get; set; }

    protected internal override void OnStart() => Remove(GameObject, Seconds);
}
