/*
 * Turns each level's mood into four single-image sprite sheets, ready to be named, described and
 * exported. Build chains one Layers sequence per mood, Layers runs the sky, far, mid and near
 * painters in turn, and Single wraps each finished canvas in a SpriteSheet. The sequences are
 * lazy, so painting happens while the caller enumerates, not when Build returns. The mood is the
 * only thing that differs between levels apart from the summaries.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>The four 640×360 parallax layers of each level, far to near: the afternoon jungle, dusk, the highlands, the river, the cave, the temple.</summary>
public static class BackgroundSheets
{
    /// <summary>
    /// Yields 24 sheets, six moods of four layers, in level order. The four summaries are plain
    /// strings matched to layers by position alone, so swapping two still compiles but describes
    /// the wrong image. A new level needs another Concat with a mood whose Prefix is not already
    /// taken, since the file names are built from it.
    /// </summary>
    public static IEnumerable<SpriteSheet> Build()
    {
        // Draw order and suggested scroll factors go into the README with each sheet.
        return Layers(BackgroundMoods.Afternoon,
            "Opaque sky; draw first at 2×, tiles horizontally.",
            "Distant hills in the lower half, transparent above; tiles horizontally.",
            "Mid-distance jungle trees, transparent between crowns; tiles horizontally.",
            "Near foliage: canopy and vines at the top, ferns at the bottom, open middle; tiles horizontally.")
            .Concat(Layers(BackgroundMoods.Dusk,
            "Level 2 sky at dusk: violet above, orange at the horizon, a low sun; opaque, tiles horizontally.",
            "Level 2 misty blue-green hills with an overgrown stone temple on the far ridge; tiles horizontally.",
            "Level 2 dark old trees hung with moss, transparent between crowns; tiles horizontally.",
            "Level 2 near foliage with glowing flowers and fireflies, open middle; tiles horizontally."))
            .Concat(Layers(BackgroundMoods.Highlands,
            "Level 3 cool morning sky over the misty highlands: pale blue, a soft white sun; opaque, tiles horizontally.",
            "Level 3 blue-green cliffs with waterfalls behind soft hills, pale bands of mist; tiles horizontally.",
            "Level 3 pines and tree ferns with mist among the trunks, transparent between them; tiles horizontally.",
            "Level 3 cool near foliage: canopy and vines at the top, ferns at the bottom, open middle; tiles horizontally."))
            .Concat(Layers(BackgroundMoods.River,
            "Level 4 golden afternoon sky, amber haze at the horizon; opaque, tiles horizontally.",
            "Level 4 wide river valley: hazy hills, the river with sun glints and reeds along its banks; tiles horizontally.",
            "Level 4 tall palms leaning over riverside bushes, transparent between them; tiles horizontally.",
            "Level 4 sunlit near foliage: canopy and vines at the top, ferns at the bottom, open middle; tiles horizontally."))
            .Concat(Layers(BackgroundMoods.Cave,
            "Level 5 green daylight of the jungle beyond the cave; opaque, tiles horizontally.",
            "Level 5 cave wall with arched openings onto jungle hills, crystals on the ledges; tiles horizontally.",
            "Level 5 rock columns and stalagmites with glowing crystals and mushrooms at their feet; tiles horizontally.",
            "Level 5 stalactites hanging from the roof, boulders and crystals along the floor, open middle; tiles horizontally."))
            .Concat(Layers(BackgroundMoods.Temple,
            "Level 6 red-orange storm sky with dark clouds and a fork of lightning; opaque, tiles horizontally.",
            "Level 6 the beast's huge stepped temple with fires on its tiers and a horned shrine; tiles horizontally.",
            "Level 6 charred trees with burning braziers on stone pillars among them; tiles horizontally.",
            "Level 6 dark near foliage with embers drifting, open middle; tiles horizontally."));
    }

    /// <summary>One mood's four layers, far to near, each painted only when its sheet is asked for.</summary>
    private static IEnumerable<SpriteSheet> Layers(BackgroundMood mood, string sky, string far, string mid, string near)
    {
        // The painter runs as an argument, before Single is entered, and only when the enumerator
        // reaches this step. Nothing is cached: going through the sequence a second time, even
        // just to count it, paints the layers again, so a caller that needs several passes should
        // keep the results in a list.
        yield return Single(mood, "sky", SkyLayer.Paint(mood), sky);
        yield return Single(mood, "far", FarLayer.Paint(mood), far);
        yield return Single(mood, "mid", MidLayer.Paint(mood), mid);
        yield return Single(mood, "near", NearLayer.Paint(mood), near);
    }

    private static SpriteSheet Single(BackgroundMood mood, string layer, Canvas image, string summary)
    {
        // Prefix and layer join directly, so "bg2_" and "far" give bg2_far.png. The sheet takes
        // its size from the canvas, which is why the one placement at (0, 0) fills it exactly.
        var sheet = new SpriteSheet($"{mood.Prefix}{layer}.png", image.Width, image.Height, summary);
        sheet.Place(image, 0, 0, "whole layer");
        // This text is fixed and not derived from the image, so it must be edited by hand if the
        // layer size or the painters' wrapping changes.
        sheet.Note("All four layers are 640×360, drawn at 2× (1280×720) and repeat horizontally: column 639 joins column 0. "
            + "Draw sky, far, mid, near in that order; scroll factors of about 0, 0.15, 0.4 and 0.75 of the camera work well.");
        return sheet;
    }
}
