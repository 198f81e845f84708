namespace Vinebound.ContentGen.Imaging;

/// <summary>
/// The whole game's colours. Every sheet draws from these ramps so sprites, tiles and UI sit
/// together; ramps run darkest to lightest.
/// </summary>
public static class Palette
{
    /// <summary>Deep green-brown used for every 1 px outline instead of black.</summary>
    public static readonly Rgba Outline = Rgba.Hex(0x1E2614);

    /// <summary>Softer line for seams between pieces inside a silhouette.</summary>
    public static readonly Rgba InnerLine = Rgba.Hex(0x33341C);

    public static readonly Ramp Leaf = new(0x1B3A22, 0x24542A, 0x327434, 0x4A9638, 0x76BC45, 0xB4DE66);
    public static readonly Ramp DarkLeaf = new(0x142C1E, 0x1B3E26, 0x245430, 0x2F6A38, 0x3F8440);
    public static readonly Ramp Wood = new(0x3A2416, 0x583620, 0x7A4C2A, 0x9C6838, 0xC08C50, 0xE2B678);
    public static readonly Ramp Dirt = new(0x3E2618, 0x573622, 0x72482C, 0x8C5C38, 0xA87448);
    public static readonly Ramp Stone = new(0x363C36, 0x4E564C, 0x6C7666, 0x8E9886, 0xB4BCA4, 0xD8DCC4);
    public static readonly Ramp Moss = new(0x2C4A24, 0x3E6A2C, 0x5A8C34, 0x82AE42);
    public static readonly Ramp Gold = new(0x6A3E10, 0x9E5E16, 0xD08E1C, 0xF2BC2E, 0xFCE070, 0xFFF8C8);
    public static readonly Ramp Water = new(0x0F3440, 0x165060, 0x1E7078, 0x2A9690, 0x4CBCAA, 0x96E6CE, 0xE4FFF2);
    public static readonly Ramp Skin = new(0x6A3A22, 0x9A5C36, 0xCC8A58, 0xEAB07C, 0xF8D0A0);
    public static readonly Ramp Khaki = new(0x5C4424, 0x86683A, 0xB0904E, 0xD2B46A, 0xEED898);
    public static readonly Ramp Vest = new(0x2E3418, 0x465024, 0x627030, 0x808E40, 0xA2AC5C);
    public static readonly Ramp Shirt = new(0x8A7A5A, 0xB8A882, 0xDCCCA4, 0xF2E6C4);
    public static readonly Ramp Trousers = new(0x3E3624, 0x5C5236, 0x7E7048, 0x9E8E5E);
    public static readonly Ramp Leather = new(0x2E1C12, 0x4A2C1A, 0x683E22, 0x8A5630);
    public static readonly Ramp Red = new(0x4E1010, 0x881E1C, 0xC23628, 0xEA6040, 0xFC9A70);
    public static readonly Ramp Bone = new(0x6E6A58, 0x9E9A84, 0xCAC6AC, 0xECE8D0, 0xFFFFF4);
    public static readonly Ramp Metal = new(0x3A4046, 0x5C646A, 0x848E92, 0xB4BEC0, 0xE4ECEC);
    public static readonly Ramp Cloth = new(0x5A5A52, 0x7E7E74, 0xA4A498, 0xC8C8BC);
    public static readonly Ramp Pink = new(0x6A1E3A, 0xA8325A, 0xDE5A80, 0xF89AB4, 0xFFD4E0);
    public static readonly Ramp Purple = new(0x2E1E40, 0x4A3062, 0x6C4A88, 0x9670B0);
    public static readonly Ramp Parchment = new(0x6E5634, 0x9A7C4C, 0xC4A46C, 0xE0C68C, 0xF2E0B0);

    /// <summary>Sky from zenith to horizon: soft teal-blue into peach haze into gold.</summary>
    public static readonly Ramp Sky = new(0x41708E, 0x5C87A0, 0x7F9EAA, 0xA8AEA4, 0xCCB294, 0xE8B884, 0xF6C886, 0xFCDC9C, 0xFFEAB4);

    public static readonly Rgba Cream = Rgba.Hex(0xFFF4D8);
    public static readonly Rgba White = Rgba.Hex(0xFFFFFF);
}
