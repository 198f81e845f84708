/*
 * Checks how button presses, which arrive per frame, reach the game's fixed steps, of which a
 * frame may run none, one or several. Input comes from SetScriptButton or, through BeforeInput,
 * from a raw key or pointer. The "player" object's JumpWatcher leaves entries such as "Jump@0" in
 * the journal, naming the step that saw the press, and the tests compare these with
 * Time.StepCount.
 */
using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>A jump pressed while the game is paused or between steps must be neither lost nor doubled.</summary>
public sealed class VirtualInputTests : IDisposable
{
    /// <summary>
    /// The touch button fills the square from (0, 0) to (100, 100), so a pointer at (50, 50)
    /// presses Jump.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "player", "components": { "JumpWatcher": {} } },
        { "id": "jumpButton", "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [0, 0], "size": [100, 100] }, "touchButton": { "input": "Jump" } }
        """);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_one_frame_press_reaches_exactly_one_step(float scaleDuringPress)
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        // At scale 0 no step runs during the press or the release, so the press has to wait until
        // the scale returns to 1.
        rt.Time.TimeScale = scaleDuringPress;
        long stepBefore = rt.Time.StepCount;

        rt.Input.SetScriptButton(VirtualInput.Jump, true);
        rt.Frames(1);
        // Down and up are reported per frame, whether or not a step ran in that frame.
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

    [Theory]
    [InlineData("Jump")]
    [InlineData("Fire1")]
    [InlineData("Fire2")]
    public void Each_button_is_found_by_its_name_and_no_other(string button)
    {
        Runtime rt = _fixture.Start();
        // A name made at run time, as a script line gives it, not the constant.
        rt.Input.SetScriptButton(new string(button.AsSpan()), true);
        rt.Frames(1);
        foreach (string other in new[] { VirtualInput.Jump, VirtualInput.Fire1, VirtualInput.Fire2 })
        {
            // With "Fire1" set, for example, only the comparison with Fire1 expects true; Jump and
            // Fire2 must read false.
            Assert.Equal(other == button, rt.Input.GetButton(other));
        }
        // Names are case-sensitive, and an unknown one throws instead of reading as not pressed.
        Assert.Throws<ArgumentException>(() => rt.Input.GetButton("jump"));
    }

    [Fact]
    public void A_held_button_is_pressed_once()
    {
        Runtime rt = _fixture.Start();
        rt.Input.SetScriptButton(VirtualInput.Jump, true);
        // The button is never released, so one journal entry over 30 frames means that holding
        // does not repeat the press.
        rt.Frames(30);
        Assert.Single(Journal.Of(rt, "player"));
        Assert.True(rt.Input.GetButton(VirtualInput.Jump));
    }

    [Fact]
    public void Several_steps_in_one_frame_see_a_press_once()
    {
        Runtime rt = _fixture.Start();
        rt.Input.SetScriptButton(VirtualInput.Jump, true);
        // One long frame holds four fixed steps, numbered 0 to 3, and only step 0 may see the
        // press.
        rt.Frame(4 * Core.GameTime.FixedStep);
        Assert.Equal(4, rt.Time.StepCount);
        Assert.Equal(["Jump@0"], Journal.Of(rt, "player"));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("touch")]
    public void A_press_reaches_the_physics_step_of_the_frame_it_happens_in(string device)
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        // StepCount is the number the next step will get, so it is read before the frame that
        // carries the press.
        long step = rt.Time.StepCount;
        rt.BeforeInput = device == "key"
            ? raw => raw.Keys[(int)Key.Space] = true
            : raw => { raw.Pointer = new Vector2(50, 50); raw.PointerInside = true; raw.PointerDown = true; };
        rt.Frames(1);
        // Only one frame has run since the input, so a press delivered a step late would leave the
        // journal empty here.
        Assert.Equal([$"Jump@{step}"], Journal.Of(rt, "player"));
        Assert.True(rt.Input.GetButtonDown(VirtualInput.Jump));
    }
}
