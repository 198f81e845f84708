using System.Globalization;

namespace Vinebound.Game.vocabulary;

/// <summary>
/// Whole numbers as plain decimal text (format "0"). Labels that are refreshed every physics step
/// take their text from here, so steady play makes no new strings.
/// </summary>
public static class NumberText
{
    private const int Cached = 1000;
    private static readonly string[] Texts = Enumerable.Range(0, Cached).Select(i => i.ToString("0", CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int value) =>
        value >= 0 && value < Cached ? Texts[value] : value.ToString("0", CultureInfo.InvariantCulture);
}
