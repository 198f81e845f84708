using Vinebound.Engine.Input;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>A jump pressed while the game is paused or between steps must be neither lost nor doubled.</summary>
public sealed class VirtualInputTests : IDisposable
{
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """{ "id": "player", "components": { "JumpWatcher": {} } }""");

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_one_frame_press_reaches_exactly_one_step(float scaleDuringPress)
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        rt.Time.TimeScale = scaleDuringPress;
        long stepBefore = rt.Time.StepCount;

        rt.Input.SetScriptButton(VirtualInput.Jump, true);
        rt.Frames(1);
        Assert.True(rt.Input.GetButtonDown(VirtualInput.Jump));
        rt.Input.SetScriptButton(VirtualInput.Jump, false);
        rt.Frames(1);
        Assert.False(rt.Input.GetButtonDown(VirtualInput.Jump));
        Assert.True(rt.Input.GetButtonUp(VirtualInput.Jump));

        rt.Time.TimeScale = 1f;
        rt.Frames(10);
        string jump = Assert.Single(Journal.Of(rt, "player"));
        // StepCount numbers the steps from 0: the first step that ran after the press saw it.
        Assert.Equal($"Jump@{stepBefore}", jump);
    }

    [Fact]
    public void A_held_button_is_pressed_once()
    {
        Runtime rt = _fixture.Start();
        rt.Input.SetScriptButton(VirtualInput.Jump, true);
        rt.Frames(30);
        Assert.Single(Journal.Of(rt, "player"));
        Assert.True(rt.Input.GetButton(VirtualInput.Jump));
    }

    [Fact]
    public void Several_steps_in_one_frame_see_a_press_once()
    {
        Runtime rt = _fixture.Start();
        rt.Input.SetScriptButton(VirtualInput.Jump, true);
        rt.Frame(4 * Core.GameTime.FixedStep);
        Assert.Equal(4, rt.Time.StepCount);
        Assert.Equal(["Jump@0"], Journal.Of(rt, "player"));
    }
}
