/*
 * Supplies the poses and layout for the cobra's sheet. Build samples Slither at eight phases and
 * takes four fixed poses from Strike, then CobraPainter draws them and EnemySheet assembles the
 * result. CobraPainter also sizes its canvas from Layout.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Builds cobra.png: an eight-frame slither with the hood up, and a four-frame strike.</summary>
public static class CobraSheet
{
    public static readonly EnemyLayout Layout = new()
    {
        Name = "cobra",
        Summary = "Hooded cobra.",
        CellWidth = 48,
        CellHeight = 36,
        CentreX = 22,
        BodyWidth = 34,
        BodyHeight = 26,
        WalkFlag = "medusawalk",
        AttackFlag = "medusaAttack",
        WalkFps = 10,
        AttackFps = 10,
    };

    /// <summary>
    /// Matched by position to the poses in Strike.
    /// </summary>
    private static readonly string[] AttackNames = ["drawn back, hissing", "strike, the hit", "fully extended", "recoiling"];

    public static SpriteSheet Build(string animationsFolder)
    {
        var walk = Enumerable.Range(0, 8).Select(i => CobraPainter.Paint(Slither(i / 8.0 * Math.Tau, i))).ToList();
        var attack = Strike().Select(CobraPainter.Paint).ToList();
        return EnemySheet.Build(Layout, walk, attack, AttackNames, animationsFolder);
    }

    /// <summary>
    /// Wave, head sway and pitch each complete one turn over the eight frames, so the loop closes.
    /// The tongue flicks on frames 1 and 5.
    /// </summary>
    private static CobraPose Slither(double phase, int index) => new()
    {
        Wave = phase,
        Head = (32 + (Math.Sin(phase) * 1.2), 10 + (Math.Cos(phase) * 0.7)),
        HeadAngle = Math.Sin(phase) * 0.06,
        Tongue = index % 4 == 1,
    };

    /// <summary>
    /// Gape above 0.5 lights the eye and above 0.1 bares the fangs, so the first two frames have
    /// both and the last two only the fangs.
    /// </summary>
    private static CobraPose[] Strike() =>
    [
        new() { Wave = 0.4, Head = (26.5, 8.5), HeadAngle = -0.25, Gape = 0.7 },
        new() { Wave = 0.8, Head = (40, 17), HeadAngle = 0.45, Gape = 1, Strike = true },
        new() { Wave = 1.0, Head = (41, 19), HeadAngle = 0.55, Gape = 0.4 },
        new() { Wave = 1.2, Head = (34, 12), HeadAngle = 0.1, Gape = 0.2 },
    ];
}
