/*
 * Turns each callback of a run into a kind and a text and appends it to one list, so tests can
 * check what happened and in which order.
 */
using Vinebound.Engine.Running;

namespace Vinebound.Game.Tests;

/// <summary>Keeps what a run reported, with the frame it happened in.</summary>
public sealed class RecordingEvents : IRunEvents
{
    public List<(string Kind, string Text)> All { get; } = [];

    /// <summary>
    /// Filters the list anew on each enumeration, so a result held across Clear turns up empty.
    /// </summary>
    public IEnumerable<string> Sounds => All.Where(e => e.Kind == "sound").Select(e => e.Text);

    public IEnumerable<string> Scenes => All.Where(e => e.Kind == "scene").Select(e => e.Text);

    public void Clear() => All.Clear();

    public void Sound(string clip, string? source, bool oneShot) => All.Add(("sound", clip));
    public void Log(string level, string text) => All.Add(("log", $"{level}: {text}"));
    public void SceneLoaded(string name, int index) => All.Add(("scene", name));
    /// <summary>
    /// RoadTests looks for the "levelID=" prefix, so the key=value form must stay.
    /// </summary>
    public void StoreWritten(string key, int value) => All.Add(("store", $"{key}={value}"));
    public void StoreCleared() => All.Add(("store-clear", ""));
    public void UrlOpened(string url) => All.Add(("open-url", url));
    public void Quit() => All.Add(("quit", ""));

    /// <summary>
    /// Only placement and what are kept; the fields are dropped.
    /// </summary>
    public void Ad(string placement, string what, IReadOnlyList<KeyValuePair<string, object?>> fields) =>
        All.Add(("ad", $"{placement}:{what}"));

    public void Share(string what, IReadOnlyList<KeyValuePair<string, object?>> fields) => All.Add(("share", what));
}
