using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Boss;

/// <summary>
/// The beast's own stone. Its heat comes from the enemies' hot ramp and glowing eye, so the
/// biggest thing in the jungle wears the same danger marks as the smallest biter.
/// </summary>
public static class BossPalette
{
    /// <summary>Old green-black basalt of the body, lighter where moss dust and the sky catch it.</summary>
    public static readonly Ramp Basalt = new(0x16181A, 0x22262A, 0x31373A, 0x434B4A, 0x58625C, 0x717C70);

    /// <summary>The carved face: paler, warmer temple stone, so the mask reads from across the screen.</summary>
    public static readonly Ramp Mask = new(0x3A322C, 0x574A3E, 0x786652, 0x9A866A, 0xBCA886, 0xDCCCA6);

    /// <summary>Horns of old bone, darkening to the tips.</summary>
    public static readonly Ramp Horn = new(0x2E2620, 0x4E4236, 0x7A6A52, 0xA89878, 0xD2C6A2);

    /// <summary>Dry dust stamped up by its feet and shaken out of it as it falls.</summary>
    public static readonly Ramp Dust = new(0x6E6250, 0x948670, 0xB8A888, 0xD6CAA8);
    public static readonly Rgba DustEdge = Rgba.Hex(0x5A4E3E);
}
