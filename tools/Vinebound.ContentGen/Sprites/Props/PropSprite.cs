using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// One finished single sprite of a prop sheet: its picture, its pivot in pixels from the picture's
/// top-left, and a line for the README saying where the pivot sits and what the collider should be.
/// </summary>
public sealed record PropSprite(string Name, Canvas Image, int PivotX, int PivotY, string Note);
