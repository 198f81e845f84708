/*
 * Drives the three camera components through one shared rig and checks where the camera ends up
 * after counted physics steps. Rig sets up the scene without running a frame, so each test knows
 * the exact starting point and can work out the position after the first step. Tests that look at
 * one rule alone pass a smoothness of 1, which reaches the goal in a single step.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Game.player;
using static Vinebound.Game.Tests.LevelSceneTests;

namespace Vinebound.Game.Tests;

/// <summary>The three level cameras: the lag per physics step, the smoothing clamp, their ranges and the guide.</summary>
public class CameraFollowTests
{
    /// <summary>A camera at <paramref name="from"/> carrying the named member, following a plain object at <paramref name="goal"/>.</summary>
    private static (GameFixture Game, Transform Camera, Transform Followed) Rig(string member, Vector3 from, Vector3 goal, float? smoothness = null, Vector3 offset = default)
    {
        // A null smoothness keeps the component's own default, which the tests of default
        // smoothing rely on. The three classes name the followed object differently (target or
        // player), so each has its own branch, and any name other than the first two falls to
        // CameraControlSecondLevel.
        GameFixture game = Open("empty");
        GameObject followed = game.Runtime.Objects.Create("followed");
        followed.Transform.Position = goal;
        GameObject camera = game.Runtime.Objects.Create("camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = from;
        switch (member)
        {
            case nameof(cameraControl):
                var a = camera.AddComponent<cameraControl>();
                (a.target, a.offset, a.smoothness) = (followed.Transform, offset, smoothness ?? a.smoothness);
                break;
            case nameof(CameraControlSL):
                var b = camera.AddComponent<CameraControlSL>();
                (b.target, b.offset, b.smoothness) = (followed.Transform, offset, smoothness ?? b.smoothness);
                break;
            default:
                var c = camera.AddComponent<CameraControlSecondLevel>();
                (c.player, c.offset, c.smoothness) = (followed.Transform, offset, smoothness ?? c.smoothness);
                break;
        }
        return (game, camera.Transform, followed.Transform);
    }

    [Fact]
    public void The_camera_covers_the_smoothing_fraction_of_the_distance_each_physics_step()
    {
        var (game, camera, _) = Rig(nameof(cameraControl), new Vector3(0f, 0f, -10f), new Vector3(10f, 0f, -10f));
        // Each step covers half of what is left: from 0 towards 10 gives 5, then 5 + 2.5 = 7.5.
        game.Frames(1);
        Assert.Equal(5f, camera.Position.X, 4);
        game.Frames(1);
        Assert.Equal(7.5f, camera.Position.X, 4);

        // Frozen time runs no physics step, so the camera stands still.
        game.Runtime.Time.TimeScale = 0f;
        game.Frames(10);
        Assert.Equal(7.5f, camera.Position.X, 4);
    }

    [Theory]
    [InlineData(nameof(cameraControl), 0.5f, -1.6f, 400f, -4f, 1.1f)]
    [InlineData(nameof(CameraControlSL), 0.1f, -1.6f, 412f, -4.5f, 1.1f)]
    [InlineData(nameof(CameraControlSecondLevel), 0.5f, -2f, 1000f, -2.5f, 1f)]
    public void Each_camera_has_its_own_default_smoothing_and_stops_at_its_range(string member, float smoothing, float minX, float maxX, float minY, float maxY)
    {
        var (game, camera, followed) = Rig(member, new Vector3(0f, 0f, -10f), new Vector3(10f, 0f, -10f));
        // The goal at 10 is inside each camera's range, so the first step shows the smoothing
        // alone: 5 for a fraction of 0.5, 1 for 0.1.
        game.Frames(1);
        Assert.Equal(10f * smoothing, camera.Position.X, 4);

        // The goal lies far beyond the right and lower limits, so x and y must stand exactly on
        // them.
        followed.Position = new Vector3(5000f, -50f, 3f);
        game.Seconds(3);
        Assert.Equal(new Vector2(maxX, minY), new Vector2(camera.Position.X, camera.Position.Y));
        // z is followed but never clamped.
        Assert.Equal(3f, camera.Position.Z, 3);

        followed.Position = new Vector3(-5000f, 50f, 3f);
        game.Seconds(3);
        Assert.Equal(new Vector2(minX, maxY), new Vector2(camera.Position.X, camera.Position.Y));
    }

    /// <summary>
    /// The fraction is clamped before use: 3 acts as 1 and lands on the goal at 10 without
    /// overshooting, and -1 acts as 0 and stays put instead of moving away.
    /// </summary>
    [Theory]
    [InlineData(3f, 10f)]
    [InlineData(1f, 10f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    public void Smoothing_outside_0_to_1_acts_as_the_nearer_end(float smoothness, float expectedX)
    {
        var (game, camera, _) = Rig(nameof(cameraControl), Vector3.Zero, new Vector3(10f, 0f, 0f), smoothness);
        game.Frames(1);
        Assert.Equal(expectedX, camera.Position.X, 4);
    }

    [Fact]
    public void The_offset_is_added_to_the_goal_in_all_three_coordinates()
    {
        // With smoothness 1 a single step arrives at goal plus offset: (2 + 1, -1 + 0.5, 0 - 10).
        // The result lies inside this camera's range, so no limit alters it.
        var (game, camera, _) = Rig(nameof(CameraControlSL), Vector3.Zero, new Vector3(2f, -1f, 0f), 1f, new Vector3(1f, 0.5f, -10f));
        game.Frames(1);
        Assert.Equal(new Vector3(3f, -0.5f, -10f), camera.Position);
    }

    [Fact]
    public void The_second_level_limits_draw_a_red_guide_and_never_bound_the_camera()
    {
        // The goal at 500 is far outside the limits of ±1 set below but inside the camera's fixed
        // range up to 1000, so reaching it shows that the limits don't hold the camera.
        var (game, camera, _) = Rig(nameof(CameraControlSecondLevel), Vector3.Zero, new Vector3(500f, 0f, 0f), 1f);
        var second = camera.GameObject.GetComponent<CameraControlSecondLevel>()!;
        (second.leftLimit, second.rightLimit, second.topLimit, second.bottomLimit) = (-1f, 1f, 1f, -1f);
        // Both switches must be on before the frame runs, as the guide's lines are read from what
        // that frame drew.
        game.Runtime.Drawing = true;
        game.Runtime.Rendering.DebugOverlay = true;
        game.Frames(1);
        Assert.Equal(500f, camera.Position.X);

        Camera cam = camera.GameObject.GetComponent<Camera>()!;
        Vector2 At(float x, float y) => cam.WorldToScreen(new Vector3(x, y, 0f));
        var red = new Color32(255, 0, 0);
        var lines = game.Runtime.Rendering.Frame.Items.ToArray()
            .Where(c => c.Kind == DrawKind.Line && c.Color == red).Select(c => (c.Center, c.End)).ToArray();
        // The order is part of the check: top edge, right, bottom, left, clockwise from the upper
        // left corner. The corners are projected with the camera's position after the step, the
        // one the frame was drawn from.
        Assert.Equal([(At(-1, 1), At(1, 1)), (At(1, 1), At(1, -1)), (At(1, -1), At(-1, -1)), (At(-1, -1), At(-1, 1))], lines);
    }
}
