using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vinebound.Bench;

/// <summary>
/// Content folders far beyond the shipped levels, each a copy of the shipped content (its art and
/// sound linked, not copied) with level 1 grown one way: a taller tile map, tens of thousands of
/// bodies or coins, or a file of garbage in its place.
/// </summary>
internal static class BigContent
{
    public const string Scene = "level_1";

    private const int TileRows = 2000;
    private const int Bodies = 60_000;
    private const int GarbageBytes = 10 * 1024 * 1024;
    /// <summary>Objects per row of the grids the bodies and coins stand in, one metre apart.</summary>
    private const int PerRow = 400;

    public static IEnumerable<(string Name, Action<string> Grow)> Cases =>
    [
        ($"tilemap-{TileRows}-rows", TallTilemap),
        ($"{Bodies}-bodies", ManyBodies),
        ($"{Bodies}-coins", ManyCoins),
        ($"garbage-{GarbageBytes / (1024 * 1024)}mb", Garbage),
    ];

    /// <summary>A copy of <paramref name="shipped"/> under <paramref name="root"/> whose JSON files can be changed.</summary>
    public static string Copy(string shipped, string root)
    {
        Directory.CreateDirectory(root);
        foreach (string entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            string name = Path.GetFileName(entry), target = Path.Combine(root, name);
            if (name is "scenes" or "templates")
            {
                Directory.CreateDirectory(target);
                foreach (string f in Directory.GetFiles(entry))
                    File.Copy(f, Path.Combine(target, Path.GetFileName(f)));
            }
            else if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(target, entry);
            }
            else
            {
                File.Copy(entry, target);
            }
        }
        return root;
    }

    private static void TallTilemap(string root) => Change(root, scene =>
    {
        var rows = (JsonArray)scene["tilemap"]!["rows"]!;
        string[] shipped = rows.Select(r => (string)r!).ToArray();
        rows.Clear();
        for (int i = 0; i < TileRows; i++)
            rows.Add(shipped[i % shipped.Length]);
    });

    private static void ManyBodies(string root) => Change(root, scene =>
    {
        var objects = (JsonArray)scene["objects"]!;
        for (int i = 0; i < Bodies; i++)
        {
            objects.Add(new JsonObject
            {
                ["id"] = $"crate-{i}",
                ["position"] = new JsonArray(i % PerRow, 10 + i / PerRow),
                ["body"] = new JsonObject(),
                ["collider"] = new JsonObject { ["box"] = new JsonArray(0.5, 0.5) },
            });
        }
    });

    private static void ManyCoins(string root) => Change(root, scene =>
    {
        var objects = (JsonArray)scene["objects"]!;
        for (int i = 0; i < Bodies; i++)
        {
            objects.Add(new JsonObject
            {
                ["id"] = $"many-coin-{i}",
                ["template"] = "coin",
                ["position"] = new JsonArray(i % PerRow, 10 + i / PerRow),
                ["components"] = new JsonObject { ["coinValueOne"] = new JsonObject { ["player"] = "@player" } },
            });
        }
    });

    private static void Garbage(string root)
    {
        var bytes = new byte[GarbageBytes];
        new Random(10).NextBytes(bytes);
        File.WriteAllBytes(ScenePath(root), bytes);
    }

    private static void Change(string root, Action<JsonNode> grow)
    {
        string path = ScenePath(root);
        JsonNode scene = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        grow(scene);
        File.WriteAllText(path, scene.ToJsonString());
    }

    private static string ScenePath(string root) => Path.Combine(root, "scenes", Scene + ".json");
}
