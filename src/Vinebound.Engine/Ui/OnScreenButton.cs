using Vinebound.Engine.Core;

namespace Vinebound.Engine.Ui;

/// <summary>An on-screen button of the HUD that holds a virtual button ("Jump", "Fire1", "Fire2") while the pointer presses it.</summary>
public sealed class OnScreenButton : Component
{
    public string Input { get; set; } = "Jump";

    internal bool Held { get; set; }
}
