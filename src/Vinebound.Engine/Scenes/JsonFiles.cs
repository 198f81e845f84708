using System.Buffers;
using System.Text.Json;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// Reads one JSON file of the content the same way for every kind of file (project, scenes,
/// templates, atlases, animations): comments and trailing commas allowed, a key given twice in one
/// object refused, and any fault one <see cref="SceneDataException"/> line naming the file.
/// </summary>
internal static class JsonFiles
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The file's value, rewritten without comments so that its raw text (and any part's) can be
    /// parsed again by code that knows nothing of comments.
    /// </summary>
    public static JsonElement Read(string fullPath, string shownPath)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(fullPath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new SceneDataException($"{shownPath}: missing");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SceneDataException($"{shownPath}: cannot be read ({e.Message})");
        }
        ReadOnlyMemory<byte> text = bytes.AsSpan().StartsWith(Utf8Bom) ? bytes.AsMemory(Utf8Bom.Length) : bytes;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text, Options);
            var plain = new ArrayBufferWriter<byte>(bytes.Length);
            using (var writer = new Utf8JsonWriter(plain))
            {
                doc.RootElement.WriteTo(writer);
            }
            using JsonDocument clean = JsonDocument.Parse(plain.WrittenMemory);
            return clean.RootElement.Clone();
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is long line ? $"line {line + 1}: " : "";
            throw new SceneDataException($"{shownPath}: not valid JSON ({where}{FirstSentence(e.Message)})");
        }
    }

    private static string FirstSentence(string message)
    {
        int dot = message.IndexOf(". ", StringComparison.Ordinal);
        string first = dot > 0 ? message[..dot] : message;
        return first.ReplaceLineEndings(" ");
    }
}
