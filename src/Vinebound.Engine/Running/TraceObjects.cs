/*
 * Writes one game object as a single JSON object into a writer that already stands where a value
 * may go, such as inside an open array. Properties come in a fixed order: the pose first, then
 * those for each component that GetComponent finds, so a property left out means the component was
 * not found. WriteAnimator adds the animator's part before the object is closed. Nothing is kept
 * between calls.
 */
using System.Text.Json;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine.Running;

/// <summary>One followed object in a frame line of the trace: its pose, and what its parts show.</summary>
internal static class TraceObjects
{
    public static void Write(Utf8JsonWriter w, GameObject o)
    {
        w.WriteStartObject();
        w.WriteString("name", o.Name);
        w.WriteBoolean("exists", o.Exists);
        w.WriteBoolean("active", o.ActiveInHierarchy);
        w.WriteString("tag", o.Tag);
        w.WriteString("layer", o.Runtime.Layers.LayerToName(o.Layer));
        var p = o.Transform.Position;
        var s = o.Transform.LocalScale;
        TraceJson.Triple(w, "pos", p.X, p.Y, p.Z);
        TraceJson.Rounded(w, "rot", o.Transform.Rotation);
        TraceJson.Triple(w, "scale", s.X, s.Y, s.Z);
        if (o.GetComponent<Rigidbody>() is { } rb)
        {
            var v = rb.Velocity;
            // Two numbers, not three as in "pos": only X and Y of the velocity are traced.
            w.WriteStartArray("vel");
            TraceJson.Rounded(w, v.X);
            TraceJson.Rounded(w, v.Y);
            w.WriteEndArray();
        }
        // Label and UiImage both write "enabled", so the image is asked only when there is no
        // label; otherwise the key could appear twice in one object.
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
        TraceJson.Rounded(w, "animSpeed", animator.Speed);
        w.WriteStartObject("animBools");
        // Without a controller the declared list is empty, and each boolean in SetBools is then
        // written by the second loop.
        IReadOnlyList<string> declared = animator.Controller?.Parameters ?? [];
        for (int i = 0; i < declared.Count; i++)
        {
            w.WriteBoolean(declared[i], animator.GetBool(declared[i]));
        }
        foreach ((string name, bool value) in animator.SetBools)
        {
            // Skips names the first loop wrote. With "run" declared and "run" and "hurt" set, the
            // keys are "run", then "hurt".
            if (!IsDeclared(declared, name))
            {
                w.WriteBoolean(name, value);
            }
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Indexed loop, because foreach over the interface would allocate an enumerator on each call.
    /// </summary>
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
}
