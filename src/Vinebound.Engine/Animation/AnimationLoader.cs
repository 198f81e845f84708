/*
 * Builds an AnimationController from the parsed JSON of one animation graph, in a single pass.
 * States come first, because transitions and the start state refer to them by name and are stored
 * as indexes in the order the states were read. Parameters are not declared in the JSON: their
 * names are gathered from the transitions' conditions. Missing properties, values of the wrong
 * JSON kind and unknown state names surface as a SceneDataException that starts with the file.
 */
using System.Numerics;
using System.Text.Json;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Scenes;

namespace Vinebound.Engine.Animation;

/// <summary>
/// Reads an animation graph file: a sprite sheet of equal cells, the states (cell indexes, rate,
/// loop, minimum time) and the transitions on booleans.
/// </summary>
internal static class AnimationLoader
{
    public static AnimationController Load(string file, JsonElement root, ContentLibrary content)
    {
        try
        {
            string texturePath = root.GetProperty("texture").GetString()!;
            int texture = content.Texture(texturePath, file);
            JsonElement cell = root.GetProperty("cell");
            float cw = cell[0].GetSingle(), ch = cell[1].GetSingle();
            // Without "columns" the sheet is one row: against int.MaxValue the remainder is the
            // index itself and the quotient 0.
            int columns = root.TryGetProperty("columns", out JsonElement cols) ? cols.GetInt32() : int.MaxValue;
            JsonElement pv = root.GetProperty("pivot");
            var pivot = new Vector2(pv[0].GetSingle(), pv[1].GetSingle());
            float ppu = root.TryGetProperty("pixelsPerUnit", out JsonElement p) ? p.GetSingle() : Sprite.DefaultPixelsPerUnit;
            string name = Path.GetFileNameWithoutExtension(file);

            var states = new List<AnimationState>();
            foreach (JsonProperty s in root.GetProperty("states").EnumerateObject())
            {
                Sprite[] frames = s.Value.GetProperty("frames").EnumerateArray().Select(f =>
                {
                    int i = f.GetInt32();
                    // Cells count left to right, then down. With 4 columns of 16 by 16 cells,
                    // index 6 gives column 2, row 1, so x 32, y 16.
                    var rect = new Vector4(i % columns * cw, i / columns * ch, cw, ch);
                    return new Sprite($"{name}:{i}", texture, rect, pivot, ppu);
                }).ToArray();
                float fps = s.Value.TryGetProperty("fps", out JsonElement fe) ? fe.GetSingle() : 8f;
                // An absent "loop" means true; only an explicit false stops the wrap.
                bool loop = !s.Value.TryGetProperty("loop", out JsonElement le) || le.GetBoolean();
                float min = s.Value.TryGetProperty("minTime", out JsonElement me) ? me.GetSingle() : 0f;
                states.Add(new AnimationState(s.Name, frames, fps, loop, min));
            }
            // The first state of that name wins; a miss throws FormatException, which the catch
            // below turns into the file's error.
            int Index(string stateName) =>
                states.FindIndex(s => s.Name == stateName) is int i and >= 0 ? i : throw new FormatException($"unknown state '{stateName}'");

            var parameters = new HashSet<string>(StringComparer.Ordinal);
            var transitions = new List<AnimationTransition>();
            if (root.TryGetProperty("transitions", out JsonElement ts))
            {
                foreach (JsonElement t in ts.EnumerateArray())
                {
                    // A missing "from" or "*" becomes -1, which no state index can be.
                    int from = t.TryGetProperty("from", out JsonElement f) && f.GetString() != "*" ? Index(f.GetString()!) : -1;
                    int to = Index(t.GetProperty("to").GetString()!);
                    // Required, but may be empty: Animator then finds no condition that fails, so
                    // the transition holds at once.
                    var when = t.GetProperty("when").EnumerateObject().Select(c => (c.Name, c.Value.GetBoolean())).ToArray();
                    foreach ((string n, _) in when)
                    {
                        parameters.Add(n);
                    }
                    int[] except = t.TryGetProperty("except", out JsonElement ex) ? ex.EnumerateArray().Select(e => Index(e.GetString()!)).ToArray() : [];
                    // Unless set, the transition waits for the state's minimum time.
                    bool interrupt = t.TryGetProperty("interrupt", out JsonElement ie) && ie.GetBoolean();
                    transitions.Add(new AnimationTransition(from, to, when, except, interrupt));
                }
            }
            // Defaults to the first state listed.
            int start = root.TryGetProperty("start", out JsonElement st) ? Index(st.GetString()!) : 0;
            return new AnimationController(name, states, transitions, start, [.. parameters]);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            throw new SceneDataException($"{file}: {e.Message}");
        }
    }
}
