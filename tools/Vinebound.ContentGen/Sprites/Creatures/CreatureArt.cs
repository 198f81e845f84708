using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>A creature's sheet, its animation graph and any loose sprites published through an atlas.</summary>
public sealed record CreatureArt(string Name, SpriteSheet Sheet, AnimationGraph Graph)
{
    /// <summary>Single sprites on the same sheet, written to NAME.atlas.json with their pivots.</summary>
    public IReadOnlyList<AtlasSprite> AtlasSprites { get; init; } = [];
}
