namespace Vinebound.Engine.Running;

/// <summary>What a run reports as it happens: the trace listens here. Every call comes from the main thread.</summary>
public interface IRunEvents
{
    /// <summary>A sound was played: a one-shot (effects) or a source's own clip (music).</summary>
    void Sound(string clip, string? source, bool oneShot);

    void Log(string level, string text);

    void SceneLoaded(string name, int index);

    void StoreWritten(string key, int value);

    void StoreCleared();

    void UrlOpened(string url);

    void Quit();

    /// <summary>An advertising event; <paramref name="fields"/> are extra key/value pairs.</summary>
    void Ad(string placement, string what, IReadOnlyList<KeyValuePair<string, object?>> fields);

    /// <summary>A share-bridge event; <paramref name="fields"/> are extra key/value pairs.</summary>
    void Share(string what, IReadOnlyList<KeyValuePair<string, object?>> fields);
}
