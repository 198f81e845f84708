using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// Colours only enemies use. The hot ramp, the glowing eye and the blood-red maw are the marks a
/// player learns to fear; scenery animals never wear them, so anything carrying them is a threat.
/// </summary>
public static class EnemyPalette
{
    /// <summary>War paint, crests, hood marks and strike flashes.</summary>
    public static readonly Ramp Hot = new(0x5A1008, 0x9A1C10, 0xD83A18, 0xF66A22, 0xFFA23A, 0xFFD860);

    /// <summary>Inside of an open mouth, darkest at the throat.</summary>
    public static readonly Ramp Maw = new(0x2E080A, 0x5E1216, 0x96222A, 0xC4404A);

    public static readonly Rgba EyeCore = Rgba.Hex(0xFFF4A8);
    public static readonly Rgba EyeRim = Rgba.Hex(0xFF9A26);

    /// <summary>Sun-dark skin of the club warrior.</summary>
    public static readonly Ramp DuskSkin = new(0x3A2014, 0x5E3420, 0x84502E, 0xA86E40, 0xC88E5A);

    /// <summary>Coarse grey-brown boar bristle.</summary>
    public static readonly Ramp Bristle = new(0x241A16, 0x3A2A22, 0x54402E, 0x70583E, 0x8E7452);

    /// <summary>Near-black ape fur with a warm sheen where the light catches it.</summary>
    public static readonly Ramp ApeFur = new(0x17120F, 0x261E18, 0x382C22, 0x4E3E2E, 0x685440);

    /// <summary>Cold swamp stone of the gorgon's skin, a shade greener than rocks.</summary>
    public static readonly Ramp Gorgon = new(0x2C3432, 0x445048, 0x5E6C60, 0x7E8C7A, 0xA2AE96, 0xC6CEB4);

    /// <summary>Her hair-snakes: venom green, set off from jungle leaves by a yellow cast.</summary>
    public static readonly Ramp Viper = new(0x1C2C12, 0x2E4818, 0x4A6C1E, 0x70922A, 0xA2BA3C);

    /// <summary>Olive-black crocodile hide and its pale belly.</summary>
    public static readonly Ramp CrocHide = new(0x121A10, 0x1C2816, 0x2A3A1E, 0x3A4C26, 0x4E602E, 0x6A7A3C);
    public static readonly Ramp CrocBelly = new(0x6A6A40, 0x929058, 0xB8B478, 0xD6D29A);

    /// <summary>Sand-brown cobra scales; the hood carries the hot ramp on top.</summary>
    public static readonly Ramp CobraScale = new(0x241C10, 0x3E3018, 0x5C4622, 0x7C6030, 0xA07E40, 0xC4A05A);
    public static readonly Ramp CobraBelly = new(0x7A6440, 0xA48C5A, 0xCCB47A, 0xEAD6A0);
}
