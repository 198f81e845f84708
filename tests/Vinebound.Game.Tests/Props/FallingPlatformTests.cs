using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;
using static Vinebound.Game.Tests.Props.PropScenes;

namespace Vinebound.Game.Tests.Props;

/// <summary>Falling platforms and bars: set off by the object named "player", dropping after their delay, gone 2 s after the touch.</summary>
public class FallingPlatformTests
{
    /// <summary>A hanging platform whose top is at y = 0, and a box resting on it that touches it in the first step.</summary>
    private static GameFixture Touched(string member, float timeToFall = 0.5f, string name = "player", string tag = "Player")
    {
        string fields = member == "platformFalls" ? $$"""{ "timeToFall": {{N(timeToFall)}} }""" : "{}";
        return Open(
            $$"""{ "id": "platform", "layer": "ground", "position": [0, -0.25], "body": { "type": "Kinematic" }, "collider": { "box": [3, 0.5] }, "components": { "{{member}}": {{fields}} } }""",
            Crate("rider", name, tag, 0f, -0.005f));
    }

    /// <summary>Seconds after the touch (the first step) at which the platform first moved down and at which it was gone; NaN for never.</summary>
    private static (double Fell, double Gone) Watch(GameFixture game)
    {
        GameObject platform = game.Object("platform");
        double fell = double.NaN;
        for (int f = 1; f <= 240 && platform.Exists; f++)
        {
            game.Frames(1);
            if (double.IsNaN(fell) && platform.Exists && platform.Transform.Position.Y < -0.25f)
            {
                fell = (f - 1) * GameTime.FixedStep;
            }
            if (!platform.Exists)
            {
                return (fell, (f - 1) * GameTime.FixedStep);
            }
        }
        return (fell, double.NaN);
    }

    [Theory]
    [InlineData("platformFalls", 0.5f, 0.5)]
    [InlineData("platformFalls", 1.5f, 1.5)]
    [InlineData("redbar", 0f, 0.2)]
    public void A_touched_platform_drops_after_its_delay_and_is_gone_2_s_after_the_touch(string member, float timeToFall, double drop)
    {
        GameFixture game = Touched(member, timeToFall);
        (double fell, double gone) = Watch(game);
        // The drop shows one step after the call makes the body dynamic.
        Assert.InRange(fell, drop, drop + 2.5 * GameTime.FixedStep);
        Assert.Equal(2.0, gone, 0.02);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(3f)]
    public void A_platform_whose_timeToFall_is_2_s_or_more_is_gone_before_it_drops(float timeToFall)
    {
        GameFixture game = Touched("platformFalls", timeToFall);
        (double fell, double gone) = Watch(game);
        Assert.True(double.IsNaN(fell), $"it dropped at {fell} s");
        Assert.Equal(2.0, gone, 0.02);
    }

    [Theory]
    [InlineData("platformFalls", "player", "Untagged", true)]
    [InlineData("platformFalls", "player", "fake_Player", true)]
    [InlineData("platformFalls", "hero", "Player", false)]
    [InlineData("platformFalls", "Player", "Player", false)]
    [InlineData("redbar", "player", "Untagged", true)]
    [InlineData("redbar", "hero", "Player", false)]
    public void Only_the_name_player_sets_a_platform_off_whatever_the_tag(string member, string name, string tag, bool setOff)
    {
        GameFixture game = Touched(member, name: name, tag: tag);
        GameObject platform = game.Object("platform");
        game.Seconds(2.5);
        Assert.Equal(!setOff, platform.Exists);
        if (!setOff)
        {
            Assert.True(platform.GetComponent<Rigidbody>()!.IsKinematic);
            Assert.Equal(-0.25f, platform.Transform.Position.Y);
        }
    }
}
