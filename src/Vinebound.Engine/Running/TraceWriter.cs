/*
 * Turns run events and frame ends into JSON lines on one stream, through a single reused JSON
 * writer. Event methods go through Event, which stamps the line, lets a callback add its own
 * properties and ends it with NewLine; EndFrame builds the frame line the same way with
 * TraceObjects. Attach supplies the runtime the stamps are read from, so it has to come before the
 * first frame that should be traced. Dispose ends the trace and closes the stream as well.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Running;

/// <summary>
/// Writes a run as JSON lines: the events of a frame as they happen, then one line for the frame
/// with the followed objects. Every line carries the frame, the unscaled time and the game clock.
/// Numbers are rounded to 4 decimals so identical runs give identical bytes. A frame line allocates
/// nothing, so the trace does not disturb the allocation figure of <c>--stats</c>.
/// </summary>
public sealed class TraceWriter : IRunEvents, IDisposable
{
    /// <summary>
    /// Indentation is off by default, which keeps each record on one line; line breaks inside
    /// strings are still escaped. The relaxed encoder leaves characters such as '&lt;' and most
    /// non-ASCII letters readable.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly Stream _stream;
    private readonly Utf8JsonWriter _json;
    private readonly IReadOnlyList<string> _patterns;
    private Runtime? _runtime;

    public TraceWriter(Stream stream, IReadOnlyList<string> objectPatterns)
    {
        _stream = stream;
        _json = new Utf8JsonWriter(stream, Options);
        _patterns = objectPatterns;
    }

    /// <summary>
    /// Until this is called, events are stamped with frame, time and clock 0, and EndFrame writes
    /// nothing.
    /// </summary>
    public void Attach(Runtime runtime) => _runtime = runtime;

    public void Sound(string clip, string? source, bool oneShot) => Event("sound", w =>
    {
        w.WriteString("clip", clip);
        if (source is not null)
        {
            w.WriteString("source", source);
        }
        // "music" is written only when true; a sound line without it is a one-shot.
        if (!oneShot)
        {
            w.WriteBoolean("music", true);
        }
    });

    public void Log(string level, string text) => Event("log", w =>
    {
        w.WriteString("level", level);
        w.WriteString("text", text);
    });

    public void SceneLoaded(string name, int index) => Event("scene", w =>
    {
        w.WriteString("name", name);
        w.WriteNumber("index", index);
    });

    public void StoreWritten(string key, int value) => Event("store", w =>
    {
        w.WriteString("key", key);
        w.WriteNumber("value", value);
    });

    public void StoreCleared() => Event("store-clear", _ => { });

    public void UrlOpened(string url) => Event("open-url", w => w.WriteString("url", url));

    public void Quit() => Event("quit", _ => { });

    public void Ad(string placement, string what, IReadOnlyList<KeyValuePair<string, object?>> fields) => Event("ad", w =>
    {
        w.WriteString("placement", placement);
        w.WriteString("what", what);
        WriteFields(w, fields);
    });

    public void Share(string what, IReadOnlyList<KeyValuePair<string, object?>> fields) => Event("share", w =>
    {
        w.WriteString("what", what);
        WriteFields(w, fields);
    });

    /// <summary>The frame's line: time, clock, scene, time scale and the followed objects.</summary>
    public void EndFrame()
    {
        if (_runtime is not { } rt)
        {
            return;
        }
        Utf8JsonWriter w = _json;
        w.WriteStartObject();
        WriteWhen(w, rt);
        w.WriteString("scene", rt.Scenes.ActiveScene);
        TraceJson.Rounded(w, "timeScale", rt.Time.TimeScale);
        w.WriteStartArray("objects");
        // Objects come out grouped by pattern, in pattern order, so one that matches two patterns
        // is written twice.
        foreach (string pattern in _patterns)
        {
            bool any = false;
            foreach (GameObject o in rt.Objects.All)
            {
                if (o.Exists && CommandLine.NameMatches(pattern, o.Name))
                {
                    TraceObjects.Write(w, o);
                    any = true;
                }
            }
            // A plain name with no existing match still gets an entry: "player" gives exists false
            // once that object is gone, while "enemy*" simply adds nothing.
            if (!any && !pattern.Contains('*'))
            {
                w.WriteStartObject();
                w.WriteString("name", pattern);
                w.WriteBoolean("exists", false);
                w.WriteEndObject();
            }
        }
        w.WriteEndArray();
        w.WriteEndObject();
        NewLine();
    }

    public void Dispose()
    {
        // The writer goes first because it flushes into the stream, and disposing it does not
        // close the stream.
        _json.Flush();
        _json.Dispose();
        _stream.Dispose();
    }

    /// <summary>
    /// Time and clock are rounded, so 1/60 s shows as 0.0167; the frame number is exact.
    /// </summary>
    private static void WriteWhen(Utf8JsonWriter w, Runtime? rt)
    {
        w.WriteNumber("frame", rt?.Time.FrameCount ?? 0);
        TraceJson.Rounded(w, "time", rt?.Time.UnscaledTime ?? 0);
        TraceJson.Rounded(w, "clock", rt?.Time.Clock ?? 0);
    }

    /// <summary>
    /// The body runs at once, inside the open object, so it must write only complete properties and
    /// leave the object open.
    /// </summary>
    private void Event(string kind, Action<Utf8JsonWriter> body)
    {
        Utf8JsonWriter w = _json;
        w.WriteStartObject();
        WriteWhen(w, _runtime);
        w.WriteString("event", kind);
        body(w);
        w.WriteEndObject();
        NewLine();
    }

    private static void WriteFields(Utf8JsonWriter w, IReadOnlyList<KeyValuePair<string, object?>> fields)
    {
        foreach ((string key, object? value) in fields)
        {
            switch (value)
            {
                case null: w.WriteNull(key); break;
                case bool b: w.WriteBoolean(key, b); break;
                case int i: w.WriteNumber(key, i); break;
                case float f: TraceJson.Rounded(w, key, f); break;
                case double d: TraceJson.Rounded(w, key, d); break;
                // Other types become JSON strings, so a long 5 is written as "5", whereas an int 5
                // stays a number.
                default: w.WriteString(key, value.ToString()); break;
            }
        }
    }

    /// <summary>
    /// The order matters: Flush moves the buffered JSON to the stream before the newline byte is
    /// written there directly, and Reset lets the writer start another root object, which it would
    /// otherwise reject.
    /// </summary>
    private void NewLine()
    {
        _json.Flush();
        _stream.WriteByte((byte)'\n');
        _json.Reset();
    }
}
