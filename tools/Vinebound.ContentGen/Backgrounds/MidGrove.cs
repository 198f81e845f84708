namespace Vinebound.ContentGen.Backgrounds;

/// <summary>The kind of trees a mood plants in the mid layer.</summary>
public enum MidGrove
{
    /// <summary>Broad jungle crowns joined by lianas.</summary>
    Broadleaf,

    /// <summary>Highland pines with tree ferns between them.</summary>
    Highland,

    /// <summary>Tall leaning palms over riverside bushes.</summary>
    Palm,

    /// <summary>Rock columns and stalagmites of a cave, lit by crystals and mushrooms.</summary>
    Cave,
}
