/*
 * Yields the sprite sheets for the bomb, two blasts, falling rocks and old keg, and writes the
 * JSON that goes with each. Build is a lazy iterator, so folders and files appear only as the
 * caller enumerates it, and each sheet's JSON is on disk before that sheet is yielded. Strip makes
 * both blasts, the loop packs the still sprites, and all of them save through Write.
 */
using System.Text;
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Creatures;
using Vinebound.ContentGen.Sprites.Props;

namespace Vinebound.ContentGen.Sprites.Blast;

/// <summary>
/// The bombs and their blasts: the lit bomb and both blasts as animated strips with graphs, the
/// cave-in's falling rocks and the old keg as packed single sprites with atlases.
/// </summary>
public static class BlastSheets
{
    // Cell sizes: the big blast spans about 3 units, the old keg's about 2.
    private const int BigBlast = 80, SmallBlast = 48;
    private const double BlastFps = 14;
    private const int RockSheetWidth = 64;

    public static IEnumerable<SpriteSheet> Build(string contentRoot)
    {
        string sprites = Directory.CreateDirectory(Path.Combine(contentRoot, "sprites")).FullName;
        string animations = Directory.CreateDirectory(Path.Combine(contentRoot, "animations")).FullName;

        var bombFrames = Enumerable.Range(0, 3).Select(Bombs.Bomb).ToList();
        SpriteSheet bomb = CreatureStrip.Build("bomb.png", "Round iron powder bomb with a lit fuse; three 20×22 cells of the fuse's spark.", [.. CreatureStrip.Named("fuse", bombFrames)]);
        bomb.Note("Pivot (9, 13) is the ball's centre; the ball is 14 px (0.6 units) across. `animations/bomb.json` loops the spark at 14 fps; "
            + "`bomb/bomb` in bomb.atlas.json is the first frame as a still. Collider: circle r 0.28.");
        // The pivot 9, 13 repeats Bombs.BallX and BallY, here, in the note and in the atlas entry
        // below, so moving the ball means changing them all.
        Write(animations, "bomb.json", new AnimationGraph("sprites/bomb.png", Bombs.BombWidth, Bombs.BombHeight, 9, 13, [new("fuse", [0, 1, 2], 14)]).ToJson());
        Write(sprites, "bomb.atlas.json", PropAtlasSheet.AtlasJson(bomb, [new PropSprite("bomb", bombFrames[0], 9, 13, "")]));
        yield return bomb;

        yield return Strip(animations, "explosion", "Big blast, about 3×3 units", BigBlast, 8, 11);
        yield return Strip(animations, "smallBlast", "Smaller blast of an old powder keg, about 1.8×1.8 units", SmallBlast, 6, 17);

        foreach (var (name, summary, set) in new[]
        {
            ("fallingRocks", "Rocks of the cave roof that fall after a blast, 0.4–0.8 units; single sprites named in fallingRocks.atlas.json.", Rubble.Build()),
            ("oldBomb", "An old powder keg lying in the cave under dust; a single sprite named in oldBomb.atlas.json.", (IReadOnlyList<PropSprite>)[Bombs.OldBomb()]),
        })
        {
            // The sheet is at least 64 px wide but grows to fit a wider sprite; the 30 px keg and
            // the rocks, at most 20 px, all get 64.
            SpriteSheet sheet = PropAtlasSheet.Build($"{name}.png", summary, Math.Max(RockSheetWidth, set.Max(s => s.Image.Width)), set);
            Write(sprites, $"{name}.atlas.json", PropAtlasSheet.AtlasJson(sheet, set));
            yield return sheet;
        }
    }

    /// <summary>A blast strip: its frames, then one clear cell it rests on once it has played.</summary>
    private static SpriteSheet Strip(string animations, string name, string what, int size, int count, int seed)
    {
        // The cast keeps the division fractional. Time starts at 0 and stops short of 1: with 8
        // frames the last is painted at 7/8 = 0.875.
        var frames = Enumerable.Range(0, count).Select(i => ($"blast {i}", ExplosionPainter.Paint(size, i / (double)count, seed))).ToList();
        frames.Add(("empty", new Canvas(size, size)));
        SpriteSheet sheet = CreatureStrip.Build($"{name}.png", $"{what}; {count} frames and an empty cell, {size}×{size} each.", frames);
        sheet.Note($"Pivot ({size / 2}, {size / 2}) is the blast's centre. `animations/{name}.json` plays 0–{count} once at {BlastFps} fps "
            + $"and stays on the empty cell {count}, so the object can be removed whenever it likes.");
        // One index more than the painted frames, so 8 frames give 0 to 8 and the unlooped state
        // ends on the empty cell.
        var graph = new AnimationGraph($"sprites/{name}.png", size, size, size / 2, size / 2, [new("blast", [.. Enumerable.Range(0, count + 1)], BlastFps, Loop: false)]);
        Write(animations, $"{name}.json", graph.ToJson());
        return sheet;
    }

    private static void Write(string folder, string file, string text)
    {
        // Replaces an existing file, and writes UTF-8 without a byte order mark.
        File.WriteAllText(Path.Combine(folder, file), text, new UTF8Encoding(false));
        Console.WriteLine($"{Path.GetFileName(folder)}/{file}");
    }
}
