using Vinebound.Engine.Rendering;
using Vinebound.Engine.Scenes;

namespace Vinebound.Engine.Ui;

/// <summary>The UI's own pictures from the content's atlases, looked up by the engine rather than by scene data.</summary>
internal static class UiArt
{
    /// <summary>The sprite, or null in a content folder that lacks it (the caller then draws a plain stand-in).</summary>
    public static Sprite? Find(ContentLibrary content, string reference)
    {
        try
        {
            return content.Sprite(reference);
        }
        catch (SceneDataException)
        {
            return null;
        }
    }
}
