/*
 * Renders the explorer's poses into one horizontal strip, one canvas per pose. Build takes the
 * poses from PlayerPoses, has PlayerPainter draw each, recolours two of them and places each in
 * the cell of its index. That index ties everything together: pose order, Names, HitFrame,
 * FadedFrame and the ranges quoted in the sheet's note must all change together.
 */
using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Builds player.png: idle, run, jump and death in one row of 32×40 cells.</summary>
public static class PlayerSheet
{
    private const int HitFrame = 14;
    private const int FadedFrame = 17;

    // Opacity of the last death frame, so the body visibly fades before respawn.
    private const double FadedOpacity = 0.55;

    /// <summary>
    /// Indexed by pose, so a pose beyond these 18 labels would throw. Idle takes 0–3, run 4–11,
    /// jump 12–13 and death 14–17.
    /// </summary>
    private static readonly string[] Names =
    [
        "idle 0", "idle 1", "idle 2", "idle 3",
        "run 0", "run 1", "run 2", "run 3", "run 4", "run 5", "run 6", "run 7",
        "jump rising", "jump falling",
        "death 0 (hit flash)", "death 1 (knocked back)", "death 2 (toppling)", "death 3 (down, faded)",
    ];

    public static SpriteSheet Build()
    {
        var poses = PlayerPoses.All();
        var sheet = new SpriteSheet(
            "player.png",
            PlayerPainter.CellWidth * poses.Count,
            PlayerPainter.CellHeight,
            "Explorer, facing right, feet on the cell's bottom row. One row of 32×40 cells.");
        sheet.Note("Anchor: feet rest on row 39 (the cell's bottom row) and the body is centred on x = 16; the standing "
            + "silhouette is about 17 px wide and 35 px tall. Suggested timing: idle 0–3 at 6 fps, run 4–11 at 12 fps "
            + "(both looping), 12 while rising and 13 while falling, death 14–17 at 8 fps then hold 17 (already faded to 55 %). "
            + "Flip horizontally for facing left.");
        for (int i = 0; i < poses.Count; i++)
        {
            Canvas frame = PlayerPainter.Paint(poses[i]);
            if (i == HitFrame)
            {
                // Edits the canvas itself, ahead of PlaceCell. Outline pixels are found by exact
                // colour match.
                Flash(frame);
            }
            else if (i == FadedFrame)
            {
                // Scales the existing alpha instead of replacing it: 255 becomes 0.55, and a
                // half-clear pixel stays proportionally fainter.
                frame.MapSolid((_, _, c) => c.WithAlpha(c.A / 255.0 * FadedOpacity));
            }

            sheet.PlaceCell(frame, i, poses.Count, Names[i]);
        }

        return sheet;
    }

    /// <summary>Washes the body toward white and turns the outline red: the moment of the hit.</summary>
    private static void Flash(Canvas frame) => frame.MapSolid((_, _, c) =>
        c == Palette.Outline ? Palette.Red[1] : Rgba.Lerp(c, Palette.Cream, 0.72));
}
