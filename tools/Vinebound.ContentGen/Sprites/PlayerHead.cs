using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>The explorer's round head, face toward +x, under a wide-brimmed safari hat.</summary>
public static class PlayerHead
{
    /// <summary>The hat's own centre, used to spin it loose in the death frames.</summary>
    public static readonly (double X, double Y) HatCentre = (17.2, 8.6);

    private const double HeadX = 17.3, HeadY = 14.2;
    private const double NeckX = 16.8, NeckY = 18.5;

    public static PieceLayer Paint(PlayerPose pose, Func<Sdf, Sdf> body)
    {
        var layer = new PieceLayer(PlayerPainter.CellWidth, PlayerPainter.CellHeight);
        Sdf Head(Sdf s) => body(s.Rotate(NeckX, NeckY, pose.HeadTilt));

        Sdf skull = Head(Ellipse(HeadX, HeadY, 4.8, 4.6));
        layer.Shade(skull, Palette.Skin, 4, 0.12);
        layer.Shade(Head(Ellipse(21.9, 14.9, 1.3, 1.1)), Palette.Skin, 1, 0.1);

        // Hair covers the back and top of the head; the hat sits over most of it.
        Sdf hair = skull.Intersect(Union(Head(Box(10, 8, 14.6, 17.5)), Head(Box(10, 8, 30, 11.2))));
        layer.Shade(hair, Palette.Leather.Slice(1, 3), 2, 0.1);
        layer.Flat(Head(Ellipse(15.6, 14.8, 0.9, 1.2)), Palette.Skin[2]);

        Sdf eye = pose.EyesClosed ? Head(Box(19.1, 14.1, 21.1, 14.9)) : Head(Box(19.6, 12.9, 20.6, 14.9));
        layer.Flat(eye, Palette.Outline);
        layer.Flat(Head(Box(19.8, 16.6, 21.0, 17.3)), Palette.Skin[1]);

        if (pose.LooseHat is null)
        {
            Hat(layer, s => Head(s.Rotate(HatCentre.X, HatCentre.Y + 2, 0.08)));
        }

        return layer;
    }

    /// <summary>Paints the hat through <paramref name="place"/>, which positions it on or off the head.</summary>
    public static void Hat(PieceLayer layer, Func<Sdf, Sdf> place)
    {
        Sdf crown = place(Box(12.8, 5.6, 21.6, 11.0, 2.8));
        layer.Shade(crown, Palette.Khaki, 2.5, 0.02);
        Sdf dent = place(Box(16.4, 5.6, 17.4, 7.2));
        layer.Flat(dent.Intersect(crown), Palette.Khaki[1]);
        layer.Shade(place(Box(12.8, 8.6, 21.6, 10.2)).Intersect(crown), Palette.Leather, 1, 0.1);
        layer.Shade(place(Ellipse(17.4, 10.6, 7.6, 1.45)), Palette.Khaki, 1.2, 0.08);
    }
}
