using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Builds hurler.png: the shaggy highland ape crouched on its rock, mallet ready, and its overarm hurl.</summary>
public static class HurlerSheet
{
    public static readonly ShooterLayout Layout = new()
    {
        Name = "hurler",
        Summary = "Shaggy highland ape crouched on a rock, throwing wooden mallets.",
        CellWidth = 60,
        CellHeight = 56,
        CentreX = 28,
        BodyWidth = 36,
        BodyHeight = 38,
        Throws = "woodMallet",
        IdleFps = 6,
        AttackFps = 10,
    };

    // The ape bounces on its haunches between breaths, px.
    private const double Bob = 1;

    public static SpriteSheet Build(string animationsFolder)
    {
        var idle = ThrowMotion.Idle(4, Bob).Select(HurlerPainter.Paint).ToList();
        var attack = ThrowMotion.Attack(Bob).Select(HurlerPainter.Paint).ToList();
        var sheet = ShooterSheet.Build(Layout, idle, attack, ThrowMotion.AttackNames, animationsFolder);
        sheet.Note("The rock is part of the sprite: its flat base is the cell's bottom row, so the feet offset above is where the rock meets the ground.");
        return sheet;
    }
}
