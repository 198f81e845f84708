using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// The levels' moods: a warm golden afternoon, the deep old jungle at dusk, the misty highlands
/// in cool morning light, the river valley on a golden afternoon, the crystal cave with the jungle
/// beyond its mouth, and the beast's temple under a burning storm.
/// </summary>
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

    /// <summary>
    /// Cool morning: pale blue sky, blue-green cliffs with waterfalls behind soft hills, bands of
    /// mist, and pines and tree ferns in the mid distance.
    /// </summary>
    public static readonly BackgroundMood Highlands = new()
    {
        Prefix = "bg3_",
        Sky = new(0x4C7CA8, 0x5E8CB4, 0x729CBE, 0x88ACC6, 0x9EBCCC, 0xB4CAD0, 0xC8D6D4, 0xDCE2D8, 0xEEEADC),
        Sun = (170, 150),
        SunCore = Rgba.Hex(0xFFFCF0),
        CloudLight = Rgba.Hex(0xF4F8F8),
        CloudMid = Rgba.Hex(0xD4E2EA),
        CloudShadow = Rgba.Hex(0xA4B8CC),
        BackRange = new(0x7C9CA8, 0x88A8B0, 0x96B4B8, 0xA6C0C0),
        FrontRange = new(0x4A7878, 0x558684, 0x62948E, 0x72A298),
        Mist = Rgba.Hex(0xDCE6E4),
        Canopy = new(0x16302E, 0x1C3C38, 0x244A42, 0x2E5A4C, 0x3A6A56, 0x4A7C62),
        Bark = new(0x2A2A26, 0x36342E, 0x444038, 0x524C42),
        MidEdge = Rgba.Hex(0x0E1E1C),
        NearLeaves = new(0x0C2220, 0x12302A, 0x1A4034, 0x24523E, 0x306448, 0x3E7852),
        NearEdge = Rgba.Hex(0x081614),
        Grove = MidGrove.Highland,
        Cliffs = new(0x3A606A, 0x466E78, 0x547E86, 0x648E92, 0x78A0A0, 0x90B4B0),
        Waterfall = new(0x8CBCD0, 0xB4D8E6, 0xDAEEF6, 0xFFFFFF),
        MistBands = Rgba.Hex(0xEEF4F2),
    };

    /// <summary>
    /// A golden afternoon over a wide river valley: amber haze, hills fading into the light, reeds
    /// along the water, and tall palms leaning out over it.
    /// </summary>
    public static readonly BackgroundMood River = new()
    {
        Prefix = "bg4_",
        Sky = new(0x5C7E9A, 0x7A90A0, 0x9CA49C, 0xC0AE8C, 0xDCB478, 0xECBA68, 0xF6C66A, 0xFCD888, 0xFFE8A8),
        Sun = (330, 205),
        SunCore = Rgba.Hex(0xFFF6D0),
        CloudLight = Rgba.Hex(0xFFE0A8),
        CloudMid = Rgba.Hex(0xF0BC84),
        CloudShadow = Rgba.Hex(0xC8907C),
        BackRange = new(0xA09C88, 0xAEA890, 0xBCB498, 0xCCC0A0),
        FrontRange = new(0x6A7A5C, 0x768664, 0x84926C, 0x949E74),
        Mist = Rgba.Hex(0xF0D4A0),
        Canopy = new(0x1E3820, 0x284A26, 0x34602C, 0x427434, 0x54883C, 0x6A9C46),
        Bark = new(0x3A2C1E, 0x4C3A26, 0x604A30, 0x765C3C),
        MidEdge = Rgba.Hex(0x142010),
        NearLeaves = new(0x102410, 0x183216, 0x22441C, 0x2E5822, 0x3C6C2A, 0x4E8234),
        NearEdge = Rgba.Hex(0x0A160A),
        Grove = MidGrove.Palm,
        River = new(0x3E6A70, 0x4E7C7C, 0x6A9088, 0x8CA690, 0xB8BC94, 0xF0D898, 0xFFF4C8),
        Reeds = new(0x3E4A24, 0x52602C, 0x6A7434, 0x848A40),
    };

    /// <summary>
    /// Inside the cave: dark rock framing arched openings onto green daylit jungle hills, rock
    /// columns and stalactites lit by cold blue crystals and glowing mushrooms.
    /// </summary>
    public static readonly BackgroundMood Cave = new()
    {
        Prefix = "bg5_",
        Sky = new(0x3E6E6A, 0x4E807A, 0x62928A, 0x78A496, 0x90B4A0, 0xA8C2A8, 0xC0D0B0, 0xD4DCB8, 0xE6E6C4),
        Sun = (330, 150),
        SunCore = Rgba.Hex(0xFAFCE8),
        CloudLight = Rgba.Hex(0xF0F4E4),
        CloudMid = Rgba.Hex(0xD0DCCC),
        CloudShadow = Rgba.Hex(0xA4B8AC),
        BackRange = new(0x6C9488, 0x78A090, 0x86AC98, 0x96B8A0),
        FrontRange = new(0x2E5A44, 0x386850, 0x447658, 0x528462),
        Mist = Rgba.Hex(0xCCDCC4),
        Canopy = new(0x16302A, 0x1C3C32, 0x244A3A, 0x2E5A44, 0x3A6A4E, 0x4A7C5A),
        Bark = new(0x18181C, 0x222228, 0x2E2C34, 0x3A3840),
        MidEdge = Rgba.Hex(0x08080C),
        NearLeaves = new(0x0C0C10, 0x141418, 0x1C1C22, 0x26242C, 0x302E36, 0x3C3840),
        NearEdge = Rgba.Hex(0x040406),
        Grove = MidGrove.Cave,
        CaveRock = new(0x121216, 0x1A1A20, 0x24242A, 0x302E36, 0x3E3A42, 0x4E4850),
        Crystals = new(0x1E3A5A, 0x2E6A9A, 0x4AA8D8, 0x8AE0F8, 0xE0FCFF),
    };

    /// <summary>
    /// The temple of the beast: a red-orange storm sky split by lightning, a huge stepped temple
    /// with fire on its tiers, charred trees with burning braziers among them, and embers in the air.
    /// </summary>
    public static readonly BackgroundMood Temple = new()
    {
        Prefix = "bg6_",
        Sky = new(0x2A0E10, 0x421414, 0x5E1C16, 0x7E2A18, 0x9E3C1C, 0xBE5420, 0xD87028, 0xEC9036, 0xF8B04A),
        Sun = (150, 236),
        SunCore = Rgba.Hex(0xFFD08A),
        CloudLight = Rgba.Hex(0x8A4A32),
        CloudMid = Rgba.Hex(0x5A2A24),
        CloudShadow = Rgba.Hex(0x2E1618),
        BackRange = new(0x4A2A26, 0x56302A, 0x62382E, 0x704034),
        FrontRange = new(0x2A1A1A, 0x32201E, 0x3C2622, 0x482C26),
        Mist = Rgba.Hex(0xB8583A),
        Canopy = new(0x140E0E, 0x1C1412, 0x261A16, 0x30221A, 0x3C2A1E, 0x4A3222),
        Bark = new(0x120C0C, 0x1A1212, 0x24181A, 0x2E2020),
        MidEdge = Rgba.Hex(0x0A0606),
        NearLeaves = new(0x0C0A08, 0x14100C, 0x1E1610, 0x281E14, 0x34261A, 0x423020),
        NearEdge = Rgba.Hex(0x060404),
        GreatTemple = new(0x3A2A26, 0x4E3830, 0x64483A, 0x7A5A46, 0x927054),
        Fire = new(0x7A1A0A, 0xC83A12, 0xF06A1E, 0xFFA83A, 0xFFE27A),
        Lightning = Rgba.Hex(0xFFE8D0),
    };
}
