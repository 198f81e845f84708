/*
 * Turns the JSON settings of a content folder into one object whose properties are set only at
 * construction. Load is the way in: it reads the file through JsonFiles, builds the layer table
 * first because the ignored pairs are looked up in it by name, then collects config, gravity and
 * the lists. "scenes", "tags" and "layers" must be present, while the other keys may be left out.
 * The position of a name in Scenes is the build index SceneManager uses, so reordering that list
 * changes what an index loads.
 */
using System.Numerics;
using System.Text.Json;
using Vinebound.Engine.Physics;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// project.json: the scene list (build indexes), tags, layers and which layer pairs ignore each
/// other, gravity, the tile set, and the configuration values (ad units, keyword, store addresses
/// and the hosts they may point to).
/// </summary>
public sealed class ProjectSettings
{
    public const string FileName = "project.json";

    /// <summary>The strongest gravity a project may set, in m/s²: a hundred times the Earth's.</summary>
    private const float MaxGravity = 1000f;

    public required IReadOnlyList<string> Scenes { get; init; }
    public required IReadOnlyList<string> Tags { get; init; }
    public required LayerTable Layers { get; init; }
    public Vector2 Gravity { get; init; } = new(0f, -9.81f);
    public required IReadOnlyDictionary<string, string> Config { get; init; }
    public required IReadOnlyList<string> AllowedHosts { get; init; }
    /// <summary>
    /// Left as a default element, with ValueKind Undefined, when the file has no "tileset"; check
    /// that before reading into it.
    /// </summary>
    public JsonElement Tileset { get; init; }
    /// <summary>The UI font's description file (its picture sits beside it), or null for none.</summary>
    public string? Font { get; init; }

    /// <summary>Reads project.json from the content folder; any fault is a <see cref="SceneDataException"/> naming the file and field.</summary>
    public static ProjectSettings Load(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        // Checked ahead of JsonFiles.Read, whose own "missing" message would not say which content
        // folder was searched.
        if (!File.Exists(path))
        {
            throw new SceneDataException($"{FileName}: missing (content folder '{contentRoot}')");
        }
        try
        {
            JsonElement root = JsonFiles.Read(path, FileName);
            var layers = new LayerTable(Strings(root, "layers"));
            if (root.TryGetProperty("ignoreCollisions", out JsonElement pairs))
            {
                // Each pair holds two layer names: ["player", "coin"] becomes two layer numbers
                // and one Ignore call. A negative number means the name is not in "layers", and
                // the message names the first unknown one of the two.
                foreach (JsonElement pair in pairs.EnumerateArray())
                {
                    string a = pair[0].GetString()!, b = pair[1].GetString()!;
                    int la = layers.NameToLayer(a), lb = layers.NameToLayer(b);
                    if (la < 0 || lb < 0)
                    {
                        throw new SceneDataException($"{FileName}: ignoreCollisions: unknown layer '{(la < 0 ? a : b)}'");
                    }
                    layers.Ignore(la, lb);
                }
            }
            var config = new Dictionary<string, string>(StringComparer.Ordinal);
            var hosts = new List<string>();
            if (root.TryGetProperty("config", out JsonElement cfg))
            {
                foreach (JsonProperty p in cfg.EnumerateObject())
                {
                    if (p.Name == "allowedHosts")
                    {
                        hosts.AddRange(p.Value.EnumerateArray().Select(h => h.GetString()!));
                    }
                    else
                    {
                        // Text is stored without its quotes and anything else as its JSON text, so
                        // "abc" gives abc, 5 gives 5 and true gives true.
                        config[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
                    }
                }
            }
            Vector2 gravity = new(0f, -9.81f);
            if (root.TryGetProperty("gravity", out JsonElement g))
            {
                gravity = new Vector2(g[0].GetSingle(), g[1].GetSingle());
                if (!Core.Finite.Is(gravity) || gravity.Length() > MaxGravity)
                {
                    throw new SceneDataException($"{FileName}: gravity: expected [x, y] of at most {MaxGravity} m/s² each way, found {g.GetRawText()}");
                }
            }
            List<string> scenes = Strings(root, "scenes");
            // Only the scene list is refused when empty; "tags" and "layers" may be empty lists
            // here, though not absent.
            if (scenes.Count == 0)
            {
                throw new SceneDataException($"{FileName}: scenes: the scene list is empty");
            }
            return new ProjectSettings
            {
                Scenes = scenes,
                Tags = Strings(root, "tags"),
                Layers = layers,
                Gravity = gravity,
                Config = config,
                AllowedHosts = hosts,
                Tileset = root.TryGetProperty("tileset", out JsonElement ts) ? ts : default,
                Font = root.TryGetProperty("font", out JsonElement font) ? font.GetString() : null,
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException or IndexOutOfRangeException or FormatException)
        {
            // Catches what the JSON accessors throw on a wrong shape, such as a pair with one
            // entry or a number where text belongs. SceneDataException is not in the filter, so
            // the more exact messages thrown above pass through unchanged.
            throw new SceneDataException($"{FileName}: {e.Message}");
        }
    }

    /// <summary>
    /// "Untagged" is the tag a plan starts with, so it is valid without being listed. Matching is
    /// case-sensitive.
    /// </summary>
    public bool HasTag(string tag) => tag == "Untagged" || Tags.Contains(tag);

    /// <summary>
    /// A missing key and a null entry are named here; an entry of another kind, such as a number,
    /// makes GetString throw, which Load turns into a fault.
    /// </summary>
    private static List<string> Strings(JsonElement root, string name) =>
        root.TryGetProperty(name, out JsonElement arr)
            ? arr.EnumerateArray().Select(e => e.GetString() ?? throw new SceneDataException($"{FileName}: {name}: expected text")).ToList()
            : throw new SceneDataException($"{FileName}: {name}: missing");
}
