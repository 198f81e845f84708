namespace Vinebound.Engine.Scenes;

/// <summary>A fault in the game's content, with a one-line message naming the file, the object and the field.</summary>
public sealed class SceneDataException : Exception
{
    public SceneDataException(string message) : base(message) { }

    public SceneDataException(string message, Exception inner) : base(message, inner) { }

    public SceneDataException() { }
}
