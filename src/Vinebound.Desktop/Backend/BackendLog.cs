namespace Vinebound.Desktop.Backend;

/// <summary>
/// One-line warnings from the desktop backends. They go to stderr so a player launching from a
/// terminal sees why a texture is magenta or a sound is silent, without the game stopping.
/// </summary>
internal static class BackendLog
{
    private const string Prefix = "vinebound: ";

    // Subjects already warned about; a file that is missing stays missing, so once is enough.
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    public static void Warn(string message) => Console.Error.WriteLine(Prefix + message);

    /// <summary>Warns about <paramref name="subject"/> (usually a file path) only the first time.</summary>
    public static void WarnOnce(string subject, string message)
    {
        lock (Reported)
        {
            if (!Reported.Add(subject))
            {
                return;
            }
        }
        Warn(message);
    }
}
