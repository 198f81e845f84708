using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;
using static Vinebound.ContentGen.Sprites.ChestSheet;

namespace Vinebound.ContentGen.Sprites;

/// <summary>The chest's gold lock plate and the hasp on the lid that drops over it when shut.</summary>
public static class ChestLock
{
    // Plate size (px); its top edge sits this far below the body's top so the hasp can overlap it.
    private const double PlateHalfWidth = 4.5, PlateHeight = 10, PlateDrop = 1;

    // Hasp size (px); shut it hangs from the lid rim down over the plate, open it stands up off the rim.
    private const double HaspHalfWidth = 2, HaspLength = 5;

    public static void Paint(Canvas canvas, bool open)
    {
        const double Cx = Width / 2.0;
        double top = BodyTop + PlateDrop, bottom = top + PlateHeight;
        var plate = new PieceLayer(Width, Height);
        plate.Shade(Polygon(Cx - PlateHalfWidth, top, Cx + PlateHalfWidth, top, Cx + PlateHalfWidth, bottom - 3, Cx, bottom, Cx - PlateHalfWidth, bottom - 3), Palette.Gold, 2, 0.05);
        double keyY = open ? top + 4 : top + 6;
        plate.Flat(Circle(Cx, keyY, 1.1), Palette.Outline).Flat(Box(Cx - 0.5, keyY, Cx + 0.5, keyY + 2.5), Palette.Outline);
        plate.Dot((int)(Cx - PlateHalfWidth) + 1, (int)top + 1, Palette.Gold[5]).Dot((int)(Cx + PlateHalfWidth) - 2, (int)top + 1, Palette.Gold[1]);
        plate.CommitTo(canvas, Palette.Outline);

        var hasp = new PieceLayer(Width, Height);
        Sdf tab = open
            ? Box(Cx - HaspHalfWidth, OpenLidTop - 2, Cx + HaspHalfWidth, OpenLidTop + 3, 1)
            : Box(Cx - HaspHalfWidth, BodyTop - 3, Cx + HaspHalfWidth, BodyTop - 3 + HaspLength, 1);
        hasp.Shade(tab, Palette.Gold, 1.5, 0.1);
        hasp.CommitTo(canvas, Palette.Outline);
    }
}
