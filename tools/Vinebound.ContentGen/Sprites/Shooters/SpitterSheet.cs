/*
 * Turns a list of frog poses into the spitter's sheet: SpitterPainter paints each pose, and
 * ShooterSheet lays out the frames and saves the graph. The painter reads Layout and Mouth back
 * from here, so changing either alters the drawing as well as the notes.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Builds spitter.png: the big poison frog breathing through its throat sac, and the spit of a seed.</summary>
public static class SpitterSheet
{
    public static readonly ShooterLayout Layout = new()
    {
        Name = "spitter",
        Summary = "Big poison frog squatting, spitting poison seeds.",
        CellWidth = 48,
        CellHeight = 32,
        CentreX = 22,
        BodyWidth = 31,
        BodyHeight = 24,
        Throws = "seed",
        IdleFps = 6,
        AttackFps = 10,
    };

    /// <summary>Where the seed leaves the mouth, cell px.</summary>
    public static readonly (int X, int Y) Mouth = (40, 17);

    /// <summary>
    /// One name per pose in Build's attack array, in the same order.
    /// </summary>
    private static readonly string[] AttackNames = ["rearing, sac blown", "the spit", "spray thinning", "mouth closing", "settling"];

    public static SpriteSheet Build(string animationsFolder)
    {
        var idle = Enumerable.Range(0, 6).Select(i =>
        {
            // Runs 0, 0.25, 0.75, 1, 0.75, 0.25 over the six frames, so the loop closes smoothly;
            // the negative bob lifts the body as the sac fills.
            double sac = 0.5 - (0.5 * Math.Cos(i / 6.0 * Math.Tau));
            return SpitterPainter.Paint(new() { Sac = sac * 0.55, BobY = sac * -0.6 });
        }).ToList();
        // The spit sits at index 1 to match the layout's default ReleaseFrame; moving it means
        // setting that too.
        SpitterPose[] attack =
        [
            new() { Sac = 1, Rear = -0.12, BobY = -1, Flare = true },
            new() { Sac = 0.3, Gape = 1, Rear = 0.04, Spray = 0.3, Flare = true },
            new() { Sac = 0.1, Gape = 0.8, Rear = 0.06, Spray = 0.7 },
            new() { Sac = 0.1, Gape = 0.3, Rear = 0.02, BobY = 0.4 },
            new() { Sac = 0.2, BobY = 0.2 },
        ];
        var sheet = ShooterSheet.Build(Layout, idle, [.. attack.Select(SpitterPainter.Paint)], AttackNames, animationsFolder);
        sheet.Note($"The seed leaves the mouth at ({Mouth.X}, {Mouth.Y}) px, {Mouth.X - Layout.CentreX} px ahead of and {Layout.PivotY - Mouth.Y} px above the pivot.");
        return sheet;
    }
}
