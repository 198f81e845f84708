using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Blast;

/// <summary>Colours of the bombs and what they leave behind; the fire itself uses the enemies' hot ramp.</summary>
public static class BlastColors
{
    /// <summary>Cast-iron bomb shell: blue-black, with a cold glint where the light hits.</summary>
    public static readonly Ramp Shell = new(0x121416, 0x1E2226, 0x2C3238, 0x40484E, 0x5C666C, 0x8A949A);

    /// <summary>Smoke rolling off a blast, warm grey lit from above.</summary>
    public static readonly Ramp Smoke = new(0x2A2624, 0x3E3834, 0x565049, 0x706960, 0x8E8678, 0xAAA290);
    public static readonly Rgba SmokeEdge = Rgba.Hex(0x1E1A18);

    /// <summary>Grey-brown cave dust lying on old things.</summary>
    public static readonly Rgba Dust = Rgba.Hex(0xA89A80);

    /// <summary>Rock of the cave roof: a shade browner than the jungle's stone.</summary>
    public static readonly Ramp CaveRock = new(0x2A2622, 0x3E3832, 0x564E44, 0x706656, 0x8C8270, 0xA89E88);
}
