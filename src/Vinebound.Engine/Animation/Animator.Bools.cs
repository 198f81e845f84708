namespace Vinebound.Engine.Animation;

/// <summary>
/// The booleans code sets on an animator. A character sets a few of them every step and a graph
/// reads a handful: a short list, searched by the name's reference first (names are constants)
/// and then by its characters, costs less than hashing the name each time.
/// </summary>
public sealed partial class Animator
{
    // In the order first set (the trace lists them so); names are unique.
    private KeyValuePair<string, bool>[] _bools = new KeyValuePair<string, bool>[4];
    private int _boolCount;

    public void SetBool(string name, bool value)
    {
        // A name not set before reads false, as GetBool answers.
        if (Put(name, value) != value)
        {
            _boolsVersion++;
            Wake();
        }
    }

    public bool GetBool(string name)
    {
        int i = IndexOf(name);
        return i >= 0 && _bools[i].Value;
    }

    /// <summary>The booleans code has set, in the order first set (the trace lists them).</summary>
    internal ReadOnlySpan<KeyValuePair<string, bool>> SetBools => new(_bools, 0, _boolCount);

    /// <summary>Sets the boolean and answers what it read before.</summary>
    private bool Put(string name, bool value)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            if (_boolCount == _bools.Length)
            {
                Array.Resize(ref _bools, _bools.Length * 2);
            }
            _bools[_boolCount++] = new(name, value);
            return false;
        }
        bool was = _bools[i].Value;
        _bools[i] = new(name, value);
        return was;
    }

    private int IndexOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (int i = 0; i < _boolCount; i++)
        {
            if (ReferenceEquals(_bools[i].Key, name))
            {
                return i;
            }
        }
        for (int i = 0; i < _boolCount; i++)
        {
            if (string.Equals(_bools[i].Key, name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }
}
