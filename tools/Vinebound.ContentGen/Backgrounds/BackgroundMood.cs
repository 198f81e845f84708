using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// The colours and set pieces of one level's parallax: the same four painters draw every level,
/// and a mood decides the time of day, the haze and what stands in the hills.
/// </summary>
public sealed record BackgroundMood
{
    /// <summary>File names start with this, e.g. "bg_" gives bg_sky.png.</summary>
    public required string Prefix { get; init; }

    /// <summary>Sky from zenith to horizon.</summary>
    public required Ramp Sky { get; init; }

    /// <summary>Sun centre in layer pixels.</summary>
    public required (double X, double Y) Sun { get; init; }

    public required Rgba SunCore { get; init; }

    public required Rgba CloudLight { get; init; }

    public required Rgba CloudMid { get; init; }

    public required Rgba CloudShadow { get; init; }

    public required Ramp BackRange { get; init; }

    public required Ramp FrontRange { get; init; }

    /// <summary>Haze gathering at the feet of the hills.</summary>
    public required Rgba Mist { get; init; }

    public required Ramp Canopy { get; init; }

    public required Ramp Bark { get; init; }

    public required Rgba MidEdge { get; init; }

    public required Ramp NearLeaves { get; init; }

    public required Rgba NearEdge { get; init; }

    /// <summary>An overgrown stone temple on the far ridge, or null for untouched hills.</summary>
    public Ramp? Temple { get; init; }

    /// <summary>Moss hanging from the mid-distance crowns, or null for none.</summary>
    public Ramp? Moss { get; init; }

    /// <summary>Glowing flowers and fireflies among the near foliage (brightest colour last), or null for none.</summary>
    public Ramp? Glow { get; init; }

    /// <summary>Which trees stand in the mid layer.</summary>
    public MidGrove Grove { get; init; } = MidGrove.Broadleaf;

    /// <summary>Steep flat-topped cliffs in the far layer, or null for none.</summary>
    public Ramp? Cliffs { get; init; }

    /// <summary>Waterfalls pouring off the cliffs' lips (brightest colour last), or null for none.</summary>
    public Ramp? Waterfall { get; init; }

    /// <summary>Pale bands of mist drifting across the far and mid layers, or null for none.</summary>
    public Rgba? MistBands { get; init; }

    /// <summary>A wide river across the valley floor of the far layer (darkest to sunlit), or null for none.</summary>
    public Ramp? River { get; init; }

    /// <summary>Reeds along the river's banks; used only with <see cref="River"/>.</summary>
    public Ramp? Reeds { get; init; }

    /// <summary>Cave rock framing the far view and hanging as stalactites in the near layer, or null for open air.</summary>
    public Ramp? CaveRock { get; init; }

    /// <summary>Glowing crystals and mushroom caps on the cave rock (brightest colour last); used with <see cref="CaveRock"/>.</summary>
    public Ramp? Crystals { get; init; }

    /// <summary>A huge stepped temple filling the far layer, or null for none.</summary>
    public Ramp? GreatTemple { get; init; }

    /// <summary>Fire of braziers on the temple and among the trees, and embers in the air (brightest last), or null for none.</summary>
    public Ramp? Fire { get; init; }

    /// <summary>A fork of lightning across the sky, or null for a calm sky.</summary>
    public Rgba? Lightning { get; init; }
}
