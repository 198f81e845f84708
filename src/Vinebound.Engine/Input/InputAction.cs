namespace Vinebound.Engine.Input;

/// <summary>What a player can bind a key or gamepad button to.</summary>
public enum InputAction
{
    Left,
    Right,
    Jump,

    /// <summary>Picks up the bomb: the virtual button "Fire1".</summary>
    PickUp,

    /// <summary>Throws the bomb: the virtual button "Fire2".</summary>
    Throw,

    Pause,

    /// <summary>Clicks the focused menu button.</summary>
    Confirm,

    /// <summary>The menu's way back.</summary>
    Back,
}
