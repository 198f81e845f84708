namespace Vinebound.Engine.Ads;

/// <summary>A banner's size in density-independent units (dp); the stand-in scales dp with the UI canvas.</summary>
/// <param name="Width">Width in dp.</param>
/// <param name="Height">Height in dp.</param>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The 320×100 dp banner.</summary>
    public static AdSize LargeBanner { get; } = new(320, 100);
}
