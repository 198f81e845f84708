using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Builds hammerer.png: the squat stone-carver breathing over his hammer, and his overarm hurl.</summary>
public static class HammererSheet
{
    public static readonly ShooterLayout Layout = new()
    {
        Name = "hammerer",
        Summary = "Squat stone-carver brute who hurls stone hammers from a ledge.",
        CellWidth = 56,
        CellHeight = 56,
        CentreX = 26,
        BodyWidth = 34,
        BodyHeight = 38,
        Throws = "stoneHammer",
        IdleFps = 6,
        AttackFps = 10,
    };

    // How far the heavy body sinks between breaths and into the throw, px.
    private const double Bob = 1;

    public static SpriteSheet Build(string animationsFolder)
    {
        var idle = ThrowMotion.Idle(4, Bob).Select(HammererPainter.Paint).ToList();
        var attack = ThrowMotion.Attack(Bob).Select(HammererPainter.Paint).ToList();
        return ShooterSheet.Build(Layout, idle, attack, ThrowMotion.AttackNames, animationsFolder);
    }
}
