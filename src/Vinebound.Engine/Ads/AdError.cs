namespace Vinebound.Engine.Ads;

/// <summary>Why an ad could not be loaded or shown: a numeric code and a message; the text is the message.</summary>
public class AdError
{
    /// <summary>The request was malformed (an empty ad unit, for example).</summary>
    public const int InvalidRequest = 1;

    /// <summary>The server had no ad for the request.</summary>
    public const int NoFill = 3;

    /// <summary>The ad was already shown, destroyed, or another full-screen ad is on screen.</summary>
    public const int NotShowable = 10;

    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }

    public override string ToString() => Message;
}
