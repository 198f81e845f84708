namespace Vinebound.Engine.Ads;

/// <summary>What an ad load asks for: optionally some keywords that describe the game's audience.</summary>
public sealed class AdRequest
{
    private readonly List<string> _keywords = [];

    /// <summary>The keywords in the order they were added.</summary>
    public IReadOnlyList<string> Keywords => _keywords;

    /// <summary>Adds one keyword and returns this request, so a request reads as one expression.</summary>
    public AdRequest AddKeyword(string keyword)
    {
        _keywords.Add(keyword);
        return this;
    }
}
