/*
 * Translates one built-in key of an object into components on an ObjectPlan. Read wraps the JSON
 * value in a Settings object, picks the builder for the key, adds what it returns, and finally
 * reports the setting names that were not read. Joints and buttons also receive the plan, because
 * they queue references and click bindings to be resolved later. Builders report bad values
 * through the error callback and still return a component, so a component on the plan does not
 * mean that its settings were valid.
 */
using System.Numerics;
using System.Text.Json;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// The engine's own parts written as keys of an object: "sprite", "animator", "body", "collider"
/// (or "colliders"), "joint", "lifetime", "audio", "camera", "ui", "label", "image", "button", "panel", "stick" and
/// "touchButton". Each key's settings are checked as strictly as a component's fields.
/// </summary>
internal sealed partial class BuiltinReader(ValueReader values)
{
    /// <summary>
    /// Keep this list in step with the switch in Read: a key without a case there adds no
    /// component.
    /// </summary>
    public static readonly string[] Keys = ["sprite", "animator", "body", "collider", "colliders", "joint", "lifetime", "audio", "camera", "ui", "label", "image", "button", "panel", "stick", "touchButton"];

    /// <summary>
    /// X runs from 0 at the left to 1 at the right, and Y from 0 at the top to 1 at the bottom, so
    /// "bottom" is (0.5, 1). Case matters in the names.
    /// </summary>
    private static readonly Dictionary<string, Vector2> NamedAnchors = new(StringComparer.Ordinal)
    {
        ["top-left"] = new(0, 0), ["top"] = new(0.5f, 0), ["top-right"] = new(1, 0),
        ["left"] = new(0, 0.5f), ["center"] = new(0.5f, 0.5f), ["right"] = new(1, 0.5f),
        ["bottom-left"] = new(0, 1), ["bottom"] = new(0.5f, 1), ["bottom-right"] = new(1, 1),
    };

    public void Read(string key, JsonElement e, ObjectPlan plan, Action<string, string> error)
    {
        var s = new Settings(key, e, error, values);
        switch (key)
        {
            case "sprite": plan.Components.Add(Sprite(s)); break;
            case "animator": plan.Components.Add(AnimatorOf(s)); break;
            case "body": plan.Components.Add(Body(s)); break;
            case "collider": plan.Components.Add(ColliderOf(s)); break;
            case "colliders":
                if (e.ValueKind != JsonValueKind.Array)
                {
                    error(key, "expected a list of colliders");
                    break;
                }
                int n = 0;
                // Each entry has its own settings object, so a fault names its place, such as
                // "colliders[2].box" for the third, and the fault count starts afresh for each
                // collider.
                foreach (JsonElement c in e.EnumerateArray())
                {
                    plan.Components.Add(ColliderOf(new Settings($"colliders[{n++}]", c, error, values)));
                }
                break;
            case "joint": plan.Components.Add(Joint(s, plan)); break;
            case "lifetime": plan.Components.Add(LifetimeOf(s)); break;
            case "audio": plan.Components.Add(Audio(s)); break;
            case "camera": plan.Components.Add(new Camera { OrthographicSize = s.Get("size", 5f), Background = s.Get("background", new Color32(39, 70, 47)) }); break;
            case "ui": plan.Components.Add(Rect(s)); break;
            case "label": plan.Components.Add(LabelOf(s)); break;
            case "image": plan.Components.Add(Image(s)); break;
            case "button": plan.Components.Add(ButtonOf(s, plan)); break;
            case "panel": plan.Components.Add(new Panel { Modal = s.Get("modal", false) }); break;
            case "stick": plan.Components.Add(new OnScreenStick { Knob = s.Get<Sprite?>("knob", null) }); break;
            case "touchButton":
                string input = s.Get("input", "Jump");
                // An unknown button name is reported, but the component is still added with that
                // name.
                if (!Input.VirtualInput.IsButtonName(input))
                {
                    error("touchButton.input", $"no virtual button named '{input}'");
                }
                plan.Components.Add(new OnScreenButton { Input = input });
                break;
        }
        // This runs after the switch because the builders mark names as used while they read. It
        // does nothing for values that are not objects, such as the short string form of "sprite".
        s.CheckUnused();
    }

    private SpriteRenderer Sprite(Settings s)
    {
        var r = new SpriteRenderer();
        // A bare string is the short form: it is the sprite reference itself, and the renderer
        // keeps its own defaults for the rest. The object form below sets each of these properties
        // from a setting or its fallback.
        if (s.Element.ValueKind == JsonValueKind.String)
        {
            r.Sprite = s.Convert<Sprite>(s.Element, s.Key);
            return r;
        }
        r.Sprite = s.Get<Sprite?>("sprite", null);
        r.SortingOrder = s.Get("order", 0);
        r.Color = s.Get("color", Color32.White);
        r.FlipX = s.Get("flipX", false);
        r.TiledSize = s.Get("tiled", Vector2.Zero);
        return r;
    }

    private Animator AnimatorOf(Settings s)
    {
        // As with a sprite, a bare string names the controller directly and leaves the speed at
        // the animator's default.
        if (s.Element.ValueKind == JsonValueKind.String)
        {
            return new Animator { Controller = s.Convert<AnimationController>(s.Element, s.Key) };
        }
        return new Animator { Controller = s.Get<AnimationController?>("controller", null), Speed = s.Get("speed", 1f) };
    }

    private static Lifetime LifetimeOf(Settings s)
    {
        // The value of this key is the number itself, not an object with settings, so the whole
        // element is converted. A failed conversion gives 0, which the range test below then
        // reports as well.
        float seconds = s.Convert<float>(s.Element, s.Key);
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            // The empty field name puts the fault on "lifetime" itself, without a dot and a
            // setting name.
            s.Fail<int>("", $"expected a number of seconds above 0, found {s.Element.GetRawText()}");
        }
        return new Lifetime { Seconds = seconds };
    }

    private static Rigidbody Body(Settings s)
    {
        var rb = new Rigidbody
        {
            BodyType = s.Get("type", BodyKind.Dynamic),
            GravityScale = s.Get("gravityScale", 1f),
            Mass = s.Get("mass", 1f),
            LinearDamping = s.Get("damping", 0f),
            Continuous = s.Get("continuous", false),
            Velocity = s.Get("velocity", Vector2.Zero),
        };
        BodyConstraints c = BodyConstraints.None;
        // The flags add up: ["x", "rotation"] stops movement along X and turning, and leaves Y
        // free. An unknown word is reported, and the default that Fail returns adds no flag.
        foreach (string f in s.Get("freeze", Array.Empty<string>()))
        {
            c |= f switch
            {
                "x" => BodyConstraints.FreezePositionX,
                "y" => BodyConstraints.FreezePositionY,
                "rotation" => BodyConstraints.FreezeRotation,
                _ => s.Fail<BodyConstraints>("freeze", $"expected \"x\", \"y\" or \"rotation\", found \"{f}\""),
            };
        }
        rb.Constraints = c;
        return rb;
    }

    private static Collider ColliderOf(Settings s)
    {
        var c = new Collider
        {
            Offset = s.Get("offset", Vector2.Zero),
            IsTrigger = s.Get("trigger", false),
            Friction = s.Get("friction", 0.4f),
            Bounciness = s.Get("bounciness", 0f),
            Density = s.Get("density", 1f),
        };
        // Counts the shape keys present. With both "box" and "circle" the later test wins and the
        // shape is a circle, but the count of 2 is reported; a count of 0 is reported in the same
        // way.
        int shapes = 0;
        if (s.Has("box")) { c.Shape = ColliderShape.Box; c.Size = s.Get("box", Vector2.One); shapes++; }
        if (s.Has("circle")) { c.Shape = ColliderShape.Circle; c.Radius = s.Get("circle", 0.5f); shapes++; }
        if (s.Has("polygon")) { c.Shape = ColliderShape.Polygon; c.Points = s.Get("polygon", Array.Empty<Vector2>()); shapes++; }
        if (s.Has("edge")) { c.Shape = ColliderShape.Edge; c.Points = s.Get("edge", Array.Empty<Vector2>()); shapes++; }
        if (shapes != 1)
        {
            s.Fail<int>("", "expected exactly one of \"box\", \"circle\", \"polygon\" or \"edge\"");
        }
        // The corner limits hold for polygons only; an edge is not tested for its number of points
        // here.
        if (c.Shape == ColliderShape.Polygon && c.Points.Length is < 3 or > 8)
        {
            s.Fail<int>("polygon", "expected 3 to 8 corners");
        }
        // Sizes are checked only while nothing else has failed. A radius that could not be
        // converted is already reported and stands at 0, so checking it would add a second message
        // for the same mistake.
        if (s.Faults == 0)
        {
            ColliderSizes.Check(c, s.Fail<int>);
        }
        return c;
    }

    private static AudioSource Audio(Settings s) => new()
    {
        Clip = s.Get<AudioClip?>("clip", null),
        Loop = s.Get("loop", false),
        PlayOnAwake = s.Get("playOnAwake", false),
        Volume = s.Get("volume", 1f),
        Mute = s.Get("mute", false),
    };
}
