namespace Vinebound.Engine.PlayerSettings;

/// <summary>Where the game's window sat on the desktop and how big it was, in screen pixels (not full screen).</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);
