/*
 * Translates GameSettings to and from the text that SettingsFile stores. Decode parses the JSON,
 * rejects unknown names, then checks each field in turn over a fresh object holding the defaults,
 * so a fault abandons that object and the caller receives nothing partial. Encode writes the same
 * fields back; the window and bindings are delegated to their own helpers in both directions. A
 * new field needs a place in the name list, in Decode and in Encode.
 */
using System.Text;
using System.Text.Json;
using Vinebound.Engine.Input;

namespace Vinebound.Engine.PlayerSettings;

/// <summary>
/// The settings file's text: JSON a person can read and edit (comments and trailing commas are
/// allowed). Fields left out keep their defaults; anything present must be right, or the whole file
/// is refused with the first fault, so a half-read file never mixes with defaults unnoticed.
/// </summary>
public static class SettingsJson
{
    /// <summary>
    /// Written to each file and compared on reading; a file with no format field is accepted.
    /// </summary>
    public const int Format = 1;

    /// <summary>
    /// Skipping comments is required for the game's own output too: Encode writes two of them, and
    /// the parser's default is to refuse comments.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Matched with exact case, so "musicvolume" is refused as unknown.
    /// </summary>
    private static readonly string[] Fields =
        ["format", "musicVolume", "effectsVolume", "fullscreen", "window", "touchControls", "keys", "gamepad"];

    /// <summary>Reads a settings file's text; a fault throws <see cref="FormatException"/> with one line saying where and what.</summary>
    public static GameSettings Decode(string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, ReadOptions);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON at line {(e.LineNumber ?? 0) + 1}");
        }
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("expected an object { ... } at the top");
            }
            var s = new GameSettings();
            // Runs before any value is read, so a misspelt name is reported instead of silently
            // leaving its setting at the default.
            foreach (JsonProperty p in root.EnumerateObject())
            {
                if (Array.IndexOf(Fields, p.Name) < 0)
                {
                    throw new FormatException($"unknown field '{p.Name}'");
                }
            }
            // Compared as a double, so 1.0 passes as well as 1.
            if (root.TryGetProperty("format", out JsonElement format) && (format.ValueKind != JsonValueKind.Number || format.GetDouble() != Format))
            {
                throw new FormatException($"format: expected {Format}");
            }
            s.MusicVolume = Volume(root, "musicVolume", s.MusicVolume);
            s.EffectsVolume = Volume(root, "effectsVolume", s.EffectsVolume);
            if (root.TryGetProperty("fullscreen", out JsonElement full))
            {
                s.Fullscreen = full.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw new FormatException("fullscreen: expected true or false"),
                };
            }
            if (root.TryGetProperty("window", out JsonElement window))
            {
                s.Window = SettingsWindowJson.Read(window);
            }
            if (root.TryGetProperty("touchControls", out JsonElement touch))
            {
                // Case is ignored, which lets the lower-case names from Encode read back. TryParse
                // also accepts numeric text such as "99", so IsDefined is needed to turn away
                // numbers with no matching mode.
                s.TouchControls = touch.ValueKind == JsonValueKind.String && Enum.TryParse(touch.GetString(), true, out TouchControlsMode m) && Enum.IsDefined(m)
                    ? m
                    : throw new FormatException("touchControls: expected \"auto\", \"always\" or \"never\"");
            }
            SettingsBindingsJson.Read(root, s.Bindings);
            return s;
        }
    }

    public static string Encode(GameSettings s)
    {
        using var buffer = new MemoryStream();
        // This inner block must close before the buffer is read, since disposing the writer
        // flushes its remaining bytes into the stream.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteCommentValue(" Vinebound's settings. The game rewrites this file when a setting changes in the options. ");
            w.WriteCommentValue(" Volumes run from 0 to 1; touchControls is auto, always or never. ");
            w.WriteNumber("format", Format);
            // Rounding keeps the text short: a float 0.1 widened to double would otherwise print
            // as 0.10000000149011612.
            w.WriteNumber("musicVolume", Math.Round(s.MusicVolume, 2));
            w.WriteNumber("effectsVolume", Math.Round(s.EffectsVolume, 2));
            w.WriteBoolean("fullscreen", s.Fullscreen);
            // With no placement the field is omitted, and Decode then leaves Window null.
            if (s.Window is WindowPlacement place)
            {
                SettingsWindowJson.Write(w, place);
            }
            w.WriteString("touchControls", s.TouchControls.ToString().ToLowerInvariant());
            SettingsBindingsJson.Write(w, s.Bindings);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private static float Volume(JsonElement root, string field, float fallback)
    {
        if (!root.TryGetProperty(field, out JsonElement v))
        {
            return fallback;
        }
        // Both ends are allowed; 1.5 and the quoted "0.5" are refused, not clamped or converted.
        // The kind test comes first because TryGetDouble throws on anything but a number.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d) || d < 0 || d > 1)
        {
            throw new FormatException($"{field}: expected a number from 0 to 1");
        }
        return (float)d;
    }
}
