/*
 * Breaks the bytes of a JSON file in one randomly drawn way and returns them with a description of
 * the damage. Mutate draws the kind first: some kinds work on the raw bytes or text and return at
 * once, the others parse the file, change one node of the tree and write it out again. Those tree
 * changes collect their candidates through Nodes and choose one with Pick. Every draw comes from
 * the one Random passed in, so the number and order of draws decide what a seed yields.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Vinebound.Game.Tests.Robustness;

/// <summary>
/// Damages one content file the way a careless edit, a bad merge or a broken disk would, chosen by
/// a seeded random source so that any failing case can be made again from its seed. Each mutation
/// says what it did, for the failure message.
/// </summary>
internal sealed class ContentMutator(Random random)
{
    /// <summary>
    /// Drawn by index, so adding, removing or reordering an entry changes the damage an old seed
    /// gives. An entry without a case of its own in Mutate ends up in SelfTemplate.
    /// </summary>
    private static readonly string[] Kinds =
    [
        "flip-byte", "truncate", "delete-key", "duplicate-key", "wrong-kind", "huge-number",
        "deep-nesting", "self-template", "empty-file", "not-an-object", "random-bytes", "comment-and-comma",
    ];

    /// <summary>The mutated bytes of <paramref name="original"/>, and what was done to it.</summary>
    public (byte[] Bytes, string What) Mutate(byte[] original, string templateName)
    {
        string kind = Kinds[random.Next(Kinds.Length)];
        switch (kind)
        {
            case "flip-byte":
                byte[] flipped = (byte[])original.Clone();
                // The file needs at least one byte, since Next(0) gives 0 and that index must
                // exist. The new value may equal the old one, which leaves the file as it was.
                int at = random.Next(flipped.Length);
                flipped[at] = (byte)random.Next(256);
                return (flipped, $"byte {at} set to 0x{flipped[at]:x2}");
            case "truncate":
                // The upper bound is exclusive, so a file that is not empty loses at least its
                // last byte and may lose them all.
                int length = random.Next(original.Length);
                return (original[..length], $"truncated to {length} bytes");
            case "empty-file":
                return ([], "empty file");
            case "not-an-object":
                string[] others = ["null", "[]", "42", "\"coin\"", "true", "[{}]"];
                string other = others[random.Next(others.Length)];
                return (Encoding.UTF8.GetBytes(other), $"file is {other}");
            case "random-bytes":
                var noise = new byte[random.Next(1, 512)];
                random.NextBytes(noise);
                return (noise, $"{noise.Length} random bytes");
            case "comment-and-comma":
                string text = Encoding.UTF8.GetString(original);
                int brace = text.LastIndexOf('}');
                // The comma goes in front of the last closing brace: {"id":1} becomes the comment
                // line, then {"id":1, and a brace on its own line. Text without a closing brace
                // only gains the comment line.
                string commented = "// edited\n" + (brace > 0 ? text[..brace].TrimEnd() + ",\n}" + text[(brace + 1)..] : text);
                return (Encoding.UTF8.GetBytes(commented), "a comment line and a trailing comma");
        }
        JsonNode? root = TryParse(original);
        // A syntax error and a file holding just the literal null both give null here, and neither
        // leaves a tree to change.
        if (root is null)
            return (original[..(original.Length / 2)], "unparsable original cut in half");
        string what = kind switch
        {
            "delete-key" => DeleteKey(root),
            "duplicate-key" => "",
            "wrong-kind" => WrongKind(root),
            "huge-number" => HugeNumber(root),
            "deep-nesting" => DeepNesting(root),
            _ => SelfTemplate(root, templateName),
        };
        // A JsonObject cannot hold one key twice, so this kind builds its bytes from text instead
        // of from a changed tree, and the empty description above goes unused.
        if (kind == "duplicate-key")
            return DuplicateKey(root);
        // Writing the tree out again drops comments and spacing, so the bytes can differ from the
        // original even when the description says there was nothing to change.
        return (Encoding.UTF8.GetBytes(root.ToJsonString()), what);
    }

    private static JsonNode? TryParse(byte[] bytes)
    {
        try
        {
            return JsonNode.Parse(bytes, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private string DeleteKey(JsonNode root)
    {
        // ToList finishes the lazy walk before a key is removed; changing an object that is still
        // being enumerated would throw.
        List<JsonObject> objects = Nodes(root).OfType<JsonObject>().Where(o => o.Count > 0).ToList();
        if (objects.Count == 0)
            return "nothing to delete";
        JsonObject o = Pick(objects);
        string key = o.ElementAt(random.Next(o.Count)).Key;
        o.Remove(key);
        return $"deleted \"{key}\" at {o.GetPath()}";
    }

    private (byte[], string) DuplicateKey(JsonNode root)
    {
        List<JsonObject> objects = Nodes(root).OfType<JsonObject>().Where(o => o.Count > 0).ToList();
        if (objects.Count == 0)
            return (Encoding.UTF8.GetBytes("{\"a\": 1, \"a\": 2}"), "a file of one key twice");
        JsonObject o = Pick(objects);
        (string key, JsonNode? value) = o.ElementAt(random.Next(o.Count));
        // Must match the compact form ToJsonString writes, with no space after the colon. For
        // {"id":"coin"} the tree becomes {"id":"coin","__duplicate__":0}, and the text replacement
        // turns the last pair into a second "id":"coin".
        const string Marker = "\"__duplicate__\":0";
        o["__duplicate__"] = 0;
        string text = root.ToJsonString().Replace(Marker, $"\"{key}\":{value?.ToJsonString() ?? "null"}", StringComparison.Ordinal);
        return (Encoding.UTF8.GetBytes(text), $"\"{key}\" given twice at {o.GetPath()}");
    }

    private string WrongKind(JsonNode root)
    {
        // The root has no parent in which it could be replaced, so it is left out. Null values are
        // no candidates either, because Nodes skips them.
        List<JsonNode> nodes = Nodes(root).Where(n => n.Parent is not null).ToList();
        if (nodes.Count == 0)
            return "nothing to change";
        JsonNode target = Pick(nodes);
        JsonNode?[] replacements = [null, 7, -1.5, "text", "@nobody", "template:nothing", true, new JsonArray(), new JsonObject(), new JsonArray(1, 2, 3)];
        JsonNode? replacement = replacements[random.Next(replacements.Length)]?.DeepClone();
        // Read before the swap, because a node taken out of its parent no longer knows its path.
        string path = target.GetPath();
        Replace(target, replacement);
        return $"{path} became {replacement?.ToJsonString() ?? "null"}";
    }

    private string HugeNumber(JsonNode root)
    {
        List<JsonValue> numbers = Nodes(root).OfType<JsonValue>().Where(v => v.TryGetValue(out double _)).ToList();
        if (numbers.Count == 0)
            return "no number to change";
        JsonValue target = Pick(numbers);
        // Several values sit at the limits of number types: 3.5e38 and 1e39 overflow a float but
        // fit a double, 2147483648 is one more than the largest int, and 1e-45 is close to the
        // smallest float above zero.
        string[] values = ["1e39", "-1e300", "1e308", "3.5e38", "1000001", "0", "-1", "2147483648", "1e-45"];
        string value = values[random.Next(values.Length)];
        string path = target.GetPath();
        Replace(target, JsonNode.Parse(value));
        return $"{path} became {value}";
    }

    private string DeepNesting(JsonNode root)
    {
        List<JsonNode> nodes = Nodes(root).Where(n => n.Parent is not null).ToList();
        if (nodes.Count == 0)
            return "nothing to nest";
        JsonNode target = Pick(nodes);
        int depth = random.Next(20, 120);
        bool asChildren = random.Next(2) == 0;
        JsonNode nest = new JsonObject { ["id"] = "deep" };
        // Wraps from the inside out. A step adds one JSON level as a bare array but two as an
        // object with a children array, so a depth of 20 gives 21 or 41 levels, counting the
        // innermost object.
        for (int i = 0; i < depth; i++)
            nest = asChildren ? new JsonObject { ["id"] = $"d{i}", ["children"] = new JsonArray(nest) } : new JsonArray(nest);
        string path = target.GetPath();
        Replace(target, nest);
        return $"{path} nested {depth} deep{(asChildren ? " in children" : "")}";
    }

    private string SelfTemplate(JsonNode root, string templateName)
    {
        List<JsonObject> objects = Nodes(root).OfType<JsonObject>().ToList();
        // The tree must hold at least one object; unlike in DeleteKey, an object without keys
        // counts too.
        JsonObject o = Pick(objects);
        o["template"] = templateName;
        return $"{o.GetPath()} made from template '{templateName}'";
    }

    /// <summary>
    /// Writes through the parent, which needs the key or index of the target while it is still
    /// attached. The replacement must not belong to another parent, or the assignment throws.
    /// </summary>
    private static void Replace(JsonNode target, JsonNode? replacement)
    {
        switch (target.Parent)
        {
            case JsonObject o:
                o[target.GetPropertyName()] = replacement;
                break;
            case JsonArray a:
                a[target.GetElementIndex()] = replacement;
                break;
        }
    }

    private T Pick<T>(List<T> items) => items[random.Next(items.Count)];

    private static IEnumerable<JsonNode> Nodes(JsonNode node)
    {
        yield return node;
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject o => o.Select(p => p.Value),
            JsonArray a => a,
            _ => [],
        };
        foreach (JsonNode? c in children)
        {
            if (c is null)
                continue;
            foreach (JsonNode n in Nodes(c))
                yield return n;
        }
    }

    public static string Describe(int seed, string file, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"seed {seed}, {file}: {what}");
}
