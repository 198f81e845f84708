namespace Vinebound.Engine.Rendering;

/// <summary>
/// A background picture repeated sideways across the screen. It scrolls at <see cref="Factor"/> of
/// the camera's speed (0 stays put, 1 moves with the world), drawn at <see cref="Scale"/> logical
/// pixels per texture pixel, its top <see cref="Y"/> pixels below the top of the screen.
/// </summary>
public sealed record ParallaxLayer(int Texture, float Width, float Height, float Factor, float Scale, float Y);
