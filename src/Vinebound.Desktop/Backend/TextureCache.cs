using Raylib_cs;
using Vinebound.Engine.Rendering;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Textures by <see cref="AssetCatalog"/> id, loaded the first time a sprite asks for one. A file
/// that is missing or will not load is remembered as such, so it is reported once and never retried.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> _textures = [];
    private AssetCatalog? _catalog;

    /// <summary>Pictures decoded at start-up, used before reading their files.</summary>
    public DecodedImages? Decoded { get; set; }

    /// <summary>Finds or loads a texture; false when the file cannot be used.</summary>
    public bool TryGet(AssetCatalog assets, int id, out Texture2D texture)
    {
        if (!ReferenceEquals(assets, _catalog))
        {
            // Ids are only meaningful within one catalog.
            Clear();
            _catalog = assets;
        }
        if (!_textures.TryGetValue(id, out texture))
        {
            texture = Load(assets, id);
            _textures.Add(id, texture);
        }
        return texture.Id != 0;
    }

    /// <summary>
    /// Uploads every decoded picture that <paramref name="assets"/> names now, while the window
    /// thread would otherwise only wait, so the first frame finds its textures ready.
    /// </summary>
    public void UploadDecoded(AssetCatalog assets)
    {
        for (int id = 0; Decoded is { Count: > 0 } decoded && id < assets.Count; id++)
        {
            if (decoded.Has(assets.RelativePath(id)))
            {
                TryGet(assets, id, out _);
            }
        }
    }

    public void Dispose()
    {
        Clear();
        Decoded?.Dispose();
        Decoded = null;
    }

    private Texture2D Load(AssetCatalog assets, int id)
    {
        if (id < 0 || id >= assets.Count)
        {
            BackendLog.WarnOnce($"texture id {id}", $"sprite names texture id {id}, which the catalog does not have");
            return default;
        }
        string path = assets.FullPath(id);
        if (Decoded is { } decoded && decoded.TryTake(assets.RelativePath(id), out Image image))
        {
            Texture2D uploaded = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            if (Raylib.IsTextureValid(uploaded))
            {
                Raylib.SetTextureFilter(uploaded, TextureFilter.Point);
                return uploaded;
            }
        }
        if (!File.Exists(path))
        {
            BackendLog.WarnOnce(path, $"texture not found: {path}");
            return default;
        }
        Texture2D texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            BackendLog.WarnOnce(path, $"texture could not be loaded: {path}");
            return default;
        }
        // Pixel art: blocky texels at every window size, never blurred.
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    private void Clear()
    {
        foreach (Texture2D texture in _textures.Values)
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadTexture(texture);
            }
        }
        _textures.Clear();
    }
}
