namespace Vinebound.ContentGen.Imaging;

/// <summary>A named pixel rectangle on a sheet, as listed in the sprites README.</summary>
public readonly record struct SheetRegion(string Name, int X, int Y, int Width, int Height);
