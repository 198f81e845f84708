/*
 * Loads content from one root folder on demand and keeps the results in dictionaries, so that
 * callers share the same instances. Only the project settings and the font are loaded by the
 * constructor. Animations and atlases are both built from Json, which parses a file once and
 * remembers failures too. Sprite splits its reference and looks the name up through Atlas, which
 * checks its picture with Texture. The dictionaries have no locking, so calls from several threads
 * must not overlap.
 */
using System.Numerics;
using System.Text.Json;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// The game's content folder: project settings, scene and template files, sprite atlases,
/// animation graphs and sound clips, each read once and shared. Faults are one-line
/// <see cref="SceneDataException"/>s naming the file.
/// </summary>
public sealed class ContentLibrary
{
    public const string ScenesFolder = "scenes";
    public const string TemplatesFolder = "templates";

    private readonly Dictionary<string, JsonElement> _json = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the fault message for each path that failed. A path is in this dictionary or in the
    /// parsed one, never in both.
    /// </summary>
    private readonly Dictionary<string, string> _brokenJson = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationController> _animations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, Sprite>> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public ContentLibrary(string root, ComponentRegistry components)
    {
        // The order matters: the catalog and the project settings need the full root path, and the
        // font needs both of them.
        Root = Path.GetFullPath(root);
        Assets = new AssetCatalog(Root);
        Components = components;
        Project = ProjectSettings.Load(Root);
        if (Project.Font is { } font)
        {
            // A project may name no font, but one that is named and missing stops the
            // construction.
            Font = Exists(font) ? BitmapFont.Load(Assets, font) : throw new SceneDataException($"{ProjectSettings.FileName}: font: missing file '{font}'");
        }
    }

    /// <summary>The UI font named in project.json.</summary>
    public BitmapFont? Font { get; }

    public string Root { get; }
    public AssetCatalog Assets { get; }
    public ComponentRegistry Components { get; }
    public ProjectSettings Project { get; }

    /// <summary>
    /// Only builds the path, "scenes/menu.json" for "menu", without checking that the file exists.
    /// </summary>
    public string ScenePath(string name) => $"{ScenesFolder}/{name}.json";

    public string TemplatePath(string name) => $"{TemplatesFolder}/{name}.json";

    /// <summary>Whether the content has a file at <paramref name="relativePath"/>; never for a path that <see cref="ContentPaths.Fault"/> refuses.</summary>
    public bool Exists(string relativePath) => ContentPaths.Fault(relativePath) is null && File.Exists(Path.Combine(Root, relativePath));

    /// <summary>
    /// A JSON file of the content, parsed once: comments and trailing commas allowed, a key twice
    /// in one object refused. The element holds no comments, so its raw text parses anywhere.
    /// A broken file fails the same way every time it is asked for, without being read again.
    /// </summary>
    public JsonElement Json(string relativePath)
    {
        if (_json.TryGetValue(relativePath, out JsonElement cached))
        {
            return cached;
        }
        if (_brokenJson.TryGetValue(relativePath, out string? fault))
        {
            throw new SceneDataException(fault);
        }
        try
        {
            // The path is tested inside the try block, so a refused path is remembered like a
            // broken file.
            if (ContentPaths.Fault(relativePath) is { } pathFault)
            {
                throw new SceneDataException($"{ContentPaths.Shown(relativePath)}: not a content file ({pathFault})");
            }
            JsonElement root = JsonFiles.Read(Path.Combine(Root, relativePath), relativePath);
            _json[relativePath] = root;
            return root;
        }
        catch (SceneDataException e)
        {
            // Only the message is kept, so a later request throws a new exception with the same
            // text. Exceptions of other types are not remembered, and the file is then read again
            // on the next request.
            _brokenJson[relativePath] = e.Message;
            throw;
        }
    }

    public AudioClip Clip(string relativePath)
    {
        if (!_clips.TryGetValue(relativePath, out AudioClip? clip))
        {
            // A missing file is not remembered, so a later request looks for it again.
            if (!Exists(relativePath))
            {
                throw new SceneDataException($"{ContentPaths.Shown(relativePath)}: missing sound file");
            }
            // The clip is named after the file without folder or extension: "sounds/jump.wav"
            // becomes "jump".
            clip = new AudioClip(Path.GetFileNameWithoutExtension(relativePath), Assets.IdOf(relativePath), relativePath);
            _clips[relativePath] = clip;
        }
        return clip;
    }

    /// <summary>A sprite by reference: "atlas/name" from content/sprites/ATLAS.atlas.json.</summary>
    public Sprite Sprite(string reference)
    {
        // The last slash divides the reference, so an atlas may lie in a subfolder:
        // "ui/icons/star" is "star" in the atlas "ui/icons". The test below refuses a reference
        // without a slash (-1) and one with nothing before it (0).
        int slash = reference.LastIndexOf('/');
        if (slash <= 0)
        {
            throw new SceneDataException($"sprite '{reference}': expected \"atlas/name\"");
        }
        string atlas = reference[..slash], name = reference[(slash + 1)..];
        Dictionary<string, Sprite> sprites = Atlas(atlas);
        return sprites.TryGetValue(name, out Sprite? s)
            ? s
            : throw new SceneDataException($"sprites/{atlas}.atlas.json: no sprite named '{name}'");
    }

    public AnimationController Animation(string relativePath)
    {
        if (!_animations.TryGetValue(relativePath, out AnimationController? a))
        {
            // The loader receives this library as well as the parsed JSON. The result is stored
            // only once loading has succeeded.
            a = AnimationLoader.Load(relativePath, Json(relativePath), this);
            _animations[relativePath] = a;
        }
        return a;
    }

    /// <summary>Checks a texture path and returns its asset id.</summary>
    public int Texture(string relativePath, string context) =>
        Exists(relativePath) ? Assets.IdOf(relativePath)
        : throw new SceneDataException(ContentPaths.Fault(relativePath) is { } fault
            ? $"{context}: picture path {fault}"
            : $"{context}: missing picture '{relativePath}'");

    /// <summary>
    /// Builds all sprites of an atlas at the first request for one of them. The parsed file stays
    /// cached by Json, so another try after a failure repeats only the building.
    /// </summary>
    private Dictionary<string, Sprite> Atlas(string atlas)
    {
        if (_atlases.TryGetValue(atlas, out Dictionary<string, Sprite>? found))
        {
            return found;
        }
        string file = $"sprites/{atlas}.atlas.json";
        JsonElement root = Json(file);
        try
        {
            string texturePath = root.GetProperty("texture").GetString()!;
            int texture = Texture(texturePath, file);
            float ppu = root.TryGetProperty("pixelsPerUnit", out JsonElement p) ? p.GetSingle() : Rendering.Sprite.DefaultPixelsPerUnit;
            var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            foreach (JsonProperty entry in root.GetProperty("sprites").EnumerateObject())
            {
                // An entry is either the bare rectangle [x, y, width, height] or an object with
                // "rect" and an optional "pivot".
                JsonElement r = entry.Value.ValueKind == JsonValueKind.Object ? entry.Value.GetProperty("rect") : entry.Value;
                var rect = new Vector4(r[0].GetSingle(), r[1].GetSingle(), r[2].GetSingle(), r[3].GetSingle());
                // The default pivot is the middle of the sprite, counted from the rectangle's own
                // corner: [10, 20, 32, 48] gives (16, 24), whatever x and y are.
                Vector2 pivot = new(rect.Z / 2f, rect.W / 2f);
                if (entry.Value.ValueKind == JsonValueKind.Object && entry.Value.TryGetProperty("pivot", out JsonElement pv))
                {
                    pivot = new Vector2(pv[0].GetSingle(), pv[1].GetSingle());
                }
                sprites[entry.Name] = new Sprite($"{atlas}/{entry.Name}", texture, rect, pivot, ppu);
            }
            // Stored only after the last entry has been read, so a fault midway never leaves a
            // partly filled atlas in the cache.
            _atlases[atlas] = sprites;
            return sprites;
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException)
        {
            // A missing property, a value of the wrong kind or a rectangle with too few numbers
            // surfaces as one of the caught exceptions, and becomes a single message that names
            // the atlas file.
            throw new SceneDataException($"{file}: expected \"texture\" and \"sprites\" with [x, y, width, height] rectangles ({e.Message})");
        }
    }
}
