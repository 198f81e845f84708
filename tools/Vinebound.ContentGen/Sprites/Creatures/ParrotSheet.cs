/*
 * Builds the parrot's sheet and a looping animation graph from six phases of one wing beat. For
 * each phase, Paint derives a wing angle and a body bob, then commits the far wing, the body and
 * the near wing in that order, so the body sits between the wings. Wing serves for both and
 * receives the same Place function as the body, so the shoulders stay attached while everything
 * bobs.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>
/// parrot.png: a harmless blue-and-gold parrot flying right, six 32×24 wing-beat frames. Round
/// head, calm dark eye, soft gold breast: scenery, nothing hot.
/// </summary>
public static class ParrotSheet
{
    private const int Width = 32, Height = 24;
    private const int Frames = 6;

    public static CreatureArt Build()
    {
        var frames = Enumerable.Range(0, Frames).Select(i => Paint(i * Math.Tau / Frames));
        var sheet = CreatureStrip.Build("parrot.png", "Blue-and-gold parrot flying, facing right; six 32×24 cells (harmless scenery).",
            [.. CreatureStrip.Named("fly", frames)]);
        sheet.Note("Pivot (16, 12) is the middle of the body. Loop 0–5 at 10 fps; frame 0 has the wings highest.");
        // The frame indices are written out by hand, so a change to Frames needs this list changed
        // too.
        return new CreatureArt("parrot", sheet, new AnimationGraph("sprites/parrot.png", Width, Height, 16, 12, [new("fly", [0, 1, 2, 3, 4, 5], 10)]));
    }

    private static Canvas Paint(double phase)
    {
        var canvas = new Canvas(Width, Height);

        // Wings hinge at the shoulder; the body rides up as they push down.
        double wing = Math.Cos(phase) * 1.1;
        // The bob runs a quarter turn out of step with the wing: it is zero at frames 0 and 3,
        // where the wing reaches 1.1 and -1.1 rad and turns back, and about 0.69 px either way on
        // the other four.
        double bob = Math.Sin(phase) * 0.8;
        Sdf Place(Sdf s) => s.Offset(0, bob);

        // The extra 0.35 rad and the darker shade set the far wing apart from the near one, which
        // would otherwise hide more of it.
        Wing(Place, wing + 0.35, -0.12).CommitTo(canvas, Palette.Outline);

        var body = new PieceLayer(Width, Height);
        Sdf tail = Polygon(11, 12, 0.6, 15.5, 0.8, 17.6, 11.5, 14.8);
        body.Shade(Place(tail), CreatureColors.ParrotBlue, 1.2, 0.05);
        body.Flat(Place(tail.Intersect(Box(0, 16, 6, 20))), Palette.Gold[3]);
        Sdf trunk = Ellipse(15, 13, 6.5, 4.2).Rotate(15, 13, 0.12);
        body.Shade(Place(trunk), CreatureColors.ParrotBlue, 3, 0.1);
        body.Shade(Place(trunk.Intersect(Ellipse(17, 16, 6, 3.6))), Palette.Gold.Slice(2, 5), 2, 0.05);

        Sdf head = Circle(22, 10, 4.2);
        body.Shade(Place(head), CreatureColors.ParrotBlue, 3, 0.12);
        body.Shade(Place(head.Intersect(Box(17, 5, 27, 8.4))), Palette.Leaf.Slice(3, 5), 2, 0.1);
        body.Shade(Place(Ellipse(23.6, 10.8, 2.4, 2.1)), Palette.Bone.Slice(3, 4), 1, 0.1);

        // The beak curls down round a pale cere; a round eye with a bright catchlight looks calm.
        Sdf beak = Union(Circle(26.6, 11.2, 2.2), Capsule(27.2, 11.6, 28.3, 14, 1.1, 0.4));
        body.Shade(Place(beak), Palette.Metal.Slice(0, 3), 1.4, 0.05);
        body.Flat(Place(Circle(23.4, 9.6, 1.2)), Palette.Outline);
        body.Flat(Place(Box(23.2, 9.0, 23.9, 9.7)), Palette.White);
        body.CommitTo(canvas, Palette.Outline);

        Wing(Place, wing, 0).CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    /// <summary>A rounded wing with gold coverts and blue flight feathers fanned at the tip.</summary>
    private static PieceLayer Wing(Func<Sdf, Sdf> place, double angle, double shade)
    {
        var layer = new PieceLayer(Width, Height);
        const double RootX = 17, RootY = 11;
        // The wing turns about its hinge first and is moved by the bob afterwards. In the reverse
        // order the bob itself would be rotated, and the hinge would slip against the body.
        Sdf Swing(Sdf s) => place(s.Rotate(RootX, RootY, angle));
        Sdf wing = Union(Ellipse(RootX - 5, RootY - 0.5, 6.4, 2.8), Ellipse(RootX - 10, RootY - 1, 3.6, 2.2));
        layer.Shade(Swing(wing), CreatureColors.ParrotBlue, 2, 0.1 + shade);
        layer.Shade(Swing(wing.Intersect(Box(RootX - 6, 0, RootX + 2, 40))), CreatureColors.ParrotBlue.Slice(2, 4), 1.5, 0.05 + shade);
        for (int f = 0; f < 3; f++)
        {
            // Three feather lines, 2.2 px apart, swing with the wing and are clipped to it so that
            // no end pokes past its edge.
            layer.Flat(Swing(Capsule(RootX - 9 + (f * 2.2), RootY - 2.4, RootX - 11.8 + (f * 2.2), RootY + 1, 0.35)).Intersect(Swing(wing)), CreatureColors.ParrotBlue[0]);
        }

        return layer;
    }
}
