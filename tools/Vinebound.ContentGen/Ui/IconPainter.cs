using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Ui;

/// <summary>
/// Renders a 32×32 icon from glyph pieces: each piece is pillow-shaded in its ramp, the whole glyph
/// gets one outline and a soft drop shadow so icons read on wood, sky or foliage alike.
/// </summary>
public static class IconPainter
{
    public const int Size = 32;

    /// <summary>Cream used for plain glyphs.</summary>
    public static readonly Ramp Ivory = new(0x9A8A68, 0xC8B88E, 0xE8DCB4, 0xFAF2D8, 0xFFFFF4);

    public static readonly Ramp Green = new(0x1E5424, 0x2E7A2E, 0x4CA23A, 0x7CCA4E, 0xB8EC7A);

    private static readonly Rgba Shadow = Palette.Outline.WithAlpha((byte)110);

    /// <summary>One shaded piece of a glyph; pieces later in the list draw on top.</summary>
    public readonly record struct Piece(Sdf Shape, Ramp Ramp, double Bulge = 2.5, double Bias = 0.05, Rgba? Flat = null);

    public static Canvas Paint(params Piece[] pieces)
    {
        var glyph = new Canvas(Size, Size);
        foreach (Piece p in pieces)
        {
            if (p.Flat is { } colour)
            {
                ShadedFill.Flat(glyph, p.Shape, colour);
            }
            else
            {
                ShadedFill.Fill(glyph, p.Shape, p.Ramp, p.Bulge, p.Bias);
            }
        }

        Canvas outlined = glyph.Outlined(Palette.Outline);
        var icon = new Canvas(Size, Size);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                if (outlined.IsSolid(x, y - 1) && !outlined.IsSolid(x, y))
                {
                    icon[x, y] = Shadow;
                }
            }
        }

        icon.Blit(outlined, 0, 0);
        return icon;
    }
}
