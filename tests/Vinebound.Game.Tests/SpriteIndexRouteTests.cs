using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Running;

namespace Vinebound.Game.Tests;

/// <summary>
/// Painting visits only the sprites filed near the camera: along a whole route, with creatures,
/// platforms and the player moving, coins taken and pictures coming and going, every frame's draw
/// list is the one a walk over every sprite builds.
/// </summary>
public class SpriteIndexRouteTests
{
    [Theory]
    [InlineData("level_1", 60)]
    [InlineData("level_3", 150)]
    public void A_route_draws_the_same_frames_with_and_without_the_index(string level, double seconds)
    {
        List<int> indexed = DrawnFrames(level, seconds, index: true);
        List<int> walked = DrawnFrames(level, seconds, index: false);
        Assert.True(indexed.Count > 1000);
        int frame = 0;
        while (frame < indexed.Count && frame < walked.Count && indexed[frame] == walked[frame])
        {
            frame++;
        }
        Assert.True(frame == indexed.Count && frame == walked.Count, $"{level}: the draw lists part at frame {frame + 1}");
    }

    /// <summary>A fingerprint of every frame's draw list along the route.</summary>
    private static List<int> DrawnFrames(string level, double seconds, bool index)
    {
        string folder = GameFixture.TempFolder();
        RunOptions options = RouteFile.Of(level).Options(folder, seconds);
        var renderer = new FingerprintRenderer();
        Backends backends = Backends.Null() with { Renderer = renderer };
        RouteFile.PlayPainted(options, backends, rendering => rendering.UseSpriteIndex = index);
        return renderer.Frames;
    }

    private sealed class FingerprintRenderer : IRenderer
    {
        public List<int> Frames { get; } = [];

        public void Render(DrawList frame, AssetCatalog assets)
        {
            var hash = new HashCode();
            foreach (DrawCommand c in frame.Items)
            {
                hash.Add(c.Kind);
                hash.Add(c.Texture);
                hash.Add(c.Source);
                hash.Add(c.Center);
                hash.Add(c.Size);
                hash.Add(c.Rotation);
                hash.Add(c.FlipX);
                hash.Add(c.FlipY);
                hash.Add(c.Color);
                hash.Add(c.End);
                hash.Add(c.Thickness);
            }
            Frames.Add(hash.ToHashCode());
        }
    }
}
