namespace Vinebound.Engine.Share;

/// <summary>
/// A send intent under construction, as a phone's share mechanism takes it: an action, a type and
/// named extras. Each change is recorded by the bridge that made it, in the order it is made.
/// </summary>
public sealed class ShareIntent
{
    /// <summary>The action of an intent that sends content to another app.</summary>
    public const string ActionSend = "android.intent.action.SEND";

    /// <summary>Extra naming the address of the content to send.</summary>
    public const string ExtraStream = "android.intent.extra.STREAM";

    /// <summary>Extra carrying the text sent along.</summary>
    public const string ExtraText = "android.intent.extra.TEXT";

    /// <summary>Extra carrying a subject line.</summary>
    public const string ExtraSubject = "android.intent.extra.SUBJECT";

    private readonly ShareBridge _bridge;
    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);

    internal ShareIntent(ShareBridge bridge) => _bridge = bridge;

    public string? Action { get; private set; }

    /// <summary>The content type; a later <see cref="SetType"/> replaces an earlier one.</summary>
    public string? Type { get; private set; }

    public IReadOnlyDictionary<string, string> Extras => _extras;

    public void SetAction(string action)
    {
        Action = action;
        _bridge.Record("set-action", ("action", action));
    }

    /// <summary>Sets an extra; the same key again replaces its value.</summary>
    public void PutExtra(string key, string value)
    {
        _extras[key] = value;
        _bridge.Record("put-extra", ("key", key), ("value", value));
    }

    public void SetType(string type)
    {
        Type = type;
        _bridge.Record("set-type", ("type", type));
    }
}
