using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Every ground enemy's sheet, each writing its animation graph into the animations folder.</summary>
public static class EnemySheets
{
    public static IEnumerable<SpriteSheet> Build(string contentRoot)
    {
        string animations = Directory.CreateDirectory(Path.Combine(contentRoot, "animations")).FullName;
        return
        [
            BruteSheet.Build(animations),
            BoarSheet.Build(animations),
            ApeSheet.Build(animations),
            GorgonSheet.Build(animations),
            CrocSheet.Build(animations),
            CobraSheet.Build(animations),
        ];
    }
}
