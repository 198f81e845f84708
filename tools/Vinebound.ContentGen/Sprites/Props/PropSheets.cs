/*
 * Paints the prop sprites, hands them to the packer or strip sheets, and saves the JSON that goes
 * with each sheet. Build is a lazy iterator: folders, JSON files and console lines appear only as
 * the caller enumerates, and a second enumeration does all the work again. Sheets are yielded
 * rather than saved here, so their pictures are left to the caller.
 */
using System.Text;
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Creatures;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// The moving platforms, obstacles and river props: two packed sheets of single sprites with
/// their atlases, and three animated sheets with their graphs, all written beside the content.
/// </summary>
public static class PropSheets
{
    // Packed sheet widths, in pixels.
    private const int PlatformSheetWidth = 160, ObstacleSheetWidth = 128;

    /// <summary>
    /// List order sets both the packing order and the order of atlas entries. Boat.Build returns a
    /// collection, so it is spread into the list.
    /// </summary>
    public static IReadOnlyList<PropSprite> Platforms() =>
    [
        SwingPlatform.Build(),
        JunglePlatform.Build(),
        LiftPlatform.Build(),
        RaftPlatform.Build(),
        CrumbleSlab.Build(),
        RedBar.Build(),
        .. Boat.Build(),
    ];

    public static IReadOnlyList<PropSprite> Obstacles() =>
    [
        SpinLog.Build(),
        BigRock.Build(),
        Crate.Build(),
        ArrowSign.Build(),
        FloatingMelon.Build(),
        RopeSegment.Build(),
    ];

    public static IReadOnlyList<CreatureArt> Animated() =>
    [
        BiteFlowerSheet.Build(),
        TrampolineSheet.Build(),
        RiverSurfaceSheet.Build(),
    ];

    public static IEnumerable<SpriteSheet> Build(string contentRoot)
    {
        string sprites = Directory.CreateDirectory(Path.Combine(contentRoot, "sprites")).FullName;
        string animations = Directory.CreateDirectory(Path.Combine(contentRoot, "animations")).FullName;
        foreach (var (name, summary, width, set) in new[]
        {
            ("platforms", "Moving and falling platforms and the dugout boat; single sprites named in platforms.atlas.json.", PlatformSheetWidth, Platforms()),
            ("obstacles", "Spinning spiked log, boulder, crate, arrow sign, river melon and rope link; single sprites named in obstacles.atlas.json.", ObstacleSheetWidth, Obstacles()),
        })
        {
            // The same list must go to both calls, because AtlasJson pairs sprite i with region i.
            // Painting it once also keeps the pixels and the atlas in step.
            SpriteSheet sheet = PropAtlasSheet.Build($"{name}.png", summary, width, set);
            Write(Path.Combine(sprites, $"{name}.atlas.json"), PropAtlasSheet.AtlasJson(sheet, set));
            Console.WriteLine($"sprites/{name}.atlas.json");
            yield return sheet;
        }

        foreach (CreatureArt art in Animated())
        {
            Write(Path.Combine(animations, art.Name + ".json"), art.Graph.ToJson());
            Console.WriteLine($"animations/{art.Name}.json");
            yield return art.Sheet;
        }
    }

    /// <summary>
    /// Passing false leaves out the UTF-8 byte order mark.
    /// </summary>
    private static void Write(string path, string text) => File.WriteAllText(path, text, new UTF8Encoding(false));
}
