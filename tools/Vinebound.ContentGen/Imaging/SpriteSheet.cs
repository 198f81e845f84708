namespace Vinebound.ContentGen.Imaging;

/// <summary>
/// A sheet being assembled from equally sized cells; every named region is recorded so the README
/// the engine team reads is produced from the very same numbers that placed the pixels.
/// </summary>
public sealed class SpriteSheet
{
    private readonly List<SheetRegion> _regions = [];
    private readonly List<string> _notes = [];

    public SpriteSheet(string fileName, int width, int height, string summary)
    {
        FileName = fileName;
        Summary = summary;
        Canvas = new Canvas(width, height);
    }

    public string FileName { get; }

    public string Summary { get; }

    public Canvas Canvas { get; }

    public IReadOnlyList<SheetRegion> Regions => _regions;

    /// <summary>Extra paragraphs for the README: anchors, timing, how pieces join.</summary>
    public IReadOnlyList<string> Notes => _notes;

    public SpriteSheet Note(string paragraph)
    {
        _notes.Add(paragraph);
        return this;
    }

    /// <summary>Places <paramref name="image"/> at (x, y) and records it as a named region.</summary>
    public void Place(Canvas image, int x, int y, string name)
    {
        Canvas.Blit(image, x, y);
        _regions.Add(new SheetRegion(name, x, y, image.Width, image.Height));
    }

    /// <summary>Places a frame into a grid of cells, row-major, cells counted from 0.</summary>
    public void PlaceCell(Canvas image, int index, int columns, string name)
    {
        int x = index % columns * image.Width;
        int y = index / columns * image.Height;
        Place(image, x, y, name);
    }
}
