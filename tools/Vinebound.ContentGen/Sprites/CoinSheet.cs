/*
 * Draws a coin's half turn, each frame computed from its angle alone. Build steps the angle and
 * places every canvas that Paint returns; Paint squashes the face by the angle's cosine. Rim,
 * face, relief and highlight are then layered back to front, and the outline goes on last.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Builds coin.png: six 16×16 frames of a gold coin turning half a revolution (both faces match).</summary>
public static class CoinSheet
{
    private const int Size = 16;
    private const int Frames = 6;
    private const double Radius = 6.6;
    private const double Thickness = 1.6;

    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet("coin.png", Size * Frames, Size, "Spinning coin, six 16×16 frames in one row; loop 0→5.");
        sheet.Note("Loop 0–5 at about 10 fps; the coin is centred in the cell.");
        for (int i = 0; i < Frames; i++)
        {
            // Dividing by Frames rather than Frames - 1 ends at 150°, so the wrap to frame 0 is
            // another 30° step, not a repeated pose.
            sheet.PlaceCell(Paint(i * Math.PI / Frames), i, Frames, $"spin {i}");
        }

        return sheet;
    }

    private static Canvas Paint(double angle)
    {
        const double C = Size / 2.0;
        double facing = Math.Cos(angle);
        double side = Math.Sin(angle);
        // Gives 6.6, 5.7, 3.3, then the 0.9 floor edge-on, where the cosine would leave no width.
        double rx = Math.Max(Math.Abs(facing) * Radius, 0.9);
        var layer = new PieceLayer(Size, Size);

        // The milled edge shows beside the face as the coin turns away.
        double edgeShift = side * Thickness * (facing >= 0 ? 1 : -1);
        // The shift changes side once facing is negative: about +1.4 px at 60°, -1.4 px at 120°.
        Sdf rim = Ellipse(C + edgeShift, C, Math.Max(rx, 1.1), Radius);
        layer.Shade(rim, Palette.Gold.Slice(0, 3), 1.5, -0.1);
        Sdf face = Ellipse(C, C, rx, Radius);
        layer.Shade(face, Palette.Gold, 1.4, 0.1);
        // Skips the edge-on frame, whose inner ring radius would be negative (0.63 - 0.9).
        if (rx > 2.5)
        {
            // Raised inner ring and a leaf-shaped emblem, squashed with the face.
            Sdf ring = Ellipse(C, C, rx * 0.7, Radius * 0.7).Subtract(Ellipse(C, C, (rx * 0.7) - 0.9, (Radius * 0.7) - 0.9));
            layer.Flat(ring, Palette.Gold[2]);
            Sdf emblem = Ellipse(C, C, Math.Max(rx * 0.28, 0.8), Radius * 0.42);
            layer.Shade(emblem, Palette.Gold.Slice(2, 5), 1, 0.1);
        }

        if (Math.Abs(facing) > 0.95)
        {
            layer.Dot(5, 4, Palette.Gold[5]).Dot(4, 5, Palette.Gold[5]).Dot(5, 5, Palette.White);
        }

        return layer.Canvas.Outlined(Palette.Outline);
    }
}
