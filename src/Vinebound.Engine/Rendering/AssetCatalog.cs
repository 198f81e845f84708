namespace Vinebound.Engine.Rendering;

/// <summary>
/// Numbers the asset files (textures, sound clips) that a run uses, so that draw commands and audio
/// calls carry small ids. Paths are relative to the content folder, with forward slashes.
/// </summary>
public sealed class AssetCatalog
{
    private readonly List<string> _paths = [];
    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);

    public AssetCatalog(string contentRoot) => ContentRoot = contentRoot;

    public string ContentRoot { get; }

    public int Count => _paths.Count;

    public int IdOf(string relativePath)
    {
        if (!_ids.TryGetValue(relativePath, out int id))
        {
            id = _paths.Count;
            _paths.Add(relativePath);
            _ids.Add(relativePath, id);
        }
        return id;
    }

    public string RelativePath(int id) => _paths[id];

    public string FullPath(int id) => Path.Combine(ContentRoot, _paths[id]);
}
