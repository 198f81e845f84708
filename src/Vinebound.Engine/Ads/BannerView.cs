using System.Numerics;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Ads;

/// <summary>
/// A banner strip on the screen, made by <see cref="AdService.CreateBannerView"/>. It shows nothing
/// until a load delivers an ad, then the engine paints it in its strip until it is destroyed. A
/// view outlives scene changes: only <see cref="Destroy"/> takes it away.
/// </summary>
public sealed class BannerView
{
    /// <summary>Logical pixels per dp: the 320×100 dp banner takes 320×100 logical pixels, at the scale of the game picture.</summary>
    public const float PixelsPerDp = 1f;

    private readonly AdService _service;
    private AdTimer? _load;
    private ResponseInfo? _response;

    internal BannerView(AdService service, string adUnitId, AdSize size, AdPosition position, string placement)
    {
        _service = service;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        Placement = placement;
    }

    /// <summary>An ad arrived.</summary>
    public event Action? Loaded;

    /// <summary>A load failed; the error is null when the server gave none.</summary>
    public event Action<LoadAdError?>? LoadFailed;

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    /// <summary>Never raised: house banners open no full-screen content. Handlers may still be attached.</summary>
    public event Action? FullScreenContentOpened { add { } remove { } }

    /// <summary>Never raised; see <see cref="FullScreenContentOpened"/>.</summary>
    public event Action? FullScreenContentClosed { add { } remove { } }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>True once an ad has arrived; the view is painted from then on.</summary>
    public bool HasAd { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal string Placement { get; }

    /// <summary>
    /// The banner in logical pixels: x, y (top-left), width, height. It lies in a strip of its own just
    /// outside the 1280×720 screen (above 0 or below 720 in y), so it never covers the game.
    /// </summary>
    public Vector4 ScreenRect
    {
        get
        {
            float w = Size.Width * PixelsPerDp, h = Size.Height * PixelsPerDp;
            float y = Position == AdPosition.Top ? -h : DrawList.LogicalHeight;
            return new Vector4((DrawList.LogicalWidth - w) / 2f, y, w, h);
        }
    }

    /// <summary>Loads an ad into the view; a load still under way is dropped for the new one, and a shown ad stays until the new one arrives.</summary>
    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed)
        {
            return;
        }
        _load?.Cancel();
        AdAnswer answer = _service.Server.Answer(AdFormat.Banner, AdUnitId, request);
        RequestConfiguration configuration = _service.RequestConfiguration;
        _load = _service.After(answer.DelaySeconds, () => Complete(answer, configuration));
    }

    /// <summary>The answer behind the ad on show, or null before any arrived.</summary>
    public ResponseInfo? GetResponseInfo() => _response;

    /// <summary>Takes the view off the screen for good and drops any load under way.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        HasAd = false;
        _load?.Cancel();
        _service.Forget(this);
    }

    internal bool Contains(Vector2 point)
    {
        Vector4 r = ScreenRect;
        return HasAd && point.X >= r.X && point.X < r.X + r.Z && point.Y >= r.Y && point.Y < r.Y + r.W;
    }

    internal void Click() => _service.Raise(() => Clicked?.Invoke());

    private void Complete(AdAnswer answer, RequestConfiguration configuration)
    {
        _load = null;
        if (!answer.Filled)
        {
            _service.Trace.Failed(Placement, AdUnitId, answer.Error);
            _service.Raise(() => LoadFailed?.Invoke(answer.Error));
            return;
        }
        _response = _service.NewResponse(AdUnitId, configuration);
        HasAd = true;
        _service.Trace.Report(Placement, "loaded", AdUnitId, ("response", _response.ResponseId));
        _service.Raise(() => Loaded?.Invoke());
        // Every ad that arrives is on screen at once: that is its impression.
        _service.Raise(() => ImpressionRecorded?.Invoke());
        _service.Raise(() => Paid?.Invoke(AdService.HouseValue));
    }
}
