/*
 * Builds the interface components from their settings, with a fallback for each setting left out.
 * A button also queues one PendingBinding on the plan for each well-formed onClick entry, because
 * its target is still only a reference string at this point. Faults are reported through the
 * settings, and a component is returned even so.
 */
using System.Numerics;
using System.Text.Json;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine.Scenes;

/// <summary>The interface parts among the built-ins: "ui" (the rect), "label", "image" and "button".</summary>
internal sealed partial class BuiltinReader
{
    private static UiRect Rect(Settings s)
    {
        Vector2 anchor = new(0.5f, 0.5f);
        if (s.Has("anchor"))
        {
            JsonElement a = s.Raw("anchor");
            // A string is looked up by name, so "top-right" gives (1, 0), and other values are
            // converted as a vector. An unknown name gives NaN, which no named anchor holds, so
            // the next test can tell it apart.
            anchor = a.ValueKind == JsonValueKind.String
                ? NamedAnchors.GetValueOrDefault(a.GetString()!, new Vector2(float.NaN))
                : s.Convert<Vector2>(a, "anchor");
            if (float.IsNaN(anchor.X))
            {
                s.Fail<int>("anchor", $"expected [x, y] or one of {string.Join(", ", NamedAnchors.Keys)}");
                // The centre replaces NaN because the anchor is also the fallback for the pivot
                // below.
                anchor = new(0.5f, 0.5f);
            }
        }
        return new UiRect
        {
            Anchor = anchor,
            Pivot = s.Get("pivot", anchor),
            Offset = s.Get("pos", Vector2.Zero),
            Size = s.Get("size", new Vector2(100, 40)),
        };
    }

    private static Label LabelOf(Settings s) => new()
    {
        Text = s.Get("text", ""),
        FontSize = s.Get("size", 30f),
        Color = s.Get("color", Color32.White),
        Align = s.Get("align", TextAlign.Center),
        Shadow = s.Get("shadow", true),
        Wrap = s.Get("wrap", false),
    };

    private static UiImage Image(Settings s) => new()
    {
        Sprite = s.Get<Sprite?>("sprite", null),
        Color = s.Get("color", Color32.White),
        Border = s.Get("border", 0f),
        BorderScale = s.Get("borderScale", 3f),
        PreserveAspect = s.Get("preserveAspect", false),
        RaycastTarget = s.Get("raycast", true),
    };

    private static Button ButtonOf(Settings s, ObjectPlan plan)
    {
        var b = new Button { Interactable = s.Get("interactable", true), Navigable = s.Get("nav", true), Cancel = s.Get("cancel", false) };
        if (s.Has("onClick"))
        {
            JsonElement list = s.Raw("onClick");
            int n = 0;
            foreach (JsonElement call in list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : Enumerable.Empty<JsonElement>())
            {
                // The index counts refused entries too, so "button.onClick[1]" is the second entry
                // as written in the file. The call has its own settings object, which lets its
                // unknown names be reported under that key.
                var c = new Settings($"button.onClick[{n++}]", call, s.Error, s.Reader);
                string target = c.Get("target", "@self");
                string component = c.Get("component", "");
                string op = c.Get("call", "");
                // "@" alone is refused, since at least one character must follow it.
                if (!target.StartsWith('@') || target.Length < 2)
                {
                    c.Fail<int>("target", $"expected a reference \"@id\" to the object to call, found \"{target}\"");
                    continue;
                }
                if (component.Length == 0 || op.Length == 0)
                {
                    c.Fail<int>(component.Length == 0 ? "component" : "call", "missing (a click calls one operation of one component)");
                    continue;
                }
                // Null means that no argument was written, which keeps it apart from a written 0.
                int? arg = c.Has("arg") ? c.Get("arg", 0) : null;
                plan.Bindings.Add(new PendingBinding(b, target, component, op, arg, c.Key));
                c.CheckUnused();
            }
        }
        return b;
    }
}
