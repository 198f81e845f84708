namespace Vinebound.Engine.Store;

/// <summary>
/// Store files are written with LF line ends; a copy made through a Windows tool may end every
/// line in CR LF instead. Only a file where every LF is preceded by CR counts as such a copy, so a
/// stray CR that damage put before one line is not quietly dropped but fails the checksum.
/// </summary>
internal static class WindowsLineEnds
{
    private const byte Cr = (byte)'\r';
    private const byte Lf = (byte)'\n';

    /// <summary>The bytes with each CR LF made LF, or null when the file does not end its lines in CR LF throughout.</summary>
    public static byte[]? TryUndo(byte[] bytes)
    {
        int lineEnds = 0;
        for (int i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != Lf)
                continue;
            if (i == 0 || bytes[i - 1] != Cr)
                return null;
            lineEnds++;
        }
        if (lineEnds == 0)
            return null;
        var lf = new byte[bytes.Length - lineEnds];
        int n = 0;
        for (int i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != Cr || i + 1 >= bytes.Length || bytes[i + 1] != Lf)
                lf[n++] = bytes[i];
        }
        return lf;
    }
}
