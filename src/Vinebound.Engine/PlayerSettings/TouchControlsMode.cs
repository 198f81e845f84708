namespace Vinebound.Engine.PlayerSettings;

/// <summary>When the on-screen stick and buttons of a level are shown.</summary>
public enum TouchControlsMode
{
    /// <summary>Shown once the mouse or a touch works them; hidden again after keyboard or gamepad play.</summary>
    Auto,
    Always,
    Never,
}
