using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>
/// hornet.png: an armoured flying beetle, facing right, four 32×24 frames. The wing cases stand
/// open and the membranes beat beneath them; the horn leads the way.
/// </summary>
public static class HornetSheet
{
    private const int Width = 32, Height = 24;

    // Membrane angle per frame (radians, positive is raised) and the body's bob in pixels.
    private static readonly double[] WingAngle = [1.0, 0.3, -0.4, 0.3];
    private static readonly double[] Bob = [0.5, 0, -0.5, 0];

    public static CreatureArt Build()
    {
        var frames = Enumerable.Range(0, 4).Select(i => Paint(WingAngle[i], Bob[i]));
        var sheet = CreatureStrip.Build("hornet.png", "Armoured horned beetle flying, facing right; four 32×24 cells.",
            [.. CreatureStrip.Named("fly", frames)]);
        sheet.Note("Pivot (16, 13) is the middle of the shell. Loop 0–3 at 14 fps; the shell never moves, only the wings and a 1 px bob.");
        return new CreatureArt("hornet", sheet, new AnimationGraph("sprites/hornet.png", Width, Height, 16, 13, [new("fly", [0, 1, 2, 3], 14)]));
    }

    private static Canvas Paint(double wing, double bob)
    {
        var canvas = new Canvas(Width, Height);
        Sdf Place(Sdf s) => s.Offset(0, bob);

        Membrane(Place, wing + 0.3).CommitTo(canvas, Palette.Outline);

        var legs = new PieceLayer(Width, Height);
        foreach (double x in new[] { 11.5, 15.0, 18.5 })
        {
            double foot = x + ((x - 15) * 0.4);
            legs.Shade(Place(Union(Capsule(x, 16, foot - 1.5, 19, 0.7), Capsule(foot - 1.5, 19, foot - 0.5, 21.5, 0.6))), CreatureColors.Chitin, 1, 0.15);
        }

        legs.CommitTo(canvas, Palette.Outline);

        var body = new PieceLayer(Width, Height);
        Sdf belly = Ellipse(14, 14.5, 9, 4.6);
        body.Shade(Place(belly), CreatureColors.Chitin, 2.5, 0.1);
        body.Shade(Place(belly.Intersect(Box(0, 16.5, 32, 24))), CreatureColors.Hot.Slice(0, 2), 2, 0.1);

        // Head and the curved horn, with a hot tip so the business end reads first.
        Sdf head = Ellipse(23.2, 14.2, 3.8, 3.4);
        body.Shade(Place(head), CreatureColors.Shell, 2.5, 0.05);
        Sdf horn = Union(Capsule(24.5, 12, 27.5, 8.5, 1.5, 1.0), Capsule(27.5, 8.5, 28.5, 5.2, 1.0, 0.4));
        body.Shade(Place(horn), CreatureColors.Shell, 1.2, 0.15);
        body.Shade(Place(horn.Intersect(Box(26, 3, 31, 8))), CreatureColors.Ember, 1, 0.1);
        body.Shade(Place(Polygon(25.6, 15.6, 29.6, 16.2, 26, 18.2)), Palette.Bone, 1, 0.05);
        EnemyEye.Paint(body, Place, 24.2, 13.6, 1.5, 0.5);
        body.CommitTo(canvas, Palette.Outline);

        // Open wing case: a glossy dome tilted up at the back, rimmed with hot red.
        var shell = new PieceLayer(Width, Height);
        Sdf elytron = Ellipse(13.5, 11.5, 8.6, 4.6).Intersect(Box(0, 0, 32, 13.8)).Rotate(20, 12.5, 0.28);
        shell.Shade(Place(elytron), CreatureColors.Shell, 3, 0.1);
        Sdf rim = elytron.Subtract(Ellipse(13.5, 11.2, 7.4, 3.6).Rotate(20, 12.5, 0.28));
        shell.Shade(Place(rim.Intersect(Box(0, 10, 32, 20).Rotate(20, 12.5, 0.28))), CreatureColors.Ember.Slice(0, 3), 1, 0.1);
        shell.Flat(Place(Circle(12, 9.3, 1.1)), CreatureColors.Ember[2]);
        shell.Flat(Place(Circle(16.4, 10.2, 0.9)), CreatureColors.Ember[2]);
        shell.Flat(Place(Capsule(9, 9.5, 13, 7.6, 0.5)), CreatureColors.Shell.Lightest);
        shell.CommitTo(canvas, Palette.Outline);

        Membrane(Place, wing).CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    /// <summary>A long see-through flight wing hinged under the front of the wing case.</summary>
    private static PieceLayer Membrane(Func<Sdf, Sdf> place, double angle)
    {
        var layer = new PieceLayer(Width, Height);
        const double RootX = 17, RootY = 10;
        Sdf wing = Ellipse(RootX - 8, RootY, 9, 2.4).Rotate(RootX, RootY, angle);
        layer.Flat(place(wing), CreatureColors.Membrane);
        layer.Flat(place(wing.Intersect(Capsule(RootX, RootY - 1.2, RootX - 15, RootY - 1.2, 0.45).Rotate(RootX, RootY, angle))), CreatureColors.MembraneVein);
        return layer;
    }
}
