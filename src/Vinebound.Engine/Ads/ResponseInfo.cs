using System.Globalization;

namespace Vinebound.Engine.Ads;

/// <summary>What the server said about one answered request; its text is a one-line JSON object.</summary>
public sealed class ResponseInfo
{
    internal ResponseInfo(string responseId, string adUnitId, bool sameAppKey)
    {
        ResponseId = responseId;
        AdUnitId = adUnitId;
        SameAppKey = sameAppKey;
    }

    /// <summary>Unique within a run ("house-1", "house-2"...), so identical runs log identical lines.</summary>
    public string ResponseId { get; }

    public string AdUnitId { get; }

    /// <summary>The request configuration's same-app key option when the request was answered.</summary>
    public bool SameAppKey { get; }

    /// <summary>Who served the ad: always the game's own house ads.</summary>
    public string AdSource => "house";

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{{\"responseId\":\"{0}\",\"adSource\":\"{1}\",\"adUnit\":\"{2}\",\"sameAppKey\":{3}}}",
        ResponseId, AdSource, AdUnitId, SameAppKey ? "true" : "false");
}
