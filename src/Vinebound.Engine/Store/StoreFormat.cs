using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vinebound.Engine.Store;

/// <summary>
/// The store file: a header line, one <c>key=value</c> line per key in ordinal order, and a last
/// line <c>sha256=HEX</c> (lower case) over every byte before it. Lines end in LF only, so the
/// bytes are the same on every platform; a file whose line ends an editor or a copy turned into
/// CR LF is read as the LF file it was written as, and its checksum still has to match.
/// </summary>
internal static class StoreFormat
{
    public const string Header = "vinebound-store 1";
    private const string HeaderPrefix = "vinebound-store ";
    private const string ChecksumPrefix = "sha256=";

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>Null when <paramref name="key"/> can be stored, else why not.</summary>
    public static string? KeyFault(string key)
    {
        if (key.Length == 0)
            return "a store key cannot be empty";
        if (key.Contains('='))
            return $"store key '{key}' contains '='";
        if (key.Any(char.IsControl))
            return "store key contains a line break or control character";
        return null;
    }

    public static byte[] Encode(IReadOnlyDictionary<string, int> values)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            text.Append(key).Append('=').Append(values[key].ToString(CultureInfo.InvariantCulture)).Append('\n');
        byte[] body = StrictUtf8.GetBytes(text.ToString());
        byte[] tail = StrictUtf8.GetBytes(ChecksumPrefix + Checksum(body, body.Length) + "\n");
        return [.. body, .. tail];
    }

    /// <summary>Reads a whole store file; on failure <paramref name="fault"/> says what is wrong with it.</summary>
    public static bool TryDecode(byte[] bytes, out Dictionary<string, int> values, out string fault)
    {
        values = new Dictionary<string, int>(StringComparer.Ordinal);
        fault = Check(bytes, values) ?? "";
        return fault.Length == 0;
    }

    private static string? Check(byte[] bytes, Dictionary<string, int> values)
    {
        if (bytes.Length == 0)
            return "empty file";
        if (WindowsLineEnds.TryUndo(bytes) is { } lf)
            bytes = lf;
        string text;
        try { text = StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { return "not UTF-8 text"; }

        string[] lines = text.Split('\n');
        if (!lines[0].StartsWith(HeaderPrefix, StringComparison.Ordinal))
            return "not a store file (no 'vinebound-store' header)";
        if (lines[0] != Header)
            return $"unsupported format '{lines[0]}'";
        if (bytes[^1] != (byte)'\n' || lines.Length < 3 || !lines[^2].StartsWith(ChecksumPrefix, StringComparison.Ordinal))
            return "truncated (no checksum line at the end)";

        int checksumStart = Array.LastIndexOf(bytes, (byte)'\n', bytes.Length - 2) + 1;
        if (!string.Equals(lines[^2][ChecksumPrefix.Length..], Checksum(bytes, checksumStart), StringComparison.Ordinal))
            return "checksum mismatch";

        for (int i = 1; i < lines.Length - 2; i++)
        {
            string? lineFault = ReadLine(lines[i], values);
            if (lineFault is not null)
                return $"line {i + 1}: {lineFault}";
        }
        return null;
    }

    private static string? ReadLine(string line, Dictionary<string, int> values)
    {
        int eq = line.IndexOf('=', StringComparison.Ordinal);
        if (eq < 0)
            return "expected key=value";
        string key = line[..eq];
        if (KeyFault(key) is { } keyFault)
            return keyFault;
        if (!int.TryParse(line.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            return $"value of '{key}' is not an integer";
        if (!values.TryAdd(key, value))
            return $"key '{key}' appears twice";
        return null;
    }

    private static string Checksum(byte[] bytes, int length) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(0, length)));
}
