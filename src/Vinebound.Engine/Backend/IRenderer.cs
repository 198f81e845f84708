using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Backend;

/// <summary>Draws a finished frame. Textures are named by <see cref="AssetCatalog"/> ids and loaded by the backend on first use.</summary>
public interface IRenderer
{
    void Render(DrawList frame, AssetCatalog assets);
}
