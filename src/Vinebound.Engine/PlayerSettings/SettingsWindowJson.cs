/*
 * Converts the window's placement to and from its object in the settings JSON. Read refuses a
 * non-object and unknown names, then passes each field through Whole, so bad data throws
 * FormatException instead of being clamped. Write emits the names Read accepts, so both must
 * change together.
 */
using System.Text.Json;

namespace Vinebound.Engine.PlayerSettings;

/// <summary>The "window" field of the settings file: { "x", "y", "width", "height" } in screen pixels.</summary>
internal static class SettingsWindowJson
{
    /// <summary>Sizes outside this range, px, are a broken file rather than a window.</summary>
    private const int MaxSide = 16384;
    private const int MinSide = 64;

    public static WindowPlacement Read(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("window: expected { \"x\", \"y\", \"width\", \"height\" }");
        }
        // Names match by exact case, so "Width" is refused.
        foreach (JsonProperty p in e.EnumerateObject())
        {
            if (p.Name is not ("x" or "y" or "width" or "height"))
            {
                throw new FormatException($"window: unknown field '{p.Name}'");
            }
        }
        // Positions may be negative, as on a monitor left of the primary one.
        int x = Whole(e, "x", -MaxSide, MaxSide);
        int y = Whole(e, "y", -MaxSide, MaxSide);
        int width = Whole(e, "width", MinSide, MaxSide);
        int height = Whole(e, "height", MinSide, MaxSide);
        return new WindowPlacement(x, y, width, height);
    }

    public static void Write(Utf8JsonWriter w, WindowPlacement place)
    {
        w.WriteStartObject("window");
        w.WriteNumber("x", place.X);
        w.WriteNumber("y", place.Y);
        w.WriteNumber("width", place.Width);
        w.WriteNumber("height", place.Height);
        w.WriteEndObject();
    }

    private static int Whole(JsonElement e, string field, int min, int max)
    {
        // The kind test comes first because TryGetInt32 throws on a non-number; on 1.5 or an
        // overflow it returns false.
        if (!e.TryGetProperty(field, out JsonElement v) || v.ValueKind != JsonValueKind.Number
            || !v.TryGetInt32(out int n) || n < min || n > max)
        {
            throw new FormatException($"window.{field}: expected a whole number from {min} to {max}");
        }
        return n;
    }
}
