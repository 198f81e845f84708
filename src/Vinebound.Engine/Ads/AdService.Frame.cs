using Vinebound.Engine.Input;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Ads;

// The service's share of each frame: due timers, the ad on screen, banner clicks, delivery and painting.
public sealed partial class AdService
{
    /// <summary>Once a frame, game frames and ad frames alike: due loads, then the ad on screen or clicks on banners.</summary>
    internal void Update(float realSeconds, VirtualInput input)
    {
        AdvanceTimers(realSeconds);
        if (_screen is { } screen)
        {
            RunScreen(screen, realSeconds, input);
        }
        else if (input.PreviousRaw.PointerDown && !input.Raw.PointerDown && input.Raw.PointerInside)
        {
            for (int i = _banners.Count - 1; i >= 0; i--)
            {
                if (_banners[i].Contains(input.Raw.Pointer))
                {
                    _banners[i].Click();
                    break;
                }
            }
        }
    }

    /// <summary>The drain point: delivers queued callbacks, including any they queue in turn.</summary>
    internal void DeliverEvents()
    {
        while (_mainThreadEvents.TryDequeue(out Action? handler))
        {
            handler();
        }
    }

    /// <summary>
    /// Paints the full-screen ad on screen over whatever the frame holds, or the banners in strips of
    /// their own beside the screen. The strips stay while a full-screen ad shows, so the picture does
    /// not jump when it closes.
    /// </summary>
    internal void Paint(DrawList list, BitmapFont? font)
    {
        if (_screen is { } screen)
        {
            _painter.PaintScreen(list, font, screen, AutoClose);
        }
        float above = 0f, below = 0f;
        foreach (BannerView b in _banners)
        {
            if (b.HasAd)
            {
                if (b.Position == AdPosition.Top) above = MathF.Max(above, b.ScreenRect.W);
                else below = MathF.Max(below, b.ScreenRect.W);
            }
        }
        list.Strip.Begin(above, below, list.Count);
        if (_screen is not null)
        {
            return;
        }
        foreach (BannerView b in _banners)
        {
            if (b.HasAd)
            {
                _painter.PaintBanner(list, font, b);
            }
        }
    }

    private void AdvanceTimers(double seconds)
    {
        if (_timers.Count == 0)
        {
            return;
        }
        _due.Clear();
        foreach (AdTimer t in _timers)
        {
            t.Advance(seconds);
            if (!t.Cancelled && t.IsDue)
            {
                _due.Add(t);
            }
        }
        _timers.RemoveAll(static t => t.Cancelled || t.IsDue);
        // Timers started by these (a load asked for from a callback) wait for the next frame.
        foreach (AdTimer t in _due)
        {
            if (!t.Cancelled)
            {
                t.Fire();
            }
        }
    }

    private void RunScreen(AdScreen screen, float realSeconds, VirtualInput input)
    {
        if (screen.Tick(realSeconds))
        {
            if (screen.Ad is RewardedAd rewarded && screen.OnReward is { } pay)
            {
                Reward reward = rewarded.GetRewardItem();
                _trace.Report(screen.Ad.Placement, "reward", screen.Ad.AdUnitId, ("type", reward.Type), ("amount", reward.Amount));
                Raise(() => pay(reward));
            }
            if (AutoClose)
            {
                CloseShownAd();
                return;
            }
        }
        switch (AdScreen.Read(input))
        {
            case AdGesture.Close: CloseShownAd(); break;
            case AdGesture.Click: screen.Ad.RaiseClicked(); break;
        }
    }
}
