using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>The spider's silk: a pale strand lit on its left, with a dew glint, that repeats every 24 px.</summary>
public static class SpiderThread
{
    public static Canvas Paint(int width, int height)
    {
        var thread = new Canvas(width, height);
        for (int y = 0; y < height; y++)
        {
            thread[0, y] = CreatureColors.Silk.WithAlpha((byte)230);
            if (width > 1)
            {
                thread[1, y] = CreatureColors.SilkShade.WithAlpha((byte)150);
            }
        }

        // A bead of dew catches the light part way down; one per tile keeps the repeat calm.
        thread[0, height / 3] = Palette.White;
        return thread;
    }
}
