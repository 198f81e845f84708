using System.Collections.Concurrent;
using Raylib_cs;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Pictures decoded ahead of need on another thread, by content path, waiting to be uploaded as
/// textures on the window thread. Each is handed out once; what is never asked for is freed on dispose.
/// </summary>
public sealed class DecodedImages : IDisposable
{
    private readonly ConcurrentDictionary<string, Image> _images = new(StringComparer.Ordinal);

    public int Count => _images.Count;

    public void Add(string relativePath, Image image)
    {
        if (!Raylib.IsImageValid(image) || !_images.TryAdd(relativePath, image))
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Whether a picture of the path is waiting to be uploaded.</summary>
    public bool Has(string relativePath) => _images.ContainsKey(relativePath);

    /// <summary>Takes the decoded picture of a path, if there is one; the caller then owns it.</summary>
    public bool TryTake(string relativePath, out Image image) => _images.TryRemove(relativePath, out image);

    public void Dispose()
    {
        foreach (string path in _images.Keys)
        {
            if (_images.TryRemove(path, out Image image))
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
