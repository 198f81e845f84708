using Vinebound.Engine.Core;

namespace Vinebound.Engine.Ui;

/// <summary>
/// The on-screen stick of the HUD: dragging the knob sideways with the pointer (mouse or touch)
/// moves the "Horizontal" axis. The element's box is the stick's base.
/// </summary>
public sealed class OnScreenStick : Component
{
    /// <summary>Knob travel, as a fraction of the base's half-width, that gives a full deflection.</summary>
    public const float FullDeflection = 0.6f;

    public Rendering.Sprite? Knob { get; set; }

    /// <summary>Current deflection, -1 to 1.</summary>
    public float Value { get; internal set; }

    internal bool Dragging { get; set; }

    internal System.Numerics.Vector2 KnobOffset { get; set; }
}
