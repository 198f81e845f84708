using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>The two jungle moods: a warm golden afternoon, and the deep old jungle at dusk.</summary>
public static class BackgroundMoods
{
    public static readonly BackgroundMood Afternoon = new()
    {
        Prefix = "bg_",
        Sky = Palette.Sky,
        Sun = (410, 168),
        SunCore = Rgba.Hex(0xFFF8DC),
        CloudLight = Rgba.Hex(0xFFE8C4),
        CloudMid = Rgba.Hex(0xF2C8A4),
        CloudShadow = Rgba.Hex(0xC89C94),
        BackRange = new(0x6E9494, 0x7CA29C, 0x8CB0A4, 0x9EBCAA),
        FrontRange = new(0x3E6A6C, 0x4A7A74, 0x588A7A, 0x689A82),
        Mist = Rgba.Hex(0xD8C8A4),
        Canopy = new(0x1C3A34, 0x24483A, 0x2D5840, 0x386846, 0x487A4C, 0x5C8C54),
        Bark = new(0x1E2A20, 0x2A3628, 0x364430, 0x44523A),
        MidEdge = Rgba.Hex(0x11241A),
        NearLeaves = new(0x0E2618, 0x143420, 0x1C4628, 0x265A30, 0x33703A, 0x448846),
        NearEdge = Rgba.Hex(0x0A1A10),
    };

    /// <summary>
    /// Violet overhead fading to an orange horizon, a low sun behind blue-green hills, bluer and
    /// darker trees draped in moss, and glowing flowers in the undergrowth.
    /// </summary>
    public static readonly BackgroundMood Dusk = new()
    {
        Prefix = "bg2_",
        Sky = new(0x2A2050, 0x3A2862, 0x4E3272, 0x6A3C7C, 0x8A4A80, 0xAE5A7C, 0xD07072, 0xEA9068, 0xF8B46E),
        Sun = (250, 212),
        SunCore = Rgba.Hex(0xFFE6A8),
        CloudLight = Rgba.Hex(0xF8A88C),
        CloudMid = Rgba.Hex(0xC27A8C),
        CloudShadow = Rgba.Hex(0x6C4A7A),
        BackRange = new(0x486678, 0x527284, 0x5E808C, 0x6C8E96),
        FrontRange = new(0x28444E, 0x305058, 0x3A5C62, 0x46686C),
        Mist = Rgba.Hex(0x9C8CA8),
        Canopy = new(0x0E1A20, 0x132228, 0x182C30, 0x1E3636, 0x26403E, 0x304A46),
        Bark = new(0x101418, 0x161C20, 0x1E2428, 0x282E32),
        MidEdge = Rgba.Hex(0x080E12),
        NearLeaves = new(0x08141A, 0x0C1E22, 0x12282A, 0x1A3432, 0x22423C, 0x2C5046),
        NearEdge = Rgba.Hex(0x04080C),
        Temple = new(0x3A5060, 0x445C6C, 0x4E6876, 0x5A7480),
        Moss = new(0x2E4038, 0x3E5444, 0x506852, 0x647C60),
        Glow = new(0x6A2E6A, 0xB04A9A, 0xF07AC8, 0xFFC0EC, 0xFFF4FC),
    };
}
