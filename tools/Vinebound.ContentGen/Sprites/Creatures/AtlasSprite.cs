using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>A named rectangle of a sheet with its pivot in pixels from the rectangle's top-left.</summary>
public sealed record AtlasSprite(string Name, SheetRegion Region, int PivotX, int PivotY);
