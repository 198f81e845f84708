namespace Vinebound.Engine.Ads;

/// <summary>A failed load: the error, plus what the server said about the request when it answered at all.</summary>
public sealed class LoadAdError : AdError
{
    private readonly ResponseInfo? _response;

    public LoadAdError(int code, string message, ResponseInfo? response = null)
        : base(code, message) => _response = response;

    /// <summary>The server's answer, or null when no answer came.</summary>
    public ResponseInfo? GetResponseInfo() => _response;
}
