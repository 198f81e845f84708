/*
 * Carries key and gamepad bindings between the settings file's JSON and an InputBindings object.
 * Read has Lists check and parse one whole table before any of it is applied, lays the result over
 * the bindings already present, and looks for conflicts at the end. Write sends both tables
 * through WriteTable. Faults surface as FormatException, which the settings loader turns into a
 * fallback to defaults.
 */
using System.Text.Json;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;

namespace Vinebound.Engine.PlayerSettings;

/// <summary>
/// The "keys" and "gamepad" fields of the settings file: for each action ("left", "jump", "pickUp"...)
/// a list of key or button names. An action left out keeps its default binding.
/// </summary>
internal static class SettingsBindingsJson
{
    public static void Read(JsonElement root, InputBindings into)
    {
        if (root.TryGetProperty("keys", out JsonElement keys))
        {
            foreach ((InputAction action, List<Key> list) in Lists(keys, "keys", (string t, out Key k) => KeyNames.TryParse(t, out k)))
            {
                // Set takes both devices' lists at once, so the current gamepad list is passed
                // back in to survive a change of keys.
                into.Set(action, list, into.PadOf(action));
            }
        }
        if (root.TryGetProperty("gamepad", out JsonElement pad))
        {
            foreach ((InputAction action, List<PadButton> list) in Lists(pad, "gamepad", (string t, out PadButton b) => KeyNames.TryParse(t, out b)))
            {
                into.Set(action, into.KeysOf(action), list);
            }
        }
        // Checked only after both tables are in, so two actions that swap keys do not clash
        // halfway through. On a conflict the bindings are already changed, and the caller must
        // discard them.
        if (into.FindConflict() is { } conflict)
        {
            throw new FormatException(conflict);
        }
    }

    public static void Write(Utf8JsonWriter w, InputBindings bindings)
    {
        WriteTable(w, "keys", bindings.KeysOf);
        WriteTable(w, "gamepad", bindings.PadOf);
    }

    /// <summary>One object of the file: an array of names per action, in the actions' order.</summary>
    private static void WriteTable<T>(Utf8JsonWriter w, string name, Func<InputAction, IEnumerable<T>> boundTo)
        where T : struct, Enum
    {
        w.WriteStartObject(name);
        foreach (InputAction a in InputBindings.Actions)
        {
            w.WriteStartArray(ActionNames.FileName(a));
            foreach (T item in boundTo(a))
            {
                // The enum member's own name is written, so KeyNames.TryParse has to accept it for
                // the file to load again.
                w.WriteStringValue(item.ToString());
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Func cannot express an out parameter, hence this delegate.
    /// </summary>
    private delegate bool Parser<T>(string text, out T value);

    /// <summary>
    /// Returns entries in file order; an action named twice appears twice, and Read applies the
    /// later one last. An empty array yields an empty list, unlike an absent action, which yields
    /// no entry.
    /// </summary>
    private static List<(InputAction, List<T>)> Lists<T>(JsonElement e, string field, Parser<T> parse)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{field}: expected an object of actions");
        }
        var result = new List<(InputAction, List<T>)>();
        foreach (JsonProperty p in e.EnumerateObject())
        {
            if (!ActionNames.TryParseFileName(p.Name, out InputAction action))
            {
                string known = string.Join(", ", InputBindings.Actions.Select(ActionNames.FileName));
                throw new FormatException($"{field}: no action named '{p.Name}' (known: {known})");
            }
            if (p.Value.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException($"{field}.{p.Name}: expected a list of names");
            }
            var list = new List<T>();
            foreach (JsonElement item in p.Value.EnumerateArray())
            {
                // The kind is tested first because GetString throws on numbers, objects and other
                // kinds that are not text.
                if (item.ValueKind != JsonValueKind.String || !parse(item.GetString()!, out T value))
                {
                    throw new FormatException($"{field}.{p.Name}: no {(field == "keys" ? "key" : "gamepad button")} named {item.GetRawText()}");
                }
                // Applies to keys only: when T is PadButton the type test fails and the button
                // goes straight into the list.
                if (value is Key key && Array.IndexOf(InputBindings.Reserved, key) >= 0)
                {
                    throw new FormatException($"{field}.{p.Name}: {key} is kept for the game and cannot be bound");
                }
                list.Add(value);
            }
            result.Add((action, list));
        }
        return result;
    }
}
