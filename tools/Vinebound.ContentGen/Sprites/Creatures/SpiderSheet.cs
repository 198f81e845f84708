/*
 * Builds the spider's sheet, its animation graph and a separate atlas sprite for the thread. Paint
 * draws silk, legs, body and fangs in that order, so the body covers the silk's lower end and the
 * leg roots. Only the legs depend on the phase; the rest is drawn alike in each frame. Hairy
 * roughens the outlines of the abdomen and head, and Leg adds one limb to a layer shared by all
 * eight.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>
/// spider.png: a big hairy spider hanging head-down on its silk, seen from the front, four 32×28
/// frames of twitching legs, plus the 2×24 thread that tiles upward to the canopy.
/// </summary>
public static class SpiderSheet
{
    private const int Width = 32, Height = 28;
    private const double Mid = 16;

    // Thread sprite size; it sits in its own column past the last frame.
    private const int ThreadWidth = 2, ThreadHeight = 24, ThreadX = (Width * 4) + 3;

    public static CreatureArt Build()
    {
        var frames = Enumerable.Range(0, 4).Select(i => Paint(i * Math.Tau / 4));
        // The extra 8 px make the sheet 136 wide. The thread occupies x = 131 to 132, which leaves
        // 3 clear pixels on each side of it.
        var sheet = CreatureStrip.Build("spider.png", "Hairy spider hanging on its thread, front view; four 32×28 cells, then the thread.",
            [.. CreatureStrip.Named("hang", frames)], extraWidth: 8);
        sheet.Place(SpiderThread.Paint(ThreadWidth, ThreadHeight), ThreadX, 0, "spiderThread (tiles vertically)");
        sheet.Note("Pivot (16, 14) is the middle of the body; the silk leaves the cell's top edge at x = 15–16, so stack "
            + "`spider/spiderThread` (pivot at its top-centre, 1 unit tall) upward from the cell's top to the anchor. "
            + "Loop 0–3 at 8 fps. Seen from the front, it needs no flipping.");
        // This takes the last region, so it must follow the thread's Place call with nothing else
        // placed in between.
        var region = sheet.Regions[^1];
        return new CreatureArt("spider", sheet, new AnimationGraph("sprites/spider.png", Width, Height, 16, 14, [new("hang", [0, 1, 2, 3], 8)]))
        {
            AtlasSprites = [new AtlasSprite("spiderThread", region, 1, 0)],
        };
    }

    private static Canvas Paint(double phase)
    {
        var canvas = new Canvas(Width, Height);
        // The silk is blitted rather than committed with an outline colour, so it stays a bare
        // two-pixel line down the middle of the cell.
        var silk = new PieceLayer(Width, Height);
        silk.Canvas.FillRect(15, 0, 1, 6, CreatureColors.Silk);
        silk.Canvas.FillRect(16, 0, 1, 6, CreatureColors.SilkShade);
        canvas.Blit(silk.Canvas, 0, 0);

        var legs = new PieceLayer(Width, Height);
        for (int i = 0; i < 4; i++)
        {
            // Each pair of legs is 1.7 rad out of step with the one before, so the pairs do not
            // twitch in unison.
            double twitch = Math.Sin(phase + (i * 1.7)) * 0.9;
            foreach (int side in new[] { -1, 1 })
            {
                // The sign is flipped between the sides, so as one tip drops its partner rises,
                // while both drift the same way sideways.
                Leg(legs, side, i, side < 0 ? twitch : -twitch);
            }
        }

        legs.CommitTo(canvas, Palette.Outline);

        var body = new PieceLayer(Width, Height);
        // The fur noise depends on the pixel and a fixed seed, not on the phase, so the coat does
        // not flicker between frames.
        Func<int, int, double> fur = (x, y) => (Noise.Value(x, y, 61) - 0.5) * 0.35;
        Sdf abdomen = Hairy(Ellipse(Mid, 10.5, 6.8, 6.2), 71);
        body.Shade(abdomen, CreatureColors.Hair, 4, 0.1, fur);

        // A hot hourglass down the abdomen: the warning a player learns to read.
        Sdf hourglass = Polygon(Mid - 2.6, 5.6, Mid + 2.6, 5.6, Mid + 0.7, 10.4, Mid + 2.6, 15, Mid - 2.6, 15, Mid - 0.7, 10.4);
        // The clipping ellipse is about 1 px smaller all round than the abdomen, which rounds the
        // hourglass's corners and leaves a rim of fur.
        body.Shade(hourglass.Intersect(Ellipse(Mid, 10.5, 5.6, 5.2)), CreatureColors.Ember.Slice(1, 3), 1.5, 0.1);

        Sdf head = Hairy(Ellipse(Mid, 19.2, 5.4, 4.6), 73);
        body.Shade(head, CreatureColors.Hair, 3, 0.15, fur);
        // Opposite brow slopes make the two main eyes mirror images about Mid.
        EnemyEye.Paint(body, Mid - 2.1, 19, 1.4, -0.6);
        EnemyEye.Paint(body, Mid + 2.1, 19, 1.4, 0.6);
        body.Flat(Circle(Mid - 4, 17.4, 0.6), CreatureColors.Ember[3]);
        body.Flat(Circle(Mid + 4, 17.4, 0.6), CreatureColors.Ember[3]);
        body.Flat(Circle(Mid - 1, 16.4, 0.5), CreatureColors.Ember[3]);
        body.Flat(Circle(Mid + 1, 16.4, 0.5), CreatureColors.Ember[3]);
        body.CommitTo(canvas, Palette.Outline);

        var fangs = new PieceLayer(Width, Height);
        fangs.Shade(Polygon(Mid - 2.6, 22.2, Mid - 0.4, 22.2, Mid - 1.2, 26.2), Palette.Bone, 1, 0.05);
        fangs.Shade(Polygon(Mid + 0.4, 22.2, Mid + 2.6, 22.2, Mid + 1.2, 26.2), Palette.Bone, 1, -0.05);
        fangs.CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    /// <summary>One leg: up and out to a high knee, then down to the tip; <paramref name="twitch"/> swings the tip.</summary>
    private static void Leg(PieceLayer layer, int side, int index, double twitch)
    {
        // A higher index sets the leg lower and wider. On the right side without twitch, index 0
        // has its knee at (25, 5) and tip at (29, 12); index 3 has them at (29.2, 17.6) and (30.8,
        // 25.2). The full 0.9 px twitch brings that last tip to about x = 31.3, just inside the 32
        // px cell.
        double rootY = 17.5 + (index * 1.0);
        double kneeX = Mid + (side * (9 + (index * 1.4))), kneeY = 5 + (index * 4.2);
        double tipX = Mid + (side * (13 + (index * 0.6))) + (side * twitch * 0.6), tipY = 12 + (index * 4.4) + twitch;
        Sdf upper = Capsule(Mid + (side * 3), rootY, kneeX, kneeY, 0.9, 0.75);
        Sdf lower = Capsule(kneeX, kneeY, tipX, tipY, 0.7, 0.4);
        layer.Shade(upper, CreatureColors.Hair.Slice(1, 4), 1, 0.15);
        layer.Shade(lower, CreatureColors.Hair.Slice(1, 4), 1, 0.1);
        layer.Flat(Circle(kneeX, kneeY, 0.8), CreatureColors.Ember[1]);
    }

    /// <summary>Roughens a shape's rim so it reads as fur rather than a smooth shell.</summary>
    private static Sdf Hairy(Sdf shape, int seed) =>
        (x, y) => shape(x, y) + ((Noise.Value((int)Math.Floor(x), (int)Math.Floor(y), seed) - 0.5) * 0.7);
}
