/*
 * Builds the hunter's sheet and its animation graph from frames that HunterPainter paints at
 * evenly spaced phases. The cell size is public because the painter sizes its canvas and layers
 * from it.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>hunter.png: the masked spear hunter walking right, eight 32×48 frames, feet on the bottom row.</summary>
public static class HunterSheet
{
    public const int Width = 32, Height = 48;
    private const int Frames = 8;

    public static CreatureArt Build()
    {
        // The phases stop at 7/8 of a turn, so frame 7 leads into frame 0 without showing that
        // pose twice.
        var frames = Enumerable.Range(0, Frames).Select(i => HunterPainter.Paint(i * Math.Tau / Frames));
        var sheet = CreatureStrip.Build("hunter.png", "Masked spear hunter walking, facing right; eight 32×48 cells, feet on the bottom row.",
            [.. CreatureStrip.Named("walk", frames)]);
        sheet.Note("Pivot (16, 28) is the hip, the middle of the body without its plume; the soles rest on row 47, so the "
            + "feet are 20 px (0.83 unit) below the pivot. The spear tip reaches x = 31. Loop 0–7 at 10 fps for a stalking pace "
            + "of about 1.5 units a second.");
        return new CreatureArt("hunter", sheet, new AnimationGraph("sprites/hunter.png", Width, Height, 16, 28, [new("walk", [0, 1, 2, 3, 4, 5, 6, 7], 10)]));
    }
}
