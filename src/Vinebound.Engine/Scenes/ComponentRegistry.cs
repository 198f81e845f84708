/*
 * Collects component classes by reflection and finds them by class name, taking the engine's own
 * assembly first and then the given ones in order.
 */
using System.Reflection;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Scenes;

/// <summary>The component classes that scene data may name, by their exact class name.</summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public ComponentRegistry(params Assembly[] assemblies)
    {
        Add(typeof(Component).Assembly);
        foreach (Assembly a in assemblies)
        {
            Add(a);
        }
    }

    public IReadOnlyDictionary<string, Type> Types => _types;

    public Type? Find(string name) => _types.GetValueOrDefault(name);

    private void Add(Assembly assembly)
    {
        foreach (Type t in assembly.GetTypes())
        {
            // Only classes that can be created without arguments qualify, through a public
            // constructor.
            if (t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            {
                // The name has no namespace, so a class added later replaces an earlier one of the
                // same name.
                _types[t.Name] = t;
            }
        }
    }
}
