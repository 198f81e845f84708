/*
 * Draws a flag in five cells: one lowered, then four steps of a looping wave. Build calls Paint
 * once per cell, with -1 for the lowered flag and 0 to 3 for the wave. Paint commits pole, cloth
 * and stone base as separate layers, so each gets its own outline and later ones cover earlier
 * ones.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Builds props.png: the checkpoint flag, lowered then raised and waving, in 24×48 cells.</summary>
public static class PropSheet
{
    private const int Width = 24, Height = 48;
    private const double PoleX = 5.5;

    // Flag cloth size in pixels and how far the wave lifts it.
    private const double ClothLength = 15, ClothHeight = 10, WaveAmplitude = 1.4;

    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet("props.png", Width * 5, Height, "Checkpoint flag in 24×48 cells; the pole stands on the cell's bottom row.");
        sheet.Note("The pole is centred on x = 5.5 of the cell and its stone base sits on row 47. Show 0 until the checkpoint "
            + "is touched, then loop 1–4 at about 8 fps. The level-end gate is not on this sheet: it is the taller "
            + "`gate.png` (48×96), which reads better than two 24×48 halves.");
        sheet.PlaceCell(Paint(-1), 0, 5, "checkpoint lowered (grey flag)");
        for (int f = 0; f < 4; f++)
        {
            // Shifted by one because cell 0 holds the lowered flag.
            sheet.PlaceCell(Paint(f), f + 1, 5, $"checkpoint raised, wave {f}");
        }

        return sheet;
    }

    /// <summary>Frame -1 is the limp grey flag at the foot of the pole; 0..3 are the raised wave.</summary>
    private static Canvas Paint(int wave)
    {
        var canvas = new Canvas(Width, Height);
        var pole = new PieceLayer(Width, Height);
        pole.Shade(Box(PoleX - 1.2, 4, PoleX + 1.2, 45), Palette.Wood, 1.2, 0.1);
        pole.Shade(Circle(PoleX, 3.5, 2.2), Palette.Gold, 1.5, 0.1);
        pole.CommitTo(canvas, Palette.Outline);

        var cloth = new PieceLayer(Width, Height);
        bool raised = wave >= 0;
        double top = raised ? 6 : 30;
        Ramp ramp = raised ? Palette.Leaf : Palette.Cloth;
        // The cloth is built from 15 strips one pixel wide, each shifted vertically by itself,
        // which is what bends it.
        for (int x = 0; x < (int)ClothLength; x++)
        {
            // Runs from 0 at the pole to 14/15 at the free edge; ClothLength is a double, so this
            // is not integer division.
            double t = x / ClothLength;
            // The factor t pins the cloth at the pole and lets the free edge swing most. Each
            // frame moves the phase a quarter turn, so frame 3 leads back into 0 without a jump.
            // Lowered, the edge sags by about 5.2 px instead.
            double lift = raised ? Math.Sin((t * Math.PI * 1.6) - (wave * Math.PI / 2)) * WaveAmplitude * t * 1.5 : t * t * 6;
            double h = raised ? ClothHeight - (t * 3) : ClothHeight - (t * 4);
            double y0 = top + lift + (raised ? t * 1.5 : 0);
            // Cosine of the same phase follows the wave's slope, so the shading travels with the
            // folds.
            double light = raised ? Math.Cos((t * Math.PI * 1.6) - (wave * Math.PI / 2)) * 0.18 : -0.1;
            cloth.Shade(Box(PoleX + 1 + x, y0, PoleX + 2 + x, y0 + h), ramp, 2, light);
        }

        if (raised)
        {
            // A pale leaf emblem rides the cloth.
            double ey = top + 4 + (Math.Sin((0.4 * Math.PI * 1.6) - (wave * Math.PI / 2)) * WaveAmplitude * 0.6);
            // Uses the wave at t = 0.4, where 0.6 is t * 1.5, to keep the emblem moving with the
            // cloth.
            cloth.Flat(Ellipse(PoleX + 8, ey + 0.6, 2.6, 1.3).Rotate(PoleX + 8, ey, -0.5), Palette.Leaf[5]);
        }

        cloth.CommitTo(canvas, Palette.Outline);

        var stone = new PieceLayer(Width, Height);
        // Starts at row 43 while the pole runs to 45, hiding the pole's foot.
        stone.Shade(Box(PoleX - 4.5, 43, PoleX + 5.5, 48, 1.5), Palette.Stone, 2, 0.05);
        stone.CommitTo(canvas, Palette.Outline);
        return canvas;
    }
}
