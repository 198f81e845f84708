using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Builds every shooter's sheet and every projectile's, each writing its animation graph into the animations folder.</summary>
public static class ShooterSheets
{
    public static IEnumerable<SpriteSheet> Build(string contentRoot)
    {
        string animations = Directory.CreateDirectory(Path.Combine(contentRoot, "animations")).FullName;
        List<SpriteSheet> sheets =
        [
            BlowgunnerSheet.Build(animations),
            HammererSheet.Build(animations),
            SpitterSheet.Build(animations),
            HurlerSheet.Build(animations),
            CaveTrollSheet.Build(animations),
        ];
        sheets.AddRange(ProjectileSheets.Build(animations));
        return sheets;
    }
}
