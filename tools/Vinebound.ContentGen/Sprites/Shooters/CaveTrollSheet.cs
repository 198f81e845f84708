using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Builds caveTroll.png: the hulking troll heaving for breath, axe in fist, and its overarm throw.</summary>
public static class CaveTrollSheet
{
    public static readonly ShooterLayout Layout = new()
    {
        Name = "caveTroll",
        Summary = "Hulking grey cave troll with glowing eyes who hurls axes.",
        CellWidth = 72,
        CellHeight = 64,
        CentreX = 33,
        BodyWidth = 43,
        BodyHeight = 48,
        Throws = "axe",
        IdleFps = 5,
        AttackFps = 10,
    };

    // The big body heaves further with each breath than the smaller throwers', px.
    private const double Bob = 1.5;

    public static SpriteSheet Build(string animationsFolder)
    {
        var idle = ThrowMotion.Idle(4, Bob).Select(CaveTrollPainter.Paint).ToList();
        var attack = ThrowMotion.Attack(Bob).Select(CaveTrollPainter.Paint).ToList();
        return ShooterSheet.Build(Layout, idle, attack, ThrowMotion.AttackNames, animationsFolder);
    }
}
