/*
 * Lays the beast's nineteen frames in one row and describes them in the sheet's note. Build
 * gathers poses from Walk, Attack and Death, has BossPainter paint each into its cell, then hands
 * the three clip lengths to BossGraph. The order in which the clips are joined fixes the cell
 * numbers, and the note spells those out as plain text, so adding or moving a frame means editing
 * that text as well.
 */
using System.Globalization;
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;

namespace Vinebound.ContentGen.Sprites.Boss;

/// <summary>
/// Builds boss.png: the ancient stone beast of the temple. Eight stamping walk frames, five of
/// rearing up and breathing fire, six of cracking apart into a smouldering heap.
/// </summary>
public static class BossSheet
{
    public static readonly EnemyLayout Layout = new()
    {
        Name = "boss",
        Summary = "The temple's ancient stone beast.",
        CellWidth = BossPainter.Width,
        CellHeight = BossPainter.Height,
        CentreX = 50,
        BodyWidth = 66,
        BodyHeight = 84,
        WalkFlag = "m_w",
        AttackFlag = "m_att",
        WalkFps = 8,
        AttackFps = 8,
    };

    public const string DeadFlag = "dead";
    public const double DeathFps = 7;

    // Walk tuning in pixels: stride either side of each hip and how high a foot lifts.
    private const double Stride = 8, Lift = 5, AnkleY = 97;

    public static SpriteSheet Build(string animationsFolder)
    {
        // Eight phases an eighth of a turn apart; the full turn is left out because it would
        // repeat frame 0 and make the loop stutter.
        var walk = Enumerable.Range(0, 8).Select(i => Walk(i / 8.0 * Math.Tau, i)).ToList();
        var attack = Attack();
        var death = Death();
        var frames = walk.Select((p, i) => ($"walk {i}", p))
            .Concat(attack.Select((p, i) => ($"attack {i}", p)))
            .Concat(death.Select((p, i) => ($"death {i}", p)))
            .ToList();
        var sheet = new SpriteSheet("boss.png", Layout.CellWidth * frames.Count, Layout.CellHeight,
            Invariant($"{Layout.Summary} One row of {Layout.CellWidth}×{Layout.CellHeight} cells, facing right."));
        for (int i = 0; i < frames.Count; i++)
        {
            sheet.PlaceCell(BossPainter.Paint(frames[i].p), i, frames.Count, frames[i].Item1);
        }

        // Measured on the third attack frame, where the fire first bursts out at 0.9. This
        // Placement has to match the one BossPainter.Paint builds, or the noted point drifts away
        // from the drawn maw.
        var maw = BossHead.Maw(new Placement(BossPainter.HipX, BossPainter.HipY, attack[2].Lean, 0, attack[2].BobY + BossPainter.Headroom), attack[2]);
        // Sizes are divided by 24 px per unit, so a 66×84 body reads 2.75×3.5. The collider size
        // and the frame ranges are literal text and do not follow Layout or the clip lengths.
        sheet.Note(string.Join(' ',
            Invariant($"Pivot ({Layout.CentreX}, {Layout.PivotY}); the feet rest on the cell's bottom row, {Layout.FeetBelowPivot} px = {Layout.FeetBelowPivot / 24.0:0.##} units below the pivot."),
            Invariant($"Body about {Layout.BodyWidth}×{Layout.BodyHeight} px ({Layout.BodyWidth / 24.0:0.##}×{Layout.BodyHeight / 24.0:0.##} units; horns reach a little higher):"),
            Invariant($"a box collider 2.6×3.4 at offset (0, 0) fits it. Fire leaves the maw at ({(maw.X - Layout.CentreX) / 24:0.##}, {(Layout.PivotY - maw.Y) / 24:0.##}) units from the pivot."),
            Invariant($"Walk 0–7 at {Layout.WalkFps} fps and attack 8–12 at {Layout.AttackFps} fps loop; death 13–18 at {DeathFps} fps plays once and holds the heap."),
            Invariant($"`animations/boss.json` walks from the start, attacks while `m_att` holds and falls from any state while `{DeadFlag}` is true.")));
        BossGraph.Write(Layout, walk.Count, attack.Length, death.Length, animationsFolder);
        return sheet;
    }

    private static BossPose Walk(double phase, int frame)
    {
        // Squared cosine peaks twice a cycle, once for each foot: 1 on frames 0 and 4, 0.5 on odd
        // frames, 0 on 2 and 6, so the body sinks 3.2, 1.6 and 0 px.
        double land = Math.Pow(Math.Abs(Math.Cos(phase)), 2);
        var front = Limb.Step(phase, BossPainter.HipX + 8, AnkleY, Stride, Lift);
        // Half a cycle behind the front foot, so the two alternate. AnkleY leaves out the
        // headroom, which Paint adds.
        var back = Limb.Step(phase + Math.PI, BossPainter.HipX - 6, AnkleY, Stride, Lift);

        // Each foot slams down on frames 0 and 4; the dust rolls on a frame after.
        int sinceLanding = frame % 4;
        // The arms swing against each other through opposite signs on the same sine. DustX is set
        // on every frame, but Paint looks at it only when Dust is above zero, on frames 0, 1, 4
        // and 5.
        return new()
        {
            BobY = land * 3.2,
            Lean = 0.06 + (land * 0.04),
            FrontFoot = front,
            BackFoot = back,
            FrontArm = 0.15 - (Math.Sin(phase) * 0.32),
            BackArm = -0.05 + (Math.Sin(phase) * 0.32),
            HeadTilt = land * 0.06,
            DustX = frame < 4 ? back.X : front.X,
            Dust = sinceLanding == 0 ? 0.6 : sinceLanding == 1 ? 1 : 0,
        };
    }

    /// <summary>
    /// Two rearing frames with arms near overhead, a lunge, full fire, then easing off. Values left
    /// out fall back to the BossPose defaults, such as 0.35 for BackElbow. Build reads index 2 for
    /// the maw position, so keep the lunge there.
    /// </summary>
    private static BossPose[] Attack() =>
    [
        new() { Lean = -0.2, BobY = -2, FrontArm = 2.8, FrontElbow = -0.4, BackArm = 2.4, HeadTilt = -0.12, Jaw = 0.3, Heat = 0.6, BackFoot = (38, 97), FrontFoot = (62, 97) },
        new() { Lean = -0.3, BobY = -3, FrontArm = 3.0, FrontElbow = -0.6, BackArm = 2.7, HeadTilt = -0.22, Jaw = 0.7, Heat = 1, Fire = 0.12, BackFoot = (38, 97), FrontFoot = (62, 97) },
        new() { Lean = 0.12, BobY = 1, FrontArm = 0.35, FrontElbow = 0.5, BackArm = -0.3, HeadTilt = 0.08, Jaw = 1, Fire = 0.9, Heat = 1, BackFoot = (38, 97), FrontFoot = (64, 97), DustX = 64, Dust = 0.5 },
        new() { Lean = 0.15, BobY = 1.5, FrontArm = 0.3, FrontElbow = 0.45, BackArm = -0.25, HeadTilt = 0.1, Jaw = 1, Fire = 1, Heat = 1, BackFoot = (38, 97), FrontFoot = (64, 97) },
        new() { Lean = 0.05, BobY = 0.5, FrontArm = 0.4, BackArm = 0.1, HeadTilt = 0.04, Jaw = 0.5, Fire = 0.45, Heat = 0.7, BackFoot = (38, 97), FrontFoot = (62, 97) },
    ];

    /// <summary>
    /// After one last rearing frame, the rest are copies of a shared slump, so a change to it
    /// reaches all five. The final frame sets no dust and a negative heat, which drops the cracks
    /// to a low step of the hot ramp for the heap that is held.
    /// </summary>
    private static BossPose[] Death()
    {
        var slump = new BossPose { Lean = 0.32, BobY = 11, FrontArm = 0.25, FrontElbow = 0.1, BackArm = 0.15, BackElbow = 0.1, HeadTilt = 0.3, Jaw = 0.6, Heat = 1, BackFoot = (38, 97), FrontFoot = (62, 97) };
        return
        [
            new() { Lean = -0.22, BobY = -1, FrontArm = 2.9, FrontElbow = -0.3, BackArm = 2.5, HeadTilt = -0.3, Jaw = 1, Heat = 1.3, BackFoot = (38, 97), FrontFoot = (62, 97) },
            slump with { DustX = 50, Dust = 0.5 },
            slump with { Shatter = 0.25, Heat = 0.8, DustX = 50, Dust = 0.6 },
            slump with { Shatter = 0.5, Heat = 0.6, DustX = 50, Dust = 1 },
            slump with { Shatter = 0.8, Heat = 0.3, DustX = 50, Dust = 0.9 },
            slump with { Shatter = 1, Heat = -1 },
        ];
    }

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is given, so the note reads
    /// 2.75 and not 2,75 on a machine with comma decimals.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
