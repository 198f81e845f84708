using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>
/// butterfly.png: a big blue butterfly, harmless scenery, seen from the front in 16×16 cells: four
/// flutter frames and two resting frames with the wings almost shut, slowly opening.
/// </summary>
public static class ButterflySheet
{
    private const int Size = 16;
    private const double MidX = 8;

    // Wing spread per frame: 1 is fully open, small values nearly closed over the back.
    private static readonly double[] Spread = [1.0, 0.6, 0.22, 0.6, 0.25, 0.5];

    public static CreatureArt Build()
    {
        var frames = Spread.Select((s, i) => (i < 4 ? $"flutter {i}" : $"rest {i - 4}", Paint(s, i >= 4))).ToList();
        var sheet = CreatureStrip.Build("butterfly.png", "Blue butterfly, front view; 16×16 cells: flutter 0–3, rest 4–5 (harmless scenery).", frames);
        sheet.Note("Pivot (8, 8) is the middle of the body; at rest the body's tip is on row 12, 4 px below the pivot, so set it "
            + "that far above a flower top. Flutter loops 0–3 at 12 fps; rest alternates 4–5 at 2 fps while `resting` is true.");
        var graph = new AnimationGraph("sprites/butterfly.png", Size, Size, 8, 8, [new("flutter", [0, 1, 2, 3], 12), new("rest", [4, 5], 2)])
        {
            Switches = [new("flutter", "rest", "resting", true), new("rest", "flutter", "resting", false)],
        };
        return new CreatureArt("butterfly", sheet, graph);
    }

    private static Canvas Paint(double spread, bool resting)
    {
        var canvas = new Canvas(Size, Size);
        double bob = resting ? 0 : (1 - spread) * 0.8;
        Sdf Place(Sdf s) => s.Offset(0, bob);

        var back = new PieceLayer(Size, Size);
        back.Flat(Place(Union(Capsule(MidX - 0.4, 4.6, MidX - 2.6, 1.2, 0.3), Capsule(MidX + 0.4, 4.6, MidX + 2.6, 1.2, 0.3))), Palette.Purple[0]);
        back.Shade(Place(Circle(MidX, 5.4, 1.3)), Palette.Purple, 1, 0.15);
        back.CommitTo(canvas, Palette.Outline);

        Wings(Place, spread).CommitTo(canvas, Palette.Outline);

        // The body sits over the wing roots, so it shows even with the wings shut.
        var body = new PieceLayer(Size, Size);
        body.Shade(Place(Capsule(MidX, 6.6, MidX, 11.6, 0.8, 0.5)), Palette.Purple, 1, 0.2);
        canvas.Blit(body.Canvas, 0, 0);
        return canvas;
    }

    /// <summary>
    /// Both wing pairs squeezed toward the body by <paramref name="spread"/> to flap: bright blue in
    /// a soft dark rim with pale dots, all round, nothing sharp.
    /// </summary>
    private static PieceLayer Wings(Func<Sdf, Sdf> place, double spread)
    {
        var layer = new PieceLayer(Size, Size);
        Sdf Flap(Sdf w) => place((x, y) => w(MidX + ((x - MidX) / spread), y) * spread);
        Sdf fore = Ellipse(MidX + 3.7, 5.0, 3.5, 2.7).Rotate(MidX, 7, -0.45);
        Sdf hind = Ellipse(MidX + 2.7, 9.8, 2.5, 2.3);
        Sdf right = fore.Union2(hind);
        Sdf left = (x, y) => right((2 * MidX) - x, y);
        foreach (Sdf wing in new[] { left, right })
        {
            layer.Flat(Flap(wing), Palette.Purple[0]);
            layer.Shade(Flap((x, y) => wing(x, y) + 0.9), CreatureColors.Morpho.Slice(1, 4), 2.5, 0.05);
        }

        foreach (int side in new[] { -1, 1 })
        {
            layer.Flat(Flap(Circle(MidX + (side * 6.4), 2.6, 0.5)), Palette.White);
        }

        return layer;
    }
}
