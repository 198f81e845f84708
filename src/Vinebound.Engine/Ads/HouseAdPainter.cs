/*
 * Turns ad state into draw commands and holds no ad state itself: a banner is painted from its
 * view's rectangle, a full-screen ad from its AdScreen. PaintScreen lays down the backdrop and
 * vines, then a video for a RewardedAd or a card for other ads, and puts the close button and AD
 * tag on last. Shapes and text go through shared helpers, which take centres in logical pixels.
 * The coin sprite is looked up on first use and kept for later frames. Without a font the shapes
 * are still drawn and the text is left out.
 */
using System.Globalization;
using System.Numerics;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Scenes;

namespace Vinebound.Engine.Ads;

/// <summary>
/// Draws the house ads with plain shapes and the game's pixel font: a banner card for the deeper
/// levels, two full-screen cards, and the rewarded video with its countdown. Only the coin comes
/// from the UI atlas, and a drawn diamond stands in without it, so an ad shows in any content folder.
/// </summary>
internal sealed class HouseAdPainter(ContentLibrary content)
{
    /// <summary>Degrees per second the reward coin turns.</summary>
    private const float CoinSpin = 90f;

    private const string CoinSpriteName = "ui/coinIcon";

    /// <summary>The countdown's texts, made once so a playing video allocates nothing per frame.</summary>
    private static readonly string[] Countdown =
        [.. Enumerable.Range(0, 61).Select(n => string.Create(CultureInfo.InvariantCulture, $"Reward in {n}"))];

    private static readonly Color32 Backdrop = new(14, 30, 20);
    private static readonly Color32 CardFill = new(30, 70, 40);
    private static readonly Color32 CardEdge = new(140, 210, 100);
    private static readonly Color32 Gold = new(250, 204, 64);
    private static readonly Color32 GoldDark = new(176, 120, 28);
    private static readonly Color32 Pale = new(214, 240, 200);
    private static readonly Color32 Vine = new(60, 130, 60);

    /// <summary>
    /// Null both before the look-up and after a failed one, so _coinLooked is needed to tell the
    /// two apart.
    /// </summary>
    private Sprite? _coin;
    private bool _coinLooked;

    public void PaintBanner(DrawList list, BitmapFont? font, BannerView banner)
    {
        // The library's font may be null as well; Text then draws nothing.
        font ??= content.Font;
        Vector4 r = banner.ScreenRect;
        var center = new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f);
        // Sizes and offsets below are written for a strip 150 high and scaled to the real one: at
        // 320×100, s is 0.667 and the title's 36 becomes 24. The AD tag alone keeps its fixed
        // size.
        float s = r.W / 150f;
        list.FillRect(center, new Vector2(r.Z, r.W), CardFill);
        list.OutlineRect(center, new Vector2(r.Z, r.W), 0f, CardEdge, 3f * s);
        Coin(list, new Vector2(r.X + r.W * 0.5f, center.Y), 70f * s, 0f);
        // The coin takes a square as wide as the strip is high, and the text is centred in what
        // remains: at 320×100 that is 220 wide, centred 210 from the left edge.
        float textX = r.X + r.W + (r.Z - r.W) / 2f;
        Text(list, font, "VINEBOUND", new Vector2(textX, center.Y - 28f * s), 36f * s, Gold, r.Z - r.W);
        Text(list, font, "The deep jungle waits", new Vector2(textX, center.Y + 16f * s), 18f * s, Pale, r.Z - r.W);
        Text(list, font, "levels 2 and beyond", new Vector2(textX, center.Y + 42f * s), 18f * s, Pale, r.Z - r.W);
        AdTag(list, font, new Vector2(r.X + 4f, r.Y + 4f));
    }

    public void PaintScreen(DrawList list, BitmapFont? font, AdScreen screen, bool closesByItself)
    {
        font ??= content.Font;
        list.Background = Backdrop;
        var full = new Vector2(DrawList.LogicalWidth, DrawList.LogicalHeight);
        list.FillRect(full / 2f, full, Backdrop);
        Vines(list);
        if (screen.Ad is RewardedAd)
        {
            PaintVideo(list, font, screen);
        }
        else
        {
            // The footer asks for a close only when the card has run its time and nothing will
            // close it automatically.
            PaintCard(list, font, screen.Ad.Placement, screen.Ended && !closesByItself);
        }
        CloseButton(list);
        AdTag(list, font, new Vector2(24f, 24f));
    }

    private void PaintCard(DrawList list, BitmapFont? font, string placement, bool waitingForClose)
    {
        var center = new Vector2(DrawList.LogicalWidth / 2f, DrawList.LogicalHeight / 2f);
        var size = new Vector2(800f, 440f);
        list.FillRect(center, size, CardFill);
        list.OutlineRect(center, size, 0f, CardEdge, 5f);
        // The placement's name picks the text: "interstitialTwo", from the config key
        // "adUnitInterstitialTwo", gets the tip. The match is case-sensitive, so renaming that key
        // changes the card.
        bool tip = placement.EndsWith("Two", StringComparison.Ordinal);
        string title = tip ? "COIN HUNTER TIP" : "THE DEEP JUNGLE";
        string first = tip ? "Bring 80 coins to open the level gate." : "Rope bridges, wild rivers and the boss";
        string second = tip ? "Short of coins? A video adds 20." : "wait in the later levels.";
        Coin(list, center + new Vector2(0f, -110f), 90f, 0f);
        Text(list, font, title, center + new Vector2(0f, -20f), 48f, Gold, size.X - 40f);
        Text(list, font, first, center + new Vector2(0f, 50f), 24f, Pale, size.X - 40f);
        Text(list, font, second, center + new Vector2(0f, 86f), 24f, Pale, size.X - 40f);
        string footer = waitingForClose ? "Close the ad to return to the game" : "Esc or X: back to the game";
        Text(list, font, footer, center + new Vector2(0f, 170f), 20f, CardEdge, size.X - 40f);
    }

    private void PaintVideo(DrawList list, BitmapFont? font, AdScreen screen)
    {
        var center = new Vector2(DrawList.LogicalWidth / 2f, DrawList.LogicalHeight / 2f);
        Coin(list, center + new Vector2(0f, -90f), 160f, (float)screen.Elapsed * CoinSpin);
        Text(list, font, "WATCH TO EARN COINS", center + new Vector2(0f, 60f), 48f, Gold, 1000f);
        // Rounds up, so 4.2 seconds left reads 5. The small slack keeps float error from showing a
        // whole second too many: 3.0000001 reads 3, not 4.
        int seconds = (int)Math.Ceiling(screen.Remaining - 1e-6);
        // Ended is tested first, so the end text replaces the number; a count above 60 has no
        // prepared text and shows none.
        string count = screen.Ended ? "Reward earned!" : seconds < Countdown.Length ? Countdown[seconds] : "";
        Text(list, font, count, center + new Vector2(0f, 120f), 32f, Pale, 1000f);
        float done = (float)Math.Clamp(screen.Elapsed / screen.Ad.RunSeconds, 0.0, 1.0);
        var bar = new Vector2(800f, 18f);
        Vector2 barCenter = center + new Vector2(0f, 200f);
        list.FillRect(barCenter, bar, CardFill);
        // Moving the centre left by half the unfilled width pins the fill's left edge to the
        // bar's. At 0.4 done the fill is 320 wide and shifted 240, so it starts 400 left of the
        // centre, as the 800 bar does.
        list.FillRect(barCenter - new Vector2(bar.X * (1f - done) / 2f, 0f), new Vector2(bar.X * done, bar.Y), Gold);
        list.OutlineRect(barCenter, bar, 0f, CardEdge, 2f);
        string hint = screen.Ended ? "Close the ad to collect" : "Closing now gives no reward";
        Text(list, font, hint, center + new Vector2(0f, 250f), 20f, CardEdge, 1000f);
    }

    /// <summary>The game's coin, turning about its upright axis by <paramref name="rotation"/> degrees; a gold diamond without the picture.</summary>
    private void Coin(DrawList list, Vector2 center, float size, float rotation)
    {
        // The cosine narrows the width to fake a turn: 60 degrees gives half. The absolute value
        // makes the back look like the front, and the 0.08 floor keeps a sliver visible edge-on at
        // 90 degrees.
        float turn = MathF.Max(0.08f, MathF.Abs(MathF.Cos(rotation * MathF.PI / 180f)));
        if (CoinSprite() is { } coin)
        {
            list.Sprite(coin.Texture, coin.Rect, center, new Vector2(size * turn, size), 0f, false, false, Color32.White);
            return;
        }
        // A square on its corner is 1.41 times its side across, so 0.72 spans about the full coin
        // size; the smaller gold one on top leaves a dark rim.
        list.Add(new DrawCommand { Kind = DrawKind.FillRect, Texture = -1, Center = center, Size = new Vector2(size * turn, size) * 0.72f, Rotation = 45f, Color = GoldDark });
        list.Add(new DrawCommand { Kind = DrawKind.FillRect, Texture = -1, Center = center, Size = new Vector2(size * turn, size) * 0.54f, Rotation = 45f, Color = Gold });
    }

    private Sprite? CoinSprite()
    {
        if (!_coinLooked)
        {
            // Set before the attempt, so a missing sprite costs one exception rather than one per
            // frame.
            _coinLooked = true;
            try
            {
                _coin = content.Sprite(CoinSpriteName);
            }
            catch (SceneDataException)
            {
                // A content folder without the UI atlas: the drawn diamond stands in.
            }
        }
        return _coin;
    }

    private static void Vines(DrawList list)
    {
        for (int i = 0; i < 6; i++)
        {
            // Three vines hang at each side, mirrored: 40, 86 and 132 in from the edge, with
            // lengths 260, 380 and 500.
            float x = i < 3 ? 40f + i * 46f : DrawList.LogicalWidth - 40f - (i - 3) * 46f;
            float length = 260f + (i % 3) * 120f;
            // Centring at half the length puts the vine's top at y 0; the diamond then sits on its
            // lower tip.
            list.FillRect(new Vector2(x, length / 2f), new Vector2(10f, length), Vine);
            list.Add(new DrawCommand { Kind = DrawKind.FillRect, Texture = -1, Center = new Vector2(x, length), Size = new Vector2(26f, 26f), Rotation = 45f, Color = Vine });
        }
    }

    private static void CloseButton(DrawList list)
    {
        // The drawn button follows AdScreen's rectangle, so move or resize it there, not here.
        Vector4 c = AdScreen.CloseButton;
        var center = new Vector2(c.X + c.Z / 2f, c.Y + c.W / 2f);
        list.FillRect(center, new Vector2(c.Z, c.W), CardFill);
        list.OutlineRect(center, new Vector2(c.Z, c.W), 0f, Pale, 3f);
        float arm = c.Z * 0.28f;
        list.Line(center + new Vector2(-arm, -arm), center + new Vector2(arm, arm), Pale, 6f);
        list.Line(center + new Vector2(-arm, arm), center + new Vector2(arm, -arm), Pale, 6f);
    }

    private static void AdTag(DrawList list, BitmapFont? font, Vector2 topLeft)
    {
        var size = new Vector2(44f, 24f);
        list.FillRect(topLeft + size / 2f, size, Gold);
        Text(list, font, "AD", topLeft + size / 2f, 16f, Backdrop, size.X);
    }

    /// <summary>One line centred on <paramref name="center"/>, at the largest whole scale up to <paramref name="size"/> that fits <paramref name="maxWidth"/>.</summary>
    private static void Text(DrawList list, BitmapFont? font, string text, Vector2 center, float size, Color32 color, float maxWidth)
    {
        if (font is null)
        {
            return;
        }
        float scale = font.ScaleFor(size);
        // Steps down one whole scale at a time and stops at 1, so a very long line can still run
        // past maxWidth.
        while (scale > 1f && font.Measure(text, scale) > maxWidth)
        {
            scale--;
        }
        float w = font.Measure(text, scale), h = font.CellHeight * scale;
        // Whole-pixel positions keep the pixel font from being drawn between pixels when the
        // centring leaves a half.
        font.DrawLine(list, text, new Vector2(MathF.Round(center.X - w / 2f), MathF.Round(center.Y - h / 2f)), scale, color);
    }
}
