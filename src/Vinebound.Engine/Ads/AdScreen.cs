using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Ads;

/// <summary>One full-screen ad on screen: how long it has run, and what the player does to it.</summary>
internal sealed class AdScreen(FullScreenAd ad, Action<Reward>? onReward)
{
    /// <summary>Size of the close button at the top-right corner, logical px, and its margin from the edges.</summary>
    public const float CloseSize = 72f;
    public const float CloseMargin = 24f;

    public static Vector4 CloseButton { get; } =
        new(DrawList.LogicalWidth - CloseMargin - CloseSize, CloseMargin, CloseSize, CloseSize);

    public FullScreenAd Ad { get; } = ad;

    /// <summary>What the rewarded ad pays through, or null for an interstitial.</summary>
    public Action<Reward>? OnReward { get; } = onReward;

    public double Elapsed { get; private set; }

    /// <summary>True once the ad has run its whole time.</summary>
    public bool Ended { get; private set; }

    public double Remaining => Math.Max(0.0, Ad.RunSeconds - Elapsed);

    /// <summary>Advances the ad's own clock; true in the one frame in which it reaches its end.</summary>
    public bool Tick(double seconds)
    {
        if (Ended)
        {
            return false;
        }
        Elapsed += seconds;
        // The same slack as load delays: 300 frames of 1/60 s make the 5 s video.
        Ended = Elapsed >= Ad.RunSeconds - 1e-6;
        return Ended;
    }

    /// <summary>
    /// Escape, the menus' back button as the player has bound it, the gamepad's start button, and a
    /// release on the close button close; a release elsewhere is a click on the ad.
    /// </summary>
    public static AdGesture Read(VirtualInput input)
    {
        if (input.KeyPressed(Key.Escape) || MenuButtons.Pressed(input, MenuButtons.Cancel) || input.PadPressed(PadButton.Start))
        {
            return AdGesture.Close;
        }
        RawInput now = input.Raw;
        bool released = !now.PointerDown && input.PreviousRaw.PointerDown && now.PointerInside;
        if (!released)
        {
            return AdGesture.None;
        }
        Vector4 c = CloseButton;
        bool onClose = now.Pointer.X >= c.X && now.Pointer.X < c.X + c.Z && now.Pointer.Y >= c.Y && now.Pointer.Y < c.Y + c.W;
        return onClose ? AdGesture.Close : AdGesture.Click;
    }
}
