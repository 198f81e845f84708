using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// raftPlatform: a small bamboo raft, 2.5×0.5 units. Its poles run away from the viewer, so their
/// hollow ends show in a row; a long pole across the top binds them, lashed at both ends and the middle.
/// </summary>
public static class RaftPlatform
{
    private const int Width = 60, Height = 12;

    // Pole ends: how many, their radius and the row of their centres.
    private const int Poles = 10;
    private const double PoleRadius = 2.6, PoleRow = 7.6;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Width, Height);
        // Each end is outlined on its own, so neighbours stay apart.
        for (int i = 0; i < Poles; i++)
        {
            var ends = new PieceLayer(Width, Height);
            double cx = 3.6 + (i * 5.9);
            double cy = PoleRow + (Noise.Value(i, 0, 241) > 0.6 ? 0.4 : 0);
            ends.Shade(Circle(cx, cy, PoleRadius), PropColors.Bamboo, 2, 0.05);
            ends.Shade(Circle(cx, cy, 1.3), PropColors.Bamboo.Slice(0, 2), 1, -0.2);
            ends.CommitTo(canvas, Palette.Outline);
        }

        var binder = new PieceLayer(Width, Height);
        binder.Shade(Box(1, 1, Width - 1, 5, 2), PropColors.Bamboo, 2, 0.1, (x, y) => y == 2 ? 0.15 : 0);
        foreach (int jx in new[] { 15, 41 })
        {
            binder.Dot(jx, 2, PropColors.Bamboo[1]).Dot(jx, 3, PropColors.Bamboo[1]).Dot(jx + 1, 2, PropColors.Bamboo[5]).Dot(jx + 1, 3, PropColors.Bamboo[5]);
        }

        foreach (double x in new[] { 6.5, 30.5, 53.5 })
        {
            PropStrokes.Lashing(binder, x, 1, 9.5);
        }

        binder.CommitTo(canvas, Palette.Outline);
        return new PropSprite("raftPlatform", canvas, 30, 6,
            "Pivot is the raft's centre; the deck is row 1. Collider: box 2.5×0.5 at (0, 0).");
    }
}
