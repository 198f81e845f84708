namespace Vinebound.Engine.Ads;

/// <summary>
/// A loaded full-screen ad. It can be shown once; while it is on screen the game stands still.
/// Its events reach handlers as <see cref="AdService"/> delivers them: with the main-thread option
/// on they arrive at the runtime's fixed drain point of a game frame.
/// </summary>
public abstract class FullScreenAd
{
    private readonly ResponseInfo _response;

    private protected FullScreenAd(AdService service, AdFormat format, string adUnitId, string placement, ResponseInfo response)
    {
        Service = service;
        Format = format;
        AdUnitId = adUnitId;
        Placement = placement;
        _response = response;
    }

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    /// <summary>A show was asked for but could not happen (already shown, destroyed, another ad on screen).</summary>
    public event Action<AdError>? FullScreenContentFailed;

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    public bool IsDestroyed { get; private set; }

    public bool WasShown { get; private set; }

    /// <summary>Real seconds the ad runs on screen before it has run to its end.</summary>
    public abstract float RunSeconds { get; }

    internal string Placement { get; }

    private protected AdService Service { get; }

    /// <summary>True while the ad is loaded, not yet shown and not destroyed.</summary>
    public bool CanShowAd() => !IsDestroyed && !WasShown;

    /// <summary>The answer the ad came with.</summary>
    public ResponseInfo? GetResponseInfo() => _response;

    /// <summary>Frees the ad; one still on screen is taken off as if closed.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        if (Service.Showing == this)
        {
            Service.CloseShownAd();
        }
    }

    internal void RaiseClicked() => Service.Raise(() => Clicked?.Invoke());

    internal void RaiseClosed() => Service.Raise(() => FullScreenContentClosed?.Invoke());

    /// <summary>Puts the ad on screen, or reports why it cannot be.</summary>
    private protected void Present(Action<Reward>? onReward)
    {
        string? why = IsDestroyed ? "The ad was destroyed."
            : WasShown ? "The ad has already been shown."
            : Service.IsShowingFullScreen ? "Another ad is on screen."
            : null;
        if (why is not null)
        {
            var error = new AdError(AdError.NotShowable, why);
            Service.Raise(() => FullScreenContentFailed?.Invoke(error));
            return;
        }
        WasShown = true;
        Service.Present(this, onReward);
        Service.Raise(() => FullScreenContentOpened?.Invoke());
        Service.Raise(() => ImpressionRecorded?.Invoke());
        Service.Raise(() => Paid?.Invoke(AdService.HouseValue));
    }
}
