/*
 * Lays out finished canvases from the painters on one 640×216 sheet; nothing is drawn here. Build
 * records usage notes for whoever draws the sprites, then places the top row, the icons and the
 * controls, each by its top-left corner. Positions are partly computed from painter sizes and
 * partly fixed numbers, so a painter that changes size affects both.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Ui;

/// <summary>
/// Builds ui.png, one atlas: buttons along the top, the nine-slice panel top right, the icon row,
/// then the touch controls and the focus frame.
/// </summary>
public static class UiAtlas
{
    private const int Width = 640, Height = 216;
    /// <summary>
    /// The icon row starts right under the 56 px buttons, and its 32 px icons end at 88, where the
    /// controls begin. The 128 px left below hold the stick base, whose centre is at 64.
    /// </summary>
    private const int IconRowY = 56, ControlsY = 88;

    // The focus frame sits clear of the slider pieces that start at x 384 of the controls row.
    private const int FocusX = 464;

    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet("ui.png", Width, Height, "UI atlas. Buttons carry no label; draw text with the vine font on top.");
        // These figures are plain text, not read from ButtonPainter, so they must be updated by
        // hand with it. The face's middle is (8 + 51) / 2, about 30, or 33 when pressed.
        sheet.Note("Button (192×56): the plank face spans x 2–189, y 8–51 in the normal look, with a 4 px carved lip below "
            + "it; in the pressed look the face sits 3 px lower, so shift the label down 3 px too. Leaves poke up into "
            + "rows 0–8. Centre labels on the face, around y 30.");
        // PanelPainter's rim bands end 13 px in, within the 16 px border, so the centre slice is
        // one flat colour.
        sheet.Note("Panel nine-slice (48×48): 16 px borders on every side; the corner 16×16 squares are drawn as-is, the "
            + "edge middles and the 16×16 centre stretch or tile cleanly (edge bands only vary across their width). "
            + "The centre is an opaque dark leaf green, so white text reads on it.");
        sheet.Note("Icons (32×32) include a 1 px soft shadow under the glyph and can sit on buttons, panels or the level. "
            + "Touch controls: the stick base is deliberately see-through (ring about 55 % opaque, inner disc about 22 %); "
            + "knob and round buttons are about 82 % opaque. Centre the knob on the base's centre (64, 64).");
        // Around a 192×56 button the frame is drawn at 200×64, which puts its 4 px ring exactly
        // outside the button's rectangle.
        sheet.Note("Focus frame nine-slice (24×24): 8 px borders, a gilded ring in the outer 4 px and open inside; "
            + "draw it 4 sprite px larger than the button on every side so the ring sits just outside the button's edge.");
        sheet.Place(ButtonPainter.Paint(ButtonPainter.Look.Normal), 0, 0, "button normal");
        sheet.Place(ButtonPainter.Paint(ButtonPainter.Look.Pressed), ButtonPainter.Width, 0, "button pressed / hover");
        sheet.Place(ButtonPainter.Paint(ButtonPainter.Look.Disabled), ButtonPainter.Width * 2, 0, "button disabled");
        // Three 192 px buttons put the panel at x 576, and it ends at 624, within the sheet's 640.
        sheet.Place(PanelPainter.Paint(), ButtonPainter.Width * 3, 0, "panel nine-slice (16 px borders)");

        var icons = new (string Name, Func<Canvas> Paint)[]
        {
            ("icon sound on", IconGlyphs.SoundOn), ("icon sound off", IconGlyphs.SoundOff), ("icon pause", IconGlyphs.Pause),
            ("icon play / resume", IconGlyphs.Play), ("icon restart", IconGlyphs.Restart), ("icon home / menu", IconGlyphs.Home),
            ("icon exit (door)", IconGlyphs.Exit), ("icon share", IconGlyphs.Share), ("icon star (rate)", IconGlyphs.Star),
            ("icon more games", IconGlyphs.MoreGames), ("icon social", IconGlyphsMore.Social), ("icon menu toggle", IconGlyphsMore.MenuToggle),
            ("icon back", IconGlyphsMore.Back), ("icon reset", IconGlyphsMore.Reset), ("icon lock", IconGlyphsMore.Lock),
            ("icon heart (life)", IconGlyphsMore.Heart), ("icon coin (HUD)", IconGlyphsMore.Coin), ("icon check", IconGlyphsMore.Check),
            ("icon cross", IconGlyphsMore.Cross),
        };
        // An icon's place in the array sets its x: pause, at index 2, lands at 64. Inserting one
        // earlier shifts those after it, so append instead. The 19 icons take 608 px, which leaves
        // room for one more.
        for (int i = 0; i < icons.Length; i++)
        {
            sheet.Place(icons[i].Paint(), i * IconPainter.Size, IconRowY, icons[i].Name);
        }

        sheet.Place(ControlPainter.StickBase(), 0, ControlsY, "stick base (translucent)");
        sheet.Place(ControlPainter.StickKnob(), 128, ControlsY, "stick knob");
        sheet.Place(ControlPainter.JumpButton(), 192, ControlsY, "jump button");
        sheet.Place(ControlPainter.ThrowButton(), 288, ControlsY, "throw / fire button");
        sheet.Place(FocusPainter.Paint(), FocusX, ControlsY, "focus frame nine-slice (8 px borders)");
        return sheet;
    }
}
