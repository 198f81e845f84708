namespace Vinebound.Engine.Core;

/// <summary>Finding live objects by name, by tag, or by a component they carry, in creation order.</summary>
public sealed partial class SceneObjects
{
    public GameObject? FindByName(string name)
    {
        foreach (GameObject o in _objects)
        {
            if (o.Exists && o.Name == name)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>The first active object carrying the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (GameObject o in _objects)
        {
            if (o.Exists && o.CompareTag(tag) && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>The first component of the type on an active object, or null.</summary>
    public T? FindFirst<T>() where T : Component
    {
        foreach (GameObject o in _objects)
        {
            if (o.Exists && o.ActiveInHierarchy)
            {
                T? c = o.GetComponent<T>();
                if (c is not null)
                {
                    return c;
                }
            }
        }
        return null;
    }
}
