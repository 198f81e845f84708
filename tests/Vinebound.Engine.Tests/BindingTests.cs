/*
 * Covers rebinding at two levels. Some tests run a scene, change the bindings held in the
 * settings, commit them, and feed raw key states through BeforeInput to see what the game does.
 * The others work on an InputBindings made from the defaults, with no runtime, and check refusals,
 * permitted sharing and whether IsDown agrees with the listed keys and buttons.
 */
using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Rebinding: the new key works the action, the old one no longer does, and conflicts are refused.</summary>
public sealed class BindingTests : IDisposable
{
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """{ "id": "player" }""");

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Presses the key for one frame and reports whether that frame saw a jump press. The second
    /// frame, run without the hook, lets the key go; without it a following call could find the
    /// button still held and see no new press.
    /// </summary>
    private static bool JumpsOn(Runtime rt, Key key)
    {
        rt.BeforeInput = raw => raw.Keys[(int)key] = true;
        rt.Frames(1);
        bool down = rt.Input.GetButtonDown(VirtualInput.Jump);
        rt.BeforeInput = null;
        rt.Frames(1);
        return down;
    }

    [Fact]
    public void A_rebound_jump_key_jumps_and_the_old_ones_do_not()
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        Assert.True(JumpsOn(rt, Key.Space));
        rt.Settings.Values.Bindings.TryBindKey(InputAction.Jump, Key.X, out _);
        // The tests commit after binding and before pressing keys, so what they observe is the
        // committed settings at work.
        rt.Settings.Commit();
        Assert.True(JumpsOn(rt, Key.X));
        Assert.False(JumpsOn(rt, Key.Space));
        // Space and W must both be dead after one bind: the new key replaces the action's whole
        // key list and is not added to it.
        Assert.False(JumpsOn(rt, Key.W));
    }

    [Fact]
    public void Rebound_left_and_right_keys_steer_and_the_pad_stick_still_does()
    {
        Runtime rt = _fixture.Start();
        InputBindings b = rt.Settings.Values.Bindings;
        Assert.True(b.TryBindKey(InputAction.Left, Key.H, out _));
        Assert.True(b.TryBindKey(InputAction.Right, Key.L, out _));
        rt.Settings.Commit();
        // H and the former right key go down together. The axis can reach a full -1 only if H
        // steers left and Right no longer pulls the other way.
        rt.BeforeInput = raw => raw.Keys[(int)Key.H] = raw.Keys[(int)Key.Right] = true;
        rt.Frames(1);
        Assert.Equal(-1f, rt.Input.GetAxis(VirtualInput.Horizontal));
        // Replaces the previous hook, so H is no longer pressed and the 0.8 comes from the stick
        // alone.
        rt.BeforeInput = raw => { raw.PadConnected = true; raw.PadLeftX = 0.8f; };
        rt.Frames(1);
        Assert.Equal(0.8f, rt.Input.GetAxis(VirtualInput.Horizontal));
    }

    [Fact]
    public void Rebound_menu_confirm_and_back_work_every_menu_and_the_old_keys_no_longer_do()
    {
        // Needs two buttons and a counter, so it builds its own scene. The cancel button passes 7
        // and the other passes nothing, which lets the counter tell which one was pressed.
        using var fixture = new EngineFixture().Scene("main", """
            { "id": "target", "components": { "ClickCounter": {} } },
            { "id": "ok", "ui": { "size": [100, 40] }, "button": { "onClick": [ { "target": "@target", "component": "ClickCounter", "call": "Hit" } ] } },
            { "id": "back", "ui": { "pos": [0, 100], "size": [100, 40] }, "button": { "cancel": true, "onClick": [ { "target": "@target", "component": "ClickCounter", "call": "HitWith", "arg": 7 } ] } }
            """);
        Runtime rt = fixture.Start();
        rt.Frames(1);
        InputBindings b = rt.Settings.Values.Bindings;
        Assert.True(b.TryBindKey(InputAction.Confirm, Key.Kp5, out _));
        Assert.True(b.TryBindKey(InputAction.Back, Key.Backspace, out _));
        rt.Settings.Commit();
        var counter = rt.Get<Components.ClickCounter>("target");
        // Holds the key for one frame and releases it for the next, so that successive presses
        // stay separate.
        void Press(Key key)
        {
            rt.BeforeInput = raw => raw.Keys[(int)key] = true;
            rt.Frames(1);
            rt.BeforeInput = null;
            rt.Frames(1);
        }
        // The old keys go first, while the count is still zero, so a click from either would show.
        Press(Key.Enter);
        Press(Key.Escape);
        Assert.Equal(0, counter.Clicks);
        Press(Key.Kp5);
        // Kp5 reaches the ok button though the test selects nothing. Hit takes no argument, so
        // LastArgument is still -1.
        Assert.Equal((1, -1), (counter.Clicks, counter.LastArgument));
        Press(Key.Backspace);
        // The count goes from 1 to 2 and the argument becomes 7, so Back pressed the cancel button
        // and not ok a second time.
        Assert.Equal((2, 7), (counter.Clicks, counter.LastArgument));
    }

    /// <summary>
    /// Pause is checked against both groups of actions: Throw may not take Escape from it, and it
    /// may not take Enter from menu confirm, although Jump may share Enter in the test below. F11
    /// is refused as a reserved key, with a message that names no action.
    /// </summary>
    [Theory]
    [InlineData(InputAction.Jump, Key.A, "A ALREADY WORKS LEFT")]
    [InlineData(InputAction.Throw, Key.Escape, "ESC ALREADY WORKS PAUSE")]
    [InlineData(InputAction.Back, Key.Enter, "ENTER ALREADY WORKS MENU CONFIRM")]
    [InlineData(InputAction.Pause, Key.Enter, "ENTER ALREADY WORKS MENU CONFIRM")]
    [InlineData(InputAction.Jump, Key.F11, "F11 IS KEPT FOR THE GAME")]
    public void A_key_that_another_action_needs_is_refused_and_nothing_changes(InputAction action, Key key, string refusal)
    {
        InputBindings b = InputBindings.Defaults();
        Assert.False(b.TryBindKey(action, key, out string why));
        Assert.Equal(refusal, why);
        // Compares with fresh defaults, so a bind that removed the old keys before finding the
        // conflict would fail here.
        Assert.True(b.SameAs(InputBindings.Defaults()));
    }

    [Theory]
    [InlineData(InputAction.Confirm, Key.Space)]
    [InlineData(InputAction.Back, Key.P)]
    [InlineData(InputAction.Jump, Key.Enter)]
    public void A_play_action_and_a_menu_action_may_share_a_key(InputAction action, Key key)
    {
        InputBindings b = InputBindings.Defaults();
        Assert.True(b.TryBindKey(action, key, out _));
        // The list holds just the new key, so binding replaces what was there.
        Assert.Equal([key], b.KeysOf(action));
        // FindConflict looks over the finished bindings and must accept what TryBindKey let
        // through; the two have to follow the same rule.
        Assert.Null(b.FindConflict());
    }

    [Fact]
    public void Gamepad_buttons_conflict_the_same_way()
    {
        InputBindings b = InputBindings.Defaults();
        // South belongs to Jump by default, and both are play actions, so PickUp cannot have it.
        Assert.False(b.TryBindPad(InputAction.PickUp, PadButton.South, out string why));
        Assert.Equal("BOTTOM BUTTON ALREADY WORKS JUMP", why);
        Assert.True(b.TryBindPad(InputAction.PickUp, PadButton.LeftShoulder, out _));
        Assert.Equal([PadButton.LeftShoulder], b.PadOf(InputAction.PickUp));
    }

    // The input reads its own copy of the bindings: after any change it must agree with the lists shown.
    [Theory]
    [InlineData("set")]
    [InlineData("bind key")]
    [InlineData("bind pad")]
    [InlineData("copy")]
    public void Whatever_way_the_bindings_change_the_input_reads_the_new_ones(string how)
    {
        InputBindings b = InputBindings.Defaults();
        switch (how)
        {
            case "set": b.Set(InputAction.PickUp, [Key.B], [PadButton.Select]); break;
            case "bind key": Assert.True(b.TryBindKey(InputAction.PickUp, Key.B, out _)); break;
            case "bind pad": Assert.True(b.TryBindPad(InputAction.PickUp, PadButton.Select, out _)); break;
            case "copy":
                var other = InputBindings.Defaults();
                // Changes a second set and copies it over, so b gets its new lists without its own
                // Set or bind methods being called.
                other.Set(InputAction.PickUp, [Key.B], [PadButton.Select]);
                b.CopyFrom(other);
                break;
        }
        var raw = new RawInput();
        // Holds one key at a time and takes the expected result from KeysOf, so the same loop
        // serves all four cases. After "bind pad", for example, the keys are unchanged and B must
        // do nothing.
        foreach (Key k in (Key[])[Key.E, Key.J, Key.B])
        {
            raw.Keys[(int)k] = true;
            Assert.Equal(b.KeysOf(InputAction.PickUp).Contains(k), b.IsDown(InputAction.PickUp, raw));
            // Released before the next key, or IsDown would still be answering for this one.
            raw.Keys[(int)k] = false;
        }
        foreach (PadButton p in (PadButton[])[PadButton.West, PadButton.Select])
        {
            raw.PadButtons[(int)p] = true;
            Assert.Equal(b.PadOf(InputAction.PickUp).Contains(p), b.IsDown(InputAction.PickUp, raw));
            raw.PadButtons[(int)p] = false;
        }
    }
}
