using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>
/// Ramps for the flying and climbing creatures. Dangerous ones share the hot ember and chitin
/// ramps, so red-orange heat means "hurts" everywhere; scenery keeps to cool, soft, bright hues.
/// </summary>
public static class CreatureColors
{
    /// <summary>Glowing eyes and hot markings of every dangerous creature.</summary>
    public static readonly Ramp Ember = new(0x7A1408, 0xC42A0E, 0xF25A18, 0xFFA030, 0xFFE27A);
    public static readonly Ramp Hot = new(0x6A2410, 0xA8401A, 0xDC6A22, 0xF6983A, 0xFFC872);
    public static readonly Ramp Chitin = new(0x141216, 0x221E24, 0x322C32, 0x463E44, 0x5E5458);
    public static readonly Ramp Shell = new(0x14182A, 0x1E2640, 0x2C3858, 0x3E5078, 0x5A74A0, 0x9AB4D8);
    public static readonly Ramp Hair = new(0x18100C, 0x261A12, 0x38261A, 0x4C3422, 0x62462E);
    public static readonly Ramp SnakeGreen = new(0x1E4A14, 0x2E7018, 0x46A020, 0x6CCC2E, 0xA8EE5A);
    public static readonly Ramp DarkSkin = new(0x2E1A10, 0x4A2A18, 0x683C22, 0x88532E, 0xA46C3E);
    public static readonly Ramp Scales = new(0x1E2E3C, 0x2C4454, 0x3E5E6C, 0x587C84, 0x7EA0A0);

    /// <summary>Scenery: a parrot's blue and a butterfly's brighter sky blue.</summary>
    public static readonly Ramp ParrotBlue = new(0x1C3C78, 0x2856A8, 0x3A78D0, 0x5C9CEC, 0x9CCCFF);
    public static readonly Ramp Morpho = new(0x12306A, 0x1A52A8, 0x2A7CE0, 0x52A8FF, 0x9CD4FF, 0xDCF2FF);

    /// <summary>See-through insect wing and its darker veins.</summary>
    public static readonly Rgba Membrane = Rgba.Hex(0xDCEEF4).WithAlpha((byte)150);
    public static readonly Rgba MembraneVein = Rgba.Hex(0x8CA4B0).WithAlpha((byte)200);

    public static readonly Rgba Silk = Rgba.Hex(0xF0F4F4);
    public static readonly Rgba SilkShade = Rgba.Hex(0xAEBCC0);
}
