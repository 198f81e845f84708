using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>
/// Colours of the shooters' own hides and shots. Their danger marks come from the enemies' hot
/// ramp and glowing eyes, so a shooter reads as a threat like every other enemy.
/// </summary>
public static class ShooterPalette
{
    /// <summary>Poison-frog hide: black-violet going olive where the light catches it.</summary>
    public static readonly Ramp FrogHide = new(0x1A1426, 0x2A1E3A, 0x3C2C4C, 0x4A4450, 0x5E6A48, 0x7E9050);
    public static readonly Ramp FrogBelly = new(0x5E6A3A, 0x84904C, 0xAAB266, 0xCED48A);

    /// <summary>Venom green of the throat sac and the seed's seam.</summary>
    public static readonly Ramp Venom = new(0x1E4A16, 0x2E7A1E, 0x4CAA2A, 0x7ED83E, 0xC0FF70);

    public static readonly Ramp SeedShell = new(0x221432, 0x3A2254, 0x58347A, 0x7A52A0, 0xA480C4);

    /// <summary>The stone-carver's dust-grey skin.</summary>
    public static readonly Ramp CarverSkin = new(0x2A221E, 0x403630, 0x5A4C42, 0x766656, 0x94826C, 0xB09C82);

    /// <summary>The highland ape's grizzled shag and its bare red face.</summary>
    public static readonly Ramp Shag = new(0x221A14, 0x3A2C20, 0x54412E, 0x6E5A42, 0x8C765A, 0xAC987A);
    public static readonly Ramp ApeFace = new(0x4A1210, 0x7A1E18, 0xA8322A, 0xCC5040);

    /// <summary>The cave troll's cold blue-grey hide.</summary>
    public static readonly Ramp TrollHide = new(0x1E2228, 0x2E343C, 0x424A52, 0x58626A, 0x717C82, 0x929C9E);
}
