using System.Text.Encodings.Web;
using System.Text.Json;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine.Running;

/// <summary>
/// Writes a run as JSON lines: the events of a frame as they happen, then one line for the frame
/// with the followed objects. Every line carries the frame, the unscaled time and the game clock.
/// Numbers are rounded to 4 decimals so identical runs give identical bytes. A frame line allocates
/// nothing, so the trace does not disturb the allocation figure of <c>--stats</c>.
/// </summary>
public sealed class TraceWriter : IRunEvents, IDisposable
{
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

    public void Attach(Runtime runtime) => _runtime = runtime;

    public void Sound(string clip, string? source, bool oneShot) => Event("sound", w =>
    {
        w.WriteString("clip", clip);
        if (source is not null)
        {
            w.WriteString("source", source);
        }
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
        WriteRounded(w, "timeScale", rt.Time.TimeScale);
        w.WriteStartArray("objects");
        foreach (string pattern in _patterns)
        {
            bool any = false;
            foreach (GameObject o in rt.Objects.All)
            {
                if (o.Exists && CommandLine.NameMatches(pattern, o.Name))
                {
                    WriteObject(w, o);
                    any = true;
                }
            }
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
        _json.Flush();
        _json.Dispose();
        _stream.Dispose();
    }

    private static void WriteObject(Utf8JsonWriter w, GameObject o)
    {
        w.WriteStartObject();
        w.WriteString("name", o.Name);
        w.WriteBoolean("exists", o.Exists);
        w.WriteBoolean("active", o.ActiveInHierarchy);
        w.WriteString("tag", o.Tag);
        w.WriteString("layer", o.Runtime.Layers.LayerToName(o.Layer));
        var p = o.Transform.Position;
        var s = o.Transform.LocalScale;
        WriteTriple(w, "pos", p.X, p.Y, p.Z);
        WriteRounded(w, "rot", o.Transform.Rotation);
        WriteTriple(w, "scale", s.X, s.Y, s.Z);
        if (o.GetComponent<Rigidbody>() is { } rb)
        {
            var v = rb.Velocity;
            w.WriteStartArray("vel");
            WriteRounded(w, v.X);
            WriteRounded(w, v.Y);
            w.WriteEndArray();
        }
        if (o.GetComponent<Label>() is { } label)
        {
            w.WriteString("text", label.Text);
            w.WriteBoolean("enabled", label.Enabled);
        }
        else if (o.GetComponent<UiImage>() is { } image)
        {
            w.WriteBoolean("enabled", image.Enabled);
        }
        if (o.GetComponent<Button>() is { } button)
        {
            w.WriteBoolean("interactable", button.Interactable);
        }
        if (o.GetComponent<AudioSource>() is { } audio)
        {
            w.WriteBoolean("muted", audio.Mute);
        }
        if (o.GetComponent<Animation.Animator>() is { } animator)
        {
            WriteAnimator(w, animator);
        }
        w.WriteEndObject();
    }

    /// <summary>The state, the playback speed and every boolean: the graph's own, then any others code has set.</summary>
    private static void WriteAnimator(Utf8JsonWriter w, Animation.Animator animator)
    {
        w.WriteString("anim", animator.CurrentState);
        WriteRounded(w, "animSpeed", animator.Speed);
        w.WriteStartObject("animBools");
        IReadOnlyList<string> declared = animator.Controller?.Parameters ?? [];
        for (int i = 0; i < declared.Count; i++)
        {
            w.WriteBoolean(declared[i], animator.GetBool(declared[i]));
        }
        foreach ((string name, bool value) in animator.SetBools)
        {
            if (!IsDeclared(declared, name))
            {
                w.WriteBoolean(name, value);
            }
        }
        w.WriteEndObject();
    }

    private static bool IsDeclared(IReadOnlyList<string> declared, string name)
    {
        for (int i = 0; i < declared.Count; i++)
        {
            if (declared[i] == name)
            {
                return true;
            }
        }
        return false;
    }

    private static void WriteWhen(Utf8JsonWriter w, Runtime? rt)
    {
        w.WriteNumber("frame", rt?.Time.FrameCount ?? 0);
        WriteRounded(w, "time", rt?.Time.UnscaledTime ?? 0);
        WriteRounded(w, "clock", rt?.Time.Clock ?? 0);
    }

    private static void WriteTriple(Utf8JsonWriter w, string name, float x, float y, float z)
    {
        w.WriteStartArray(name);
        WriteRounded(w, x);
        WriteRounded(w, y);
        WriteRounded(w, z);
        w.WriteEndArray();
    }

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
                case float f: WriteRounded(w, key, f); break;
                case double d: WriteRounded(w, key, d); break;
                default: w.WriteString(key, value.ToString()); break;
            }
        }
    }

    private void NewLine()
    {
        _json.Flush();
        _stream.WriteByte((byte)'\n');
        _json.Reset();
    }

    // A number that is not finite cannot be written as JSON; it is written as null, so a fault
    // shows in the trace instead of ending it.
    private static void WriteRounded(Utf8JsonWriter w, string name, double v)
    {
        w.WritePropertyName(name);
        WriteRounded(w, v);
    }

    private static void WriteRounded(Utf8JsonWriter w, double v)
    {
        if (double.IsFinite(v))
        {
            w.WriteNumberValue(Round(v));
        }
        else
        {
            w.WriteNullValue();
        }
    }

    private static double Round(double v)
    {
        double r = Math.Round(v, 4);
        return r == 0 ? 0 : r; // no "-0"
    }
}
