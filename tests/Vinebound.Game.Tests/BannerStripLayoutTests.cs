using Vinebound.Desktop.Backend;

namespace Vinebound.Game.Tests;

/// <summary>The banner gets a strip of its own beside the game picture, whatever the window's size.</summary>
public sealed class BannerStripLayoutTests
{
    /// <summary>The house banner's height in logical pixels.</summary>
    private const float Banner = 100f;

    [Theory]
    [InlineData(640, 360)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(1920, 1200)]
    [InlineData(2560, 1080)]
    [InlineData(641, 359)]
    public void The_banner_strip_lies_beside_the_picture_never_over_it(int width, int height)
    {
        Letterbox box = Letterbox.For(width, height, 0f, Banner);
        (int x, int y, int w, int h) = box.StripBelow;

        Assert.Equal(box.Y + box.Height, y); // straight under the picture, not overlapping it by a pixel
        Assert.Equal(box.X, x);
        Assert.Equal(box.Width, w);
        Assert.InRange(h, (int)(Banner * box.Scale) - 1, (int)(Banner * box.Scale) + 1);
        Assert.InRange(box.AreaY, 0, height);
        Assert.True(box.AreaY + box.AreaHeight <= height, "the strip fits in the window");
        Assert.Equal(0, box.StripAbove.Height);
        // The picture keeps its proportions and the banner's logical rows land in the strip.
        Assert.InRange(box.Width / (double)box.Height, 16 / 9.0 - 0.02, 16 / 9.0 + 0.02);
        Assert.True(box.Y + (720f * box.Scale) <= y + 1f);
    }

    [Fact]
    public void A_strip_above_goes_over_the_picture_and_no_strip_leaves_the_plain_letterbox()
    {
        Letterbox top = Letterbox.For(1280, 720, Banner, 0f);
        Assert.Equal(top.AreaY + top.StripAbove.Height, top.Y);
        Assert.Equal(0, top.StripBelow.Height);

        Letterbox plain = Letterbox.For(1280, 720, 0f, 0f);
        Assert.Equal((0, 0, 1280, 720), (plain.X, plain.Y, plain.Width, plain.Height));
        Assert.Equal((0, 720), (plain.AreaY, plain.AreaHeight));
    }
}
