/*
 * Paints a weapon from shapes laid out along its handle, with the butt near the origin and the
 * head towards positive U, and uses the Grip to place each shape on the canvas. ThrowRig passes a
 * grip at the shooter's fist, while ProjectileSheets passes one centred with Centre, so a change
 * to a shape shows in both. If a weapon's outline changes, its Centre values and the body size in
 * ProjectileSheets need checking too.
 */
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>
/// The thrown weapons, drawn in their own frame so a shooter holds exactly what later flies at the
/// player. Each carries a hot mark (burning rune, war paint, blood wrap, red-hot edge) that
/// <c>heat</c> brightens, the flicker of the flying sheets.
/// </summary>
public static class ThrownWeapons
{
    /// <summary>The middle of each weapon's drawing, in its own frame, for centring it in a cell.</summary>
    public static (double U, double V) Centre(WeaponKind kind) => kind switch
    {
        WeaponKind.StoneHammer => (7.4, 0),
        WeaponKind.WoodMallet => (7.2, 0),
        WeaponKind.BoneClub => (7.6, 0),
        _ => (9.4, -3.0),
    };

    public static void Paint(Canvas frame, WeaponKind kind, Grip grip, double heat = 0.5)
    {
        // Handle and head get separate layers so that each is outlined by itself, which keeps a
        // dark edge where they meet.
        var handle = new PieceLayer(frame.Width, frame.Height);
        var head = new PieceLayer(frame.Width, frame.Height);
        Ramp hot = EnemyPalette.Hot;
        // Heat is a switch, not a gradient: a held weapon's 0.4 gives 4 and a flaring 1 gives 5.
        // The marks below use glow down to glow - 3, so the hot ramp needs at least six colours.
        int glow = heat > 0.5 ? 5 : 4;
        switch (kind)
        {
            case WeaponKind.StoneHammer:
                handle.Shade(grip.Place(Capsule(0, 0, 10.5, 0, 1.2)), Palette.Wood, 1.2, 0.05);
                handle.Flat(grip.Place(Box(0.2, -1.3, 3.4, 1.3)), Palette.Leather[2]);
                // Noise centred on zero varies the stone's tone by up to about 0.08 either way.
                head.Shade(grip.Place(Polygon(7.6, -5.2, 15, -6.4, 15, 6.4, 7.6, 5.2)), Palette.Stone.Slice(0, 4), 2.4, 0.08,
                    (x, y) => (Noise.Value(x, y, 71) - 0.5) * 0.16);
                head.Flat(grip.Place(Box(9.2, -5.4, 10.8, 5.4)).Intersect(grip.Place(Polygon(7.6, -5.2, 15, -6.4, 15, 6.4, 7.6, 5.2))), Palette.Leather[1]);
                head.Flat(grip.Place(Capsule(12.2, -4.2, 13.4, -1, 0.55).Union2(Capsule(13.4, -1, 12.2, 2.6, 0.55))), hot[glow - 1]);
                head.Flat(grip.Place(Circle(13, 4.4, 0.7)), hot[glow]);
                break;
            case WeaponKind.WoodMallet:
                handle.Shade(grip.Place(Capsule(0, 0, 10, 0, 1.1, 1.3)), Palette.Wood.Slice(1, 5), 1.2, 0.05);
                handle.Flat(grip.Place(Box(0.6, -1.2, 1.6, 1.2).Union2(Box(2.6, -1.3, 3.6, 1.3))), Palette.Leather[1]);
                // Darkens the wood where x + y divides by three, giving diagonal grain.
                head.Shade(grip.Place(Box(8, -5.4, 14.8, 5.4, 2.2)), Palette.Wood, 2.6, 0.05,
                    (x, y) => ((x + y) % 3 == 0 ? -0.1 : 0));
                // The wide dim band goes down first and the narrow brighter one over its middle;
                // in the other order the wide band would hide the narrow one. Intersecting with
                // the head's own rounded box keeps the paint inside its outline.
                head.Flat(grip.Place(Box(10.6, -5.4, 12.2, 5.4)).Intersect(grip.Place(Box(8, -5.4, 14.8, 5.4, 2.2))), hot[glow - 2]);
                head.Flat(grip.Place(Box(11, -5.4, 11.8, 5.4)).Intersect(grip.Place(Box(8, -5.4, 14.8, 5.4, 2.2))), hot[glow - 1]);
                head.Flat(grip.Place(Circle(9.3, -3.6, 0.5).Union2(Circle(13.6, -3.6, 0.5))), Palette.Metal[3]);
                break;
            case WeaponKind.BoneClub:
                // Two overlapping circles at the butt form the knuckle of the bone, and the shaft
                // widens from 1.3 to 2.2 towards the head.
                handle.Shade(grip.Place(Union(Capsule(0.5, 0, 11, 0, 1.3, 2.2), Circle(0, -1, 1.6), Circle(0, 1.1, 1.5))), Palette.Bone, 1.4, 0);
                handle.Flat(grip.Place(Box(2, -1.8, 4.4, 1.8)), hot[glow - 3]);
                handle.Flat(grip.Place(Box(2.8, -1.8, 3.6, 1.8)), hot[glow - 2]);
                head.Shade(grip.Place(SmoothUnion(Circle(12.6, -2.3, 3.2), Circle(12.8, 2.4, 3.0), 1.2)), Palette.Bone, 2, 0.05);
                // Each entry is a spike's root and then its tip, tapering from radius 1.1 to 0.3.
                foreach (var (u, v, tu, tv) in new[] { (14.4, -4.4, 17.2, -6.8), (15.6, 0.2, 18.4, 0.6), (14.2, 4.4, 16.6, 6.8) })
                {
                    head.Shade(grip.Place(Capsule(u, v, tu, tv, 1.1, 0.3)), Palette.Bone.Slice(1, 4), 1, 0.1);
                }

                head.Flat(grip.Place(Circle(11.4, -1.2, 1.2).Union2(Circle(12.8, 2.6, 0.8))), hot[glow - 3]);
                break;
            // Draws the axe, and also any kind without a case of its own; Centre falls back in the
            // same way.
            default:
                handle.Shade(grip.Place(Capsule(0, 0, 17.2, 0, 1.2, 1.4)), Palette.Wood, 1.2, 0.05);
                handle.Flat(grip.Place(Box(0.2, -1.3, 3.6, 1.3)), Palette.Leather[2]);
                // A flaring trapezoid is clipped by a circle to round the cutting edge, then two
                // side circles bite out the hollows. The blade lies on the negative V side, which
                // is why the axe's Centre is off the handle line.
                Sdf blade = Polygon(12, 1.2, 15.8, 1.2, 20.4, -9.8, 7.2, -9.8).Intersect(Circle(13.9, -0.6, 9.4))
                    .Subtract(Circle(6.6, -2.6, 4.2)).Subtract(Circle(21.4, -2.2, 4.2));
                head.Shade(grip.Place(blade), Palette.Metal, 2, 0.05);
                // Both edge bands are rings about the centre of the circle that rounds the blade,
                // so they follow its curve. The blade ends at radius 9.4: this band starts at 7.9,
                // and the hotter one painted over it starts at 8.8, leaving a thin bright rim.
                head.Flat(grip.Place(blade.Intersect(Circle(13.9, -0.6, 10).Subtract(Circle(13.9, -0.6, 7.9)))), hot[glow - 1]);
                head.Flat(grip.Place(blade.Intersect(Circle(13.9, -0.6, 10).Subtract(Circle(13.9, -0.6, 8.8)))), hot[glow]);
                head.Shade(grip.Place(Polygon(13, 1, 16.2, 1, 14.6, 4.4)), Palette.Metal, 1, 0);
                head.Flat(grip.Place(Box(12.2, -1.6, 16.6, 1.6, 0.5)), Palette.Leather[1]);
                break;
        }

        // The head is committed last so that it covers the end of the handle.
        handle.CommitTo(frame, Palette.Outline);
        head.CommitTo(frame, Palette.Outline);
    }
}
