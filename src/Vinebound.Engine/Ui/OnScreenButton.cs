using Vinebound.Engine.Core;

namespace Vinebound.Engine.Ui;

/// <summary>
/// An on-screen button of the HUD that holds a virtual button ("Jump", "Fire1", "Fire2") while the pointer
/// presses it. It presses only while shown; with a UI button on the same object, only while that is interactable.
/// </summary>
public sealed class OnScreenButton : Component
{
    public string Input { get; set; } = "Jump";

    internal bool Held { get; set; }
}
