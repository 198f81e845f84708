using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>The four 640×360 parallax layers, far to near.</summary>
public static class BackgroundSheets
{
    public static IEnumerable<SpriteSheet> Build()
    {
        // Draw order and suggested scroll factors go into the README with the sky entry.
        yield return Single("bg_sky.png", SkyLayer.Paint(), "Opaque sky; draw first at 2×, tiles horizontally.");
        yield return Single("bg_far.png", FarLayer.Paint(), "Distant hills in the lower half, transparent above; tiles horizontally.");
        yield return Single("bg_mid.png", MidLayer.Paint(), "Mid-distance jungle trees, transparent between crowns; tiles horizontally.");
        yield return Single("bg_near.png", NearLayer.Paint(), "Near foliage: canopy and vines at the top, ferns at the bottom, open middle; tiles horizontally.");
    }

    private static SpriteSheet Single(string file, Canvas image, string summary)
    {
        var sheet = new SpriteSheet(file, image.Width, image.Height, summary);
        sheet.Place(image, 0, 0, "whole layer");
        sheet.Note("All four layers are 640×360, drawn at 2× (1280×720) and repeat horizontally: column 639 joins column 0. "
            + "Draw sky, far, mid, near in that order; scroll factors of about 0, 0.15, 0.4 and 0.75 of the camera work well.");
        return sheet;
    }
}
