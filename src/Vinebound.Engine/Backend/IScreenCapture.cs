namespace Vinebound.Engine.Backend;

/// <summary>Saves the last finished frame as a PNG file.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the picture to <paramref name="path"/>; returns false (and writes nothing) when there is no picture to take.</summary>
    bool CapturePng(string path);
}
