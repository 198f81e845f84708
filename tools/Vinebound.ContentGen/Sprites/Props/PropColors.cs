using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// Ramps the moving platforms and river props add to the palette. Terrain keeps to wood, stone,
/// bamboo and leaf; only hazards borrow the creatures' hot ember, so heat still means "hurts".
/// </summary>
public static class PropColors
{
    public static readonly Ramp Rope = new(0x4A3620, 0x6E5432, 0x967A4C, 0xBCA068, 0xDCC48C);
    public static readonly Ramp Bamboo = new(0x4A4A1A, 0x6E6E24, 0x949232, 0xB8B448, 0xD8D470, 0xF0EAA4);
    public static readonly Ramp CarvedStone = new(0x3A3E3A, 0x545A50, 0x70786A, 0x8E9684, 0xAEB49E, 0xCCD0B8);
    public static readonly Ramp PaleStone = new(0x4A4640, 0x66605A, 0x847C72, 0xA49A8A, 0xC4BAA4, 0xE0D8C0);
    public static readonly Ramp RedPaint = new(0x4A0E0E, 0x7C1A16, 0xB02A20, 0xD84430, 0xF0704A);
    public static readonly Ramp Melon = new(0x1A3A16, 0x27561C, 0x3A7A26, 0x58A032, 0x86C648, 0xC2EA7A);
    public static readonly Ramp MushroomCap = new(0x1E3E5A, 0x2A5C7E, 0x3A7EA2, 0x56A6C4, 0x8ACCE0, 0xCAF0F8);
    public static readonly Ramp MushroomStem = new(0x7A6C58, 0xA4967A, 0xCABC9C, 0xE6DCC0, 0xFAF4E2);

    /// <summary>The wet inside of a biting mouth: dark red into the throat.</summary>
    public static readonly Ramp Maw = new(0x2A0608, 0x4E0C12, 0x7A1620, 0xA82A30);

    public static readonly Rgba Crack = Rgba.Hex(0x262A24);
}
