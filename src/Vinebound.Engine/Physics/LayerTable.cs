namespace Vinebound.Engine.Physics;

/// <summary>
/// The named physics layers of the project (at most 31) and which pairs of layers collide.
/// Layer 0 is always "Default". Every pair collides unless the project lists it as ignored.
/// </summary>
public sealed class LayerTable
{
    public const int MaxLayers = 31;
    private readonly List<string> _names = [];
    private readonly bool[,] _ignored = new bool[MaxLayers, MaxLayers];

    public LayerTable(IEnumerable<string> names)
    {
        _names.Add("Default");
        foreach (string name in names)
        {
            if (name == "Default")
            {
                continue;
            }
            if (_names.Contains(name))
            {
                throw new ArgumentException($"layer '{name}' is listed twice");
            }
            if (_names.Count == MaxLayers)
            {
                throw new ArgumentException($"at most {MaxLayers} layers are possible");
            }
            _names.Add(name);
        }
    }

    public IReadOnlyList<string> Names => _names;

    /// <summary>The layer number of a name, or -1 when the project has no such layer.</summary>
    public int NameToLayer(string name) => _names.IndexOf(name);

    public string LayerToName(int layer) => layer >= 0 && layer < _names.Count ? _names[layer] : "";

    public void Ignore(int a, int b, bool ignore = true)
    {
        _ignored[a, b] = ignore;
        _ignored[b, a] = ignore;
    }

    public bool Collides(int a, int b) => !_ignored[a, b];

    /// <summary>The bit mask of layers that <paramref name="layer"/> collides with.</summary>
    public int CollisionMask(int layer)
    {
        int mask = 0;
        for (int other = 0; other < _names.Count; other++)
        {
            if (!_ignored[layer, other])
            {
                mask |= 1 << other;
            }
        }
        return mask;
    }

    public LayerMask Mask(params string[] names)
    {
        int bits = 0;
        foreach (string n in names)
        {
            int layer = NameToLayer(n);
            if (layer < 0)
            {
                throw new ArgumentException($"unknown layer '{n}'");
            }
            bits |= 1 << layer;
        }
        return new LayerMask(bits);
    }
}
