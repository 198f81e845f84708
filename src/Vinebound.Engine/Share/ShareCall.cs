namespace Vinebound.Engine.Share;

/// <summary>One recorded call on the share bridge: what was asked, with its arguments as key/value pairs.</summary>
public sealed record ShareCall(string What, IReadOnlyList<KeyValuePair<string, object?>> Fields)
{
    /// <summary>The value of the field named <paramref name="key"/>, or null when the call has none.</summary>
    public object? this[string key]
    {
        get
        {
            foreach ((string k, object? v) in Fields)
            {
                if (k == key)
                {
                    return v;
                }
            }
            return null;
        }
    }
}
