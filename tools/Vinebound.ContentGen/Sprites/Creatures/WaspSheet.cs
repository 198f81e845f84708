/*
 * Paints a four-cell flying strip and pairs it with the animation data that plays it. Build reads
 * the two per-frame tables, Paint composes one cell from back to front, and Wing supplies both
 * wings from a single shape. Each layer is committed before the one in front of it, so the far
 * wing ends up beneath the legs and body and the near wing lies over them.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>wasp.png: a giant jungle wasp in flight, facing right, four 32×24 wing-beat frames.</summary>
public static class WaspSheet
{
    private const int Width = 32, Height = 24;

    // Wing angle per frame (radians, positive is raised) and the body's bob in pixels.
    private static readonly double[] WingAngle = [1.05, 0.35, -0.35, 0.35];
    /// <summary>
    /// Read with the same index as WingAngle, so both tables need an entry for each of the four
    /// frames. Frames 1 and 3 both use 0.35 and 0, so the last cell repeats the second and the loop
    /// swings back smoothly.
    /// </summary>
    private static readonly double[] Bob = [0.5, 0, -0.5, 0];

    public static CreatureArt Build()
    {
        var frames = Enumerable.Range(0, 4).Select(i => Paint(WingAngle[i], Bob[i]));
        var sheet = CreatureStrip.Build("wasp.png", "Giant wasp flying, facing right; four 32×24 cells, wings up to down.",
            [.. CreatureStrip.Named("fly", frames)]);
        sheet.Note("Pivot (16, 12) is the middle of the body; the stinger reaches the cell's left edge. Loop 0–3 at 16 fps.");
        // The pivot, frame order and rate here repeat what the note above says in words, so change
        // them together.
        return new CreatureArt("wasp", sheet, new AnimationGraph("sprites/wasp.png", Width, Height, 16, 12, [new("fly", [0, 1, 2, 3], 16)]));
    }

    private static Canvas Paint(double wing, double bob)
    {
        var canvas = new Canvas(Width, Height);
        Sdf Place(Sdf s) => s.Offset(0, bob);

        Wing(wing + 0.25, -0.12).CommitTo(canvas, Palette.Outline);

        var legs = new PieceLayer(Width, Height);
        foreach (double x in new[] { 14.0, 17.5 })
        {
            // Gives 0 for the leg at 14 and 2.8 for the one at 17.5, so their feet land at x 10.5
            // and 16.8.
            double reach = (x - 14) * 0.8;
            legs.Shade(Place(Union(Capsule(x, 13, x - 1.5 + reach, 17, 0.55), Capsule(x - 1.5 + reach, 17, x - 3.5 + reach, 20, 0.5))), CreatureColors.Hot.Slice(0, 2), 1, 0.1);
        }

        legs.CommitTo(canvas, Palette.Outline);

        var body = new PieceLayer(Width, Height);

        // Abdomen hangs back and down from the waist; hot bands over black, a sting at its tip.
        Sdf abdomen = Ellipse(8.5, 14, 6.6, 4.3).Rotate(14, 11, 0.38);
        body.Shade(Place(Polygon(3.6, 15.6, 0.3, 21.8, 5.2, 18.2)), Palette.Bone, 1, 0.1);
        // Stops at y 19.4 while the bone shape beneath runs on to 21.8, which leaves a pale tip
        // showing.
        body.Shade(Place(Polygon(3.6, 15.4, 1.8, 19.4, 5.2, 18)), CreatureColors.Ember, 1, 0.05);
        body.Shade(Place(abdomen), CreatureColors.Chitin, 3, 0.05);
        foreach (double bx in new[] { 6.0, 9.8, 13.4 })
        {
            // Turned about the same point and by the same angle as the abdomen, so the stripes
            // stay square to it. Each is 3.2 wide, leaving dark gaps of 0.6 and 0.4.
            Sdf band = Box(bx - 1.6, 0, bx + 1.6, 30).Rotate(14, 11, 0.38);
            body.Shade(Place(abdomen.Intersect(band)), CreatureColors.Hot, 3, 0.12);
        }

        body.Shade(Place(Circle(16.2, 10.8, 3.7)), CreatureColors.Chitin, 2.5, 0.1);
        body.Shade(Place(Circle(16.2, 10.8, 3.7).Intersect(Box(13, 6, 20, 9.3))), CreatureColors.Hot, 2, 0.15);

        Sdf head = Ellipse(22.4, 11.6, 3.9, 3.6);
        body.Shade(Place(head), CreatureColors.Chitin, 2.5, 0.25);
        body.Shade(Place(head.Intersect(Box(20, 13.2, 27, 16))), CreatureColors.Hot, 1.5, 0.1);
        body.Shade(Place(Polygon(23.6, 13.2, 27.4, 14.6, 24.8, 16.4)), Palette.Bone, 1, 0);
        body.Shade(Place(Polygon(22.4, 14, 25.6, 16.8, 22.6, 16.6)), Palette.Bone, 1, -0.1);
        body.Shade(Place(Capsule(22.5, 8.6, 25, 4.6, 0.6)), CreatureColors.Chitin, 1, 0.2);
        body.Shade(Place(Capsule(25, 4.6, 28, 4.2, 0.55)), CreatureColors.Chitin, 1, 0.2);
        EnemyEye.Paint(body, Place, 23.3, 10.6, 1.8, 0.5);
        body.CommitTo(canvas, Palette.Outline);

        Wing(wing, 0).CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    /// <summary>A see-through wing hinged at the top of the thorax; the far one sits a little behind.</summary>
    private static PieceLayer Wing(double angle, double shift)
    {
        var layer = new PieceLayer(Width, Height);
        const double RootX = 15.5, RootY = 8;
        Sdf wing = Ellipse(RootX - 6.5, RootY, 7.5, 2.6).Rotate(RootX, RootY, angle).Offset(shift * 10, 0);
        layer.Flat(wing, CreatureColors.Membrane);
        // The vein repeats the wing's rotation and offset exactly; changing one without the other
        // would slide it off the membrane.
        layer.Flat(wing.Intersect(Capsule(RootX, RootY, RootX - 11, RootY, 0.45).Rotate(RootX, RootY, angle).Offset(shift * 10, 0)), CreatureColors.MembraneVein);
        return layer;
    }
}
