using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// One object of a scene file, read and checked but not yet in the game: its properties, its
/// components (already made, with every plain value set) and the references still to resolve.
/// </summary>
internal sealed class ObjectPlan
{
    public required string Id { get; init; }
    public required string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public bool Active { get; set; } = true;
    public Vector3 Position { get; set; }
    public float Rotation { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public bool Persistent { get; set; }
    public ObjectPlan? Parent { get; init; }
    public List<ObjectPlan> Children { get; } = [];
    public List<Component> Components { get; } = [];
    public List<PendingReference> References { get; } = [];
    public List<PendingBinding> Bindings { get; } = [];

    /// <summary>The path used in messages: "player/feet".</summary>
    public string Path => Parent is null ? Id : $"{Parent.Path}/{Id}";

    public bool Has(Type componentType) => Components.Any(componentType.IsInstanceOfType);
}

/// <summary>A field that names other objects ("@id", "@id/child", "@self/child", "template:name"), to set once they exist.</summary>
internal sealed record PendingReference(Component Target, MemberInfo Member, Type ValueType, bool IsList, Type? ListType, string[] Paths, string Field);

/// <summary>A button click bound to a component's public operation.</summary>
internal sealed record PendingBinding(Ui.Button Button, string TargetPath, string ComponentName, string Operation, int? Argument, string Field);

internal static class MemberAccess
{
    public static Type TypeOf(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    public static void Set(MemberInfo m, object target, object? value)
    {
        if (m is FieldInfo f)
        {
            f.SetValue(target, value);
        }
        else
        {
            ((PropertyInfo)m).SetValue(target, value);
        }
    }

    /// <summary>A public, settable, non-static field or property of the type, by exact name.</summary>
    public static MemberInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        if (type.GetField(name, flags) is { IsInitOnly: false } f)
        {
            return f;
        }
        if (type.GetProperty(name, flags) is { CanWrite: true } p && p.GetSetMethod() is not null && p.Name != nameof(Component.Enabled))
        {
            return p;
        }
        return null;
    }

    public static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"text \"{e.GetString()}\"",
        JsonValueKind.Number => $"number {e.GetRawText()}",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        _ => "null",
    };
}
