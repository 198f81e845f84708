using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// ropeSegment: one link of a hanging liana rope, 0.25 units wide. Two twisted strands cross every
/// 5 px and the picture is 15 px tall, so segments stacked end to end join without a seam.
/// </summary>
public static class RopeSegment
{
    private const int Width = 6, Height = 15;
    private const int Twist = 5;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Width, Height);
        var rope = new PieceLayer(Width, Height);

        // Run the strands past both ends so neither end gets a cap or an outline.
        rope.Shade(Box(1, -3, Width - 1, Height + 3), PropColors.Rope, 2, 0.05, (x, y) =>
        {
            int phase = ((x + y) % Twist + Twist) % Twist;
            return phase == 0 ? -0.45 : phase == 1 ? 0.12 : 0;
        });

        // A liana greens where it twists: a leaf bud every link, always on the same side.
        rope.Dot(3, 7, Palette.Leaf[2]).Dot(4, 7, Palette.Leaf[3]).Dot(4, 6, Palette.Leaf[4]);
        rope.CommitTo(canvas, Palette.Outline);
        return new PropSprite("ropeSegment", canvas, 3, 0,
            "Pivot is the top-centre; hang each link from the previous one's bottom at 0.625 units (0.6 overlaps by under a pixel). "
            + "Collider: a trigger box 0.25×0.6 at (0, -0.3) for the explorer to grab.");
    }
}
