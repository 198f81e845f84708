/*
 * Supplies the layout and the painted frames for each projectile and hands both to
 * ProjectileSheet.Build, which saves the graph and returns the sheet. The dart and seed are
 * painted by Missiles, the fireball by Fireball, and the hand weapons by ThrownWeapons through the
 * Weapon helper. Names given here must match the Throws value of the shooter layouts.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Builds every thrown thing's sheet: the dart, the seed, the four hand weapons and the boss's fireball.</summary>
public static class ProjectileSheets
{
    // Weapon cells are square, so the spinning weapon never leaves its cell.
    private const int WeaponCell = 20, AxeCell = 22;

    /// <summary>
    /// Runs lazily: a sheet is painted and its graph saved only when the caller reaches it, and
    /// enumerating twice repeats the work.
    /// </summary>
    public static IEnumerable<SpriteSheet> Build(string animationsFolder)
    {
        // Two frames with flutter -1 and 1 shake the tuft up and down.
        yield return ProjectileSheet.Build(
            new() { Name = "dart", Summary = "Poisoned blowgun dart with a hot tuft.", CellWidth = 16, CellHeight = 8, BodyWidth = 12, BodyHeight = 4, Fps = 12 },
            [.. new[] { -1.0, 1.0 }.Select(f => Draw(16, 8, c => Missiles.Dart(c, 8, 4, f)))], animationsFolder);
        // The sine maps four frames to pulses of about 0.5, 1, 0.5 and 0, so the glow swells,
        // sinks and loops without a jump.
        yield return ProjectileSheet.Build(
            new() { Name = "seed", Summary = "Poison seed in a green glow.", CellWidth = 14, CellHeight = 14, BodyWidth = 9, BodyHeight = 9, Fps = 10, Round = true },
            [.. Enumerable.Range(0, 4).Select(i => Draw(14, 14, c => Missiles.Seed(c, 6.6, 7, 4.2, Math.Sin(i / 4.0 * Math.Tau) * 0.5 + 0.5)))], animationsFolder);
        // The two numbers after the cell size are the drawn body, used for the collider advice and
        // not for the drawing.
        yield return Weapon("stoneHammer", "Stone hammer with a burning rune, lashed to a wooden haft.", WeaponKind.StoneHammer, WeaponCell, 15, 14, animationsFolder);
        yield return Weapon("woodMallet", "Wooden mallet with a hot war-paint band.", WeaponKind.WoodMallet, WeaponCell, 15, 13, animationsFolder);
        yield return Weapon("boneClub", "Spiked bone club in a blood-red wrap.", WeaponKind.BoneClub, WeaponCell, 18, 14, animationsFolder);
        yield return Weapon("axe", "Troll axe with a red-hot edge.", WeaponKind.Axe, AxeCell, 17, 17, animationsFolder);
        yield return ProjectileSheet.Build(
            new() { Name = "monsterFire", Summary = "The roaring fireball the last boss throws.", CellWidth = Fireball.Width, CellHeight = Fireball.Height, BodyWidth = 22, BodyHeight = 16, Fps = 12 },
            [.. Enumerable.Range(0, 4).Select(Fireball.Paint)], animationsFolder);
    }

    // Two frames: the hot mark dims and flares as the weapon tumbles.
    private static SpriteSheet Weapon(string name, string summary, WeaponKind kind, int cell, int w, int h, string animationsFolder)
    {
        // Heats 0.2 and 1.0 lie on either side of the 0.5 threshold in ThrownWeapons.Paint; two
        // values on the same side would give identical frames.
        var frames = new[] { 0.2, 1.0 }.Select(heat => Draw(cell, cell, c =>
            ThrownWeapons.Paint(c, kind, Grip.Centred(cell / 2.0, cell / 2.0, 0, ThrownWeapons.Centre(kind)), heat)));
        return ProjectileSheet.Build(new() { Name = name, Summary = summary, CellWidth = cell, CellHeight = cell, BodyWidth = w, BodyHeight = h, Fps = 8 },
            [.. frames], animationsFolder);
    }

    private static Canvas Draw(int w, int h, Action<Canvas> paint)
    {
        var canvas = new Canvas(w, h);
        paint(canvas);
        return canvas;
    }
}
