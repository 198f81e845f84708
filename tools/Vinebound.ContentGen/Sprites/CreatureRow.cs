using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Places a creature's two runs of frames (walk or idle, then attack) into its one-row sheet.</summary>
internal static class CreatureRow
{
    public static void Place(SpriteSheet sheet, IReadOnlyList<Canvas> lead, string leadName, IReadOnlyList<Canvas> attack, IReadOnlyList<string> attackNames)
    {
        int count = lead.Count + attack.Count;
        for (int i = 0; i < lead.Count; i++)
        {
            sheet.PlaceCell(lead[i], i, count, $"{leadName} {i}");
        }

        for (int i = 0; i < attack.Count; i++)
        {
            sheet.PlaceCell(attack[i], lead.Count + i, count, $"attack {i} ({attackNames[i]})");
        }
    }
}
