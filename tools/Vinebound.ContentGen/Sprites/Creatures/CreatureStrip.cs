using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>Lays a creature's frames out as one row of equal cells, the layout the animation files assume.</summary>
public static class CreatureStrip
{
    /// <summary>
    /// A sheet of <paramref name="frames"/> in a row; <paramref name="extraWidth"/> px are left clear
    /// past the last cell for loose sprites such as a spider's thread.
    /// </summary>
    public static SpriteSheet Build(string fileName, string summary, IReadOnlyList<(string Label, Canvas Frame)> frames, int extraWidth = 0)
    {
        int cellWidth = frames[0].Frame.Width, cellHeight = frames[0].Frame.Height;
        var sheet = new SpriteSheet(fileName, (cellWidth * frames.Count) + extraWidth, cellHeight, summary);
        for (int i = 0; i < frames.Count; i++)
        {
            sheet.PlaceCell(frames[i].Frame, i, frames.Count, frames[i].Label);
        }

        return sheet;
    }

    /// <summary>Labels frames "state 0", "state 1"... in order.</summary>
    public static IEnumerable<(string Label, Canvas Frame)> Named(string state, IEnumerable<Canvas> frames) =>
        frames.Select((f, i) => ($"{state} {i}", f));
}
