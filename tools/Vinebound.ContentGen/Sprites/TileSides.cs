namespace Vinebound.ContentGen.Sprites;

/// <summary>Which sides of a ground tile face open air (and so get an outline and a rim).</summary>
[Flags]
public enum TileSides
{
    None = 0,
    Top = 1,
    Left = 2,
    Right = 4,
    Bottom = 8,
}
