/*
 * Turns a handful of breath, aim and recoil values into the hunter's idle loop and five-frame
 * shot. Build fills the poses, has BlowgunnerPainter paint each one, and passes both lists with
 * Layout to ShooterSheet. It then adds a note giving the dart's spawn point relative to the pivot.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Builds blowgunner.png: the masked hunter crouched behind his long blowgun, breathing, and the puff of a shot.</summary>
public static class BlowgunnerSheet
{
    public static readonly ShooterLayout Layout = new()
    {
        Name = "blowgunner",
        Summary = "Masked tribal hunter crouched with a long blowgun.",
        CellWidth = 60,
        CellHeight = 44,
        CentreX = 21,
        BodyWidth = 29,
        BodyHeight = 38,
        Throws = "dart",
        IdleFps = 6,
        AttackFps = 10,
    };

    /// <summary>Where the dart leaves the tube at rest, cell px (the muzzle, on the tube's axis).</summary>
    public static readonly (int X, int Y) Muzzle = (57, 16);

    /// <summary>
    /// One name per attack pose, in the order of the array in Build; adding or moving a pose means
    /// changing both.
    /// </summary>
    private static readonly string[] AttackNames = ["deep breath, aim", "the shot, a puff at the muzzle", "puff spreading", "puff fading", "lowering the breath"];

    public static SpriteSheet Build(string animationsFolder)
    {
        var idle = Enumerable.Range(0, 4).Select(i =>
        {
            // Four quarter turns, so a fifth frame would equal the first and the loop closes.
            // Frame 1 has phase π/2, giving breath 0.5, BobY 0.4 and Aim 0.03.
            double phase = i / 4.0 * Math.Tau;
            double breath = 0.5 - (0.5 * Math.Cos(phase));
            return BlowgunnerPainter.Paint(new() { Breath = breath, BobY = (1 - breath) * 0.8, Aim = Math.Sin(phase) * 0.03 });
        }).ToList();
        BlowgunnerPose[] attack =
        [
            new() { Breath = 1, BobY = -0.5, Aim = -0.03, Flare = true },
            new() { Breath = 0.2, Recoil = 1.2, Aim = -0.05, Puff = 0.2, Flare = true },
            new() { Breath = 0, Recoil = 0.6, Aim = -0.02, Puff = 0.55 },
            new() { Breath = 0.1, BobY = 0.4, Puff = 0.85 },
            new() { Breath = 0.3, BobY = 0.6 },
        ];
        var sheet = ShooterSheet.Build(Layout, idle, [.. attack.Select(BlowgunnerPainter.Paint)], AttackNames, animationsFolder);
        sheet.Note($"The blowgun's muzzle is at ({Muzzle.X}, {Muzzle.Y}) px, {Muzzle.X - Layout.CentreX} px ahead of and {Layout.PivotY - Muzzle.Y} px above the pivot: spawn the dart there.");
        return sheet;
    }
}
