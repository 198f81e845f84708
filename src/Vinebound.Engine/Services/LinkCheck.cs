using System.Text;

namespace Vinebound.Engine.Services;

/// <summary>
/// What an address must look like before the game hands it to the system's opener: https, no
/// user part at all (not even an empty one, which can hide the real host from a reader), the
/// default port, and no character a person could not see or would read wrongly: control
/// characters, spaces, and the marks that turn text right-to-left.
/// </summary>
public static class LinkCheck
{
    /// <summary>Null when <paramref name="url"/> has a safe shape (its host is checked apart), else why not.</summary>
    public static string? Fault(string url, out Uri? uri)
    {
        uri = null;
        if (url.Any(char.IsControl))
            return "the address has a control character";
        if (url.Any(IsSpace))
            return "the address has a space";
        if (url.Any(IsDirectionMark))
            return "the address has a character that reverses the text's direction";
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri) || uri.Scheme != Uri.UriSchemeHttps)
            return "only https addresses are opened";
        if (uri.UserInfo.Length > 0 || HasEmptyUserPart(url))
            return "addresses with a user part are not opened";
        if (!uri.IsDefaultPort)
            return $"addresses with a port ({uri.Port}) are not opened";
        return null;
    }

    /// <summary>The address as it can be printed on one line and read as it is: every unusual character as \uXXXX.</summary>
    public static string Shown(string url)
    {
        var shown = new StringBuilder(url.Length);
        foreach (char c in url)
        {
            if (char.IsControl(c) || IsDirectionMark(c) || (IsSpace(c) && c != ' '))
                shown.Append($"\\u{(int)c:x4}");
            else
                shown.Append(c);
        }
        return shown.ToString();
    }

    private static bool IsSpace(char c) => char.IsWhiteSpace(c) || c is '\u200B' or '\u2060' or '\uFEFF';

    // Embedding, override and isolate marks, and the left-to-right and right-to-left marks.
    private static bool IsDirectionMark(char c) => c is (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069') or '\u200E' or '\u200F' or '\u061C';

    // "https://@host/" parses with an empty user part; the authority's '@' still shows it was written.
    private static bool HasEmptyUserPart(string url)
    {
        int start = url.IndexOf("//", StringComparison.Ordinal);
        if (start < 0)
            return false;
        start += 2;
        int end = url.IndexOfAny(['/', '?', '#'], start);
        string authority = end < 0 ? url[start..] : url[start..end];
        return authority.Contains('@');
    }
}
