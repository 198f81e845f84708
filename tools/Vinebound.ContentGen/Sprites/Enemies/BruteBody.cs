/*
 * Builds the warrior's torso and head as two separate layers in the caller's cell size. Neither is
 * committed here, so the caller decides what goes between them and in which order. Shapes are
 * written in body coordinates and moved by the given Placement, and later details are painted over
 * earlier ones within a layer. Head also returns the eye's pixel, leaving any glow to the caller.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>The warrior's painted torso and loincloth, and his low, heavy-jawed head.</summary>
public static class BruteBody
{
    public static PieceLayer Torso(int w, int h, Placement body)
    {
        var layer = new PieceLayer(w, h);
        Sdf torso = SmoothUnion(
            SmoothUnion(Ellipse(28.5, 27.5, 9.5, 9), Capsule(21, 22, 34.5, 21.5, 5.4), 3),
            Ellipse(30, 33, 8.2, 6), 3);
        // Already placed, so details clipped against it need their own Apply but must not place
        // this shape a second time.
        Sdf placed = body.Apply(torso);
        layer.Shade(placed, EnemyPalette.DuskSkin, 5, 0.04);

        // War paint: hot stripes slashing down the chest and belly.
        foreach (double x in (double[])[29.5, 33])
        {
            layer.Flat(body.Apply(Capsule(x, 24, x - 3, 31, 0.75)).Intersect(placed), EnemyPalette.Hot[2]);
        }

        // A necklace of teeth hanging under the jaw.
        for (int i = 0; i < 6; i++)
        {
            // Runs from 0 to 1 across the six teeth. The sine makes the string sag: the ends hang
            // from y 21, and the third, at 0.4, from about (31.7, 24).
            double t = i / 5.0;
            var bead = (28.5 + (t * 8), 21 + (Math.Sin(t * Math.PI) * 3.2));
            layer.Flat(body.Apply(Capsule(bead.Item1, bead.Item2, bead.Item1 + 0.2, bead.Item2 + 1.6, 0.7, 0.3)), Palette.Bone[3]);
        }

        // A striped big-cat pelt round the hips and over the far shoulder.
        Sdf cloth = body.Apply(Polygon(18.5, 36, 36.5, 36, 37.5, 45.5, 32, 43.5, 27.5, 46.5, 23, 43.5, 18, 45.5));
        Sdf mantle = body.Apply(Polygon(17, 20, 24, 15.5, 30, 18, 27, 27, 22.5, 24, 18.5, 29, 16.5, 25));
        // Shading both pieces as one union gives them the same pelt colouring, while the stripes
        // below are clipped to each separately.
        layer.Shade(cloth.Union2(mantle), Palette.Khaki, 2.5, 0.05);
        foreach (double x in (double[])[21, 26, 31, 35])
        {
            layer.Flat(body.Apply(Capsule(x, 36, x - 1.5, 46, 0.6)).Intersect(cloth), EnemyPalette.Bristle[1]);
            // Reuses the cloth's x values shifted four pixels left, with a steeper slant to suit
            // the shoulder.
            layer.Flat(body.Apply(Capsule(x - 4, 15, x - 7, 30, 0.6)).Intersect(mantle), EnemyPalette.Bristle[1]);
        }

        // The belt comes after the cloth and its stripes to cover their top edge at y 36.
        layer.Shade(body.Apply(Box(18.5, 34.5, 36.5, 37.4, 1)), EnemyPalette.Bristle, 1.2, 0.15);
        layer.Shade(body.Apply(Box(31.5, 34.5, 34.5, 37.4)), EnemyPalette.Hot.Slice(1, 3), 1, 0.1);
        return layer;
    }

    /// <summary>Paints the head and returns the eye's pixel for the glow.</summary>
    public static (int X, int Y) Head(int w, int h, Placement body, bool roar, out PieceLayer layer)
    {
        layer = new PieceLayer(w, h);
        Sdf skull = Ellipse(37, 15, 5, 5.2);
        // Roaring lowers the chin by 1.2 pixels to make room for the open mouth.
        Sdf jaw = Box(34.5, 16, 43.6, roar ? 23 : 21.8, 2.2);
        Sdf head = body.Apply(SmoothUnion(skull, jaw, 1.5));
        layer.Shade(head, EnemyPalette.DuskSkin, 4, 0.1);

        // Topknot with a bone pin and two hot feathers streaming back.
        layer.Shade(body.Apply(Capsule(31.5, 7.5, 26, 3.2, 1.3, 0.5)), EnemyPalette.Hot, 1, 0.05);
        layer.Shade(body.Apply(Capsule(32.5, 7, 29.5, 1.2, 1.2, 0.5)), EnemyPalette.Hot, 1, 0.15);
        // The two boxes cover the back of the skull and everything above y 12, leaving the face
        // bare. Clipping to head keeps the hairline on the silhouette.
        Sdf hair = head.Intersect(body.Apply(Union(Box(28, 8, 35.2, 19), Box(28, 8, 46, 12))));
        layer.Shade(hair, EnemyPalette.ApeFur, 2, 0.1);
        // The knot is drawn after the feathers to hide their roots, and before the pin that
        // crosses it.
        layer.Shade(body.Apply(Capsule(34, 11, 32.5, 6.5, 2.1, 1.5)), EnemyPalette.ApeFur, 1.5, 0.15);
        layer.Flat(body.Apply(Capsule(29.8, 8.2, 35.8, 6.6, 0.55)), Palette.Bone[3]);

        // A painted band across the eye line; the eye itself is drawn later so that it stays on
        // top.
        layer.Flat(body.Apply(Box(36.5, 12.6, 44, 14.8)).Intersect(head), EnemyPalette.Hot[1]);
        layer.Shade(body.Apply(Ellipse(43.4, 15.6, 1.6, 1.3)), EnemyPalette.DuskSkin, 1, 0.12);
        // Teeth are set as whole pixels, so the mouth corner is converted to a cell pixel once and
        // the rows are counted from it.
        var mouth = body.Pixel((38.2, 18.6));
        if (roar)
        {
            layer.Shade(body.Apply(Box(37.6, 18, 44, 21.4, 0.8)), EnemyPalette.Maw, 1.2, 0);
            Menace.Teeth(layer.Canvas, mouth.X, mouth.X + 5, mouth.Y, true);
            Menace.Teeth(layer.Canvas, mouth.X, mouth.X + 5, mouth.Y + 2, false);
        }
        else
        {
            layer.Flat(body.Apply(Box(38, 18.8, 44, 19.6)), Palette.Outline);
            Menace.Teeth(layer.Canvas, mouth.X + 1, mouth.X + 4, mouth.Y - 1, true);
        }

        // Lower tusks jut up over the lip either way.
        var tusk = body.Pixel((41.5, 19.5));
        // Written after the mouth so neither the maw nor the lip line covers them, and at the same
        // height whether or not he roars.
        layer.Canvas[tusk.X, tusk.Y - 2] = Palette.Bone[4];
        layer.Canvas[tusk.X, tusk.Y - 1] = Palette.Bone[3];
        var eye = body.Pixel((39.6, 13.6));
        Menace.Eye(layer, eye.X, eye.Y, roar);
        return eye;
    }
}
