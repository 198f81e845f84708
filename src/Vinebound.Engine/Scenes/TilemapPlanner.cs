using System.Numerics;
using System.Text.Json;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// Turns a scene's tile map (rows of characters, a legend of tile kinds) into one object: a
/// <see cref="Tilemap"/> that draws the tiles, with a child for each kind of tile that collides,
/// carrying merged box colliders. Rows are listed top to bottom; the origin is the bottom-left
/// corner of the bottom row, and each tile is one world unit.
/// </summary>
internal static class TilemapPlanner
{
    public static ObjectPlan? Plan(JsonElement map, ContentLibrary content, Action<string, string> error)
    {
        JsonElement tileset = content.Project.Tileset;
        if (tileset.ValueKind != JsonValueKind.Object)
        {
            error("(tileset)", $"{ProjectSettings.FileName} has no tileset");
            return null;
        }
        try
        {
            return Build(map, tileset, content, error);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException)
        {
            error("(map)", $"expected \"origin\", \"legend\" and \"rows\" ({e.Message})");
            return null;
        }
    }

    private static ObjectPlan Build(JsonElement map, JsonElement tileset, ContentLibrary content, Action<string, string> error)
    {
        int texture = content.Texture(tileset.GetProperty("texture").GetString()!, ProjectSettings.FileName);
        int size = tileset.GetProperty("tileSize").GetInt32();
        JsonElement kinds = tileset.GetProperty("kinds");
        JsonElement o = map.GetProperty("origin");
        var origin = new Vector2(o[0].GetSingle(), o[1].GetSingle());
        var legend = new Dictionary<char, string>();
        foreach (JsonProperty p in map.GetProperty("legend").EnumerateObject())
        {
            if (p.Name.Length != 1 || !kinds.TryGetProperty(p.Value.GetString()!, out _))
            {
                error($"legend.{p.Name}", $"expected one character mapped to a tile kind of the tileset, found '{p.Value.GetString()}'");
                continue;
            }
            legend[p.Name[0]] = p.Value.GetString()!;
        }
        string[] rows = map.GetProperty("rows").EnumerateArray().Select(r => r.GetString() ?? "").ToArray();
        string? KindAt(int col, int row) =>
            row >= 0 && row < rows.Length && col >= 0 && col < rows[row].Length && legend.TryGetValue(rows[row][col], out string? k) ? k : null;

        var plan = new ObjectPlan { Id = "tilemap", Name = "tilemap" };
        var cells = new List<TileCell>();
        var solids = new Dictionary<string, List<(int Col, int Row)>>(StringComparer.Ordinal);
        for (int row = 0; row < rows.Length; row++)
        {
            for (int col = 0; col < rows[row].Length; col++)
            {
                char ch = rows[row][col];
                if (ch is '.' or ' ')
                {
                    continue;
                }
                string? kind = KindAt(col, row);
                if (kind is null)
                {
                    error($"rows[{row}]", $"character '{ch}' at column {col} is not in the legend");
                    continue;
                }
                JsonElement def = kinds.GetProperty(kind);
                var center = new Vector2(origin.X + col + 0.5f, origin.Y + (rows.Length - 1 - row) + 0.5f);
                Sprite[] frames = Frames(TileFor(def, kind, col, row, KindAt), texture, size, kind);
                if (frames.Length > 0)
                {
                    cells.Add(new TileCell(center, frames));
                }
                if (Bool(def, "solid") || Bool(def, "trigger"))
                {
                    if (!solids.TryGetValue(kind, out var list))
                    {
                        solids[kind] = list = [];
                    }
                    list.Add((col, row));
                }
            }
        }
        var tilemap = new Tilemap();
        tilemap.SetCells(cells);
        plan.Components.Add(tilemap);
        foreach ((string kind, var tiles) in solids)
        {
            plan.Children.Add(ColliderGroup(kind, kinds.GetProperty(kind), tiles, rows.Length, origin, content, error, plan));
        }
        return plan;
    }

    private static ObjectPlan ColliderGroup(string kind, JsonElement def, List<(int Col, int Row)> tiles, int rowCount, Vector2 origin,
        ContentLibrary content, Action<string, string> error, ObjectPlan parent)
    {
        var group = new ObjectPlan { Id = kind, Name = kind, Parent = parent };
        if (def.TryGetProperty("tag", out JsonElement tag))
        {
            group.Tag = tag.GetString()!;
            if (!content.Project.HasTag(group.Tag))
            {
                error($"(tileset {kind})", $"unknown tag '{group.Tag}'");
            }
        }
        if (def.TryGetProperty("layer", out JsonElement layer))
        {
            group.Layer = Math.Max(0, content.Project.Layers.NameToLayer(layer.GetString()!));
        }
        bool trigger = Bool(def, "trigger");
        Vector2 box = def.TryGetProperty("box", out JsonElement b) ? new Vector2(b[0].GetSingle(), b[1].GetSingle()) : Vector2.One;
        Vector2 offset = def.TryGetProperty("offset", out JsonElement of) ? new Vector2(of[0].GetSingle(), of[1].GetSingle()) : Vector2.Zero;
        bool fullCell = box == Vector2.One && offset == Vector2.Zero;
        float friction = def.TryGetProperty("friction", out JsonElement fr) ? fr.GetSingle() : 0.4f;
        foreach ((int col, int row, int width, int height) in Merge(tiles, fullCell))
        {
            // Rectangles are in tile columns and rows; rows count down from the top of the map.
            float left = origin.X + col, bottom = origin.Y + (rowCount - row - height);
            var center = new Vector2(left + width / 2f, bottom + height / 2f) + offset;
            var size = new Vector2(width - (1f - box.X), height * box.Y);
            group.Components.Add(new Collider { Shape = ColliderShape.Box, Size = size, Offset = center, IsTrigger = trigger, Friction = friction });
        }
        return group;
    }

    /// <summary>Greedy merge: runs along each row, then equal runs in the rows below (only for full-cell colliders).</summary>
    private static List<(int Col, int Row, int Width, int Height)> Merge(List<(int Col, int Row)> tiles, bool vertical)
    {
        var set = new HashSet<(int, int)>(tiles);
        var runs = new List<(int Col, int Row, int Width, int Height)>();
        foreach (var group in tiles.GroupBy(t => t.Row).OrderBy(g => g.Key))
        {
            int[] cols = group.Select(t => t.Col).Order().ToArray();
            int start = cols[0], prev = cols[0];
            foreach (int c in cols.Skip(1).Append(int.MinValue))
            {
                if (c == prev + 1)
                {
                    prev = c;
                    continue;
                }
                runs.Add((start, group.Key, prev - start + 1, 1));
                start = prev = c;
            }
        }
        if (!vertical)
        {
            return runs;
        }
        var merged = new List<(int Col, int Row, int Width, int Height)>();
        var used = new HashSet<int>();
        for (int i = 0; i < runs.Count; i++)
        {
            if (used.Contains(i))
            {
                continue;
            }
            var r = runs[i];
            for (int j = i + 1; j < runs.Count; j++)
            {
                var n = runs[j];
                if (!used.Contains(j) && n.Col == r.Col && n.Width == r.Width && n.Row == r.Row + r.Height)
                {
                    r.Height++;
                    used.Add(j);
                }
            }
            merged.Add(r);
        }
        return merged;
    }

    private static JsonElement TileFor(JsonElement def, string kind, int col, int row, Func<int, int, string?> kindAt)
    {
        if (!def.TryGetProperty("tiles", out JsonElement tiles))
        {
            return def.TryGetProperty("tile", out JsonElement single) ? single : default;
        }
        bool up = kindAt(col, row - 1) == kind, left = kindAt(col - 1, row) == kind, right = kindAt(col + 1, row) == kind;
        string key = (up, left, right) switch
        {
            (false, false, false) => "top-single",
            (false, false, true) => "top-left",
            (false, true, false) => "top-right",
            (false, true, true) => "top",
            (true, false, true) => "left",
            (true, true, false) => "right",
            (true, false, false) => "single",
            _ => "fill",
        };
        string[] fallbacks = up ? [key, "fill", "top"] : [key, "top", "fill"];
        foreach (string k in fallbacks)
        {
            if (tiles.TryGetProperty(k, out JsonElement t))
            {
                return t.ValueKind == JsonValueKind.Object && t.TryGetProperty("variants", out JsonElement v)
                    ? v[(col * 7 + row * 3) % v.GetArrayLength()]
                    : t;
            }
        }
        return default;
    }

    private static Sprite[] Frames(JsonElement tile, int texture, int size, string kind)
    {
        if (tile.ValueKind == JsonValueKind.Undefined)
        {
            return [];
        }
        IEnumerable<JsonElement> frames = tile.ValueKind == JsonValueKind.Object ? tile.GetProperty("frames").EnumerateArray() : [tile];
        return frames.Select(f => new Sprite($"tile:{kind}", texture, new Vector4(f[0].GetInt32() * size, f[1].GetInt32() * size, size, size),
            new Vector2(size / 2f, size / 2f), size)).ToArray();
    }

    private static bool Bool(JsonElement def, string name) => def.TryGetProperty(name, out JsonElement e) && e.ValueKind == JsonValueKind.True;
}
