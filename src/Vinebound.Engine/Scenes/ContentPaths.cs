namespace Vinebound.Engine.Scenes;

/// <summary>
/// Paths into the content folder as scene data writes them ("sprites/ui.png", a template name).
/// A path with a control character cannot name a file a designer meant, and printed as it is it
/// would break a report into several lines, so it is refused and shown escaped.
/// </summary>
public static class ContentPaths
{
    /// <summary>Null when <paramref name="path"/> can name a content file, else what is wrong with it.</summary>
    public static string? Fault(string path)
    {
        if (path.Length == 0)
            return "an empty path";
        if (path.Any(char.IsControl))
            return $"'{Shown(path)}' has a control character";
        if (Path.IsPathRooted(path) || path.Split('/', '\\').Contains(".."))
            return $"'{Shown(path)}' leaves the content folder";
        return null;
    }

    /// <summary>The path with every control character written as \uXXXX, safe to print on one line.</summary>
    public static string Shown(string path)
    {
        if (!path.Any(char.IsControl))
            return path;
        var shown = new System.Text.StringBuilder(path.Length + 8);
        foreach (char c in path)
            shown.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
        return shown.ToString();
    }
}
