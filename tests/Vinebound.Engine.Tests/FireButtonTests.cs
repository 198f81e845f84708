/*
 * Checks that keyboard, gamepad and on-screen buttons reach the same virtual fire buttons. Hold
 * turns a short device text such as "key E" or "touch 250" into an action that fills in the raw
 * input, and the tests install it as the runtime's BeforeInput hook. The next frame then reads it
 * as if a device had been pressed.
 */
using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;
using Vinebound.Engine.Tests.Support;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine.Tests;

/// <summary>
/// The pick-up and throw buttons: keys, gamepad face buttons and on-screen buttons all press "Fire1"
/// and "Fire2"; an on-screen one presses only while it is shown and, if it is also a UI button, usable.
/// </summary>
public sealed class FireButtonTests : IDisposable
{
    /// <summary>
    /// The buttons cover x from 0 to 100 and from 200 to 300, so touches at 50 and 250 hit one
    /// each. "throw" has no UI button part, which shows that the touch part works alone.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "pickUp", "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [0, 0], "size": [100, 100] }, "button": {}, "touchButton": { "input": "Fire1" } },
        { "id": "throw", "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [200, 0], "size": [100, 100] }, "touchButton": { "input": "Fire2" } }
        """);

    public void Dispose() => _fixture.Dispose();

    public static TheoryData<string, string> Devices => new()
    {
        { "key E", VirtualInput.Fire1 }, { "key J", VirtualInput.Fire1 }, { "pad West", VirtualInput.Fire1 }, { "touch 50", VirtualInput.Fire1 },
        { "key Q", VirtualInput.Fire2 }, { "key K", VirtualInput.Fire2 }, { "pad North", VirtualInput.Fire2 }, { "touch 250", VirtualInput.Fire2 },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void Each_device_presses_its_fire_button_and_only_that_one(string device, string button)
    {
        Runtime rt = _fixture.Start();
        // A frame with nothing held comes first, so the press that follows is a change from up to
        // down.
        rt.Frames(1);
        rt.BeforeInput = Hold(device);
        rt.Frames(1);
        string other = button == VirtualInput.Fire1 ? VirtualInput.Fire2 : VirtualInput.Fire1;
        Assert.True(rt.Input.GetButtonDown(button));
        Assert.False(rt.Input.GetButton(other));
        Assert.False(rt.Input.GetButton(VirtualInput.Jump));
        // The hook stays in place, so the button is still held: it reads as pressed, but no longer
        // as newly pressed.
        rt.Frames(1);
        Assert.False(rt.Input.GetButtonDown(button));
        Assert.True(rt.Input.GetButton(button));
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("greyed")]
    public void An_on_screen_button_that_is_hidden_or_not_usable_presses_nothing(string state)
    {
        Runtime rt = _fixture.Start();
        if (state == "hidden")
        {
            rt.Find("pickUp").SetActive(false);
        }
        else
        {
            rt.Get<Button>("pickUp").Interactable = false;
        }
        rt.BeforeInput = Hold("touch 50");
        rt.Frames(2);
        Assert.False(rt.Input.GetButton(VirtualInput.Fire1));

        // Both states are undone whichever was set. The pointer never lifted, so a button that
        // becomes usable under a held pointer counts as a new press.
        rt.Find("pickUp").SetActive(true);
        rt.Get<Button>("pickUp").Interactable = true;
        rt.Frames(1);
        Assert.True(rt.Input.GetButtonDown(VirtualInput.Fire1));
    }

    /// <summary>
    /// Names must match the enum members exactly, or Enum.Parse throws. A first word other than
    /// "key" or "pad" is taken as a touch at the given x, with y fixed at 50, inside both buttons.
    /// </summary>
    private static Action<RawInput> Hold(string device)
    {
        string[] parts = device.Split(' ');
        return parts[0] switch
        {
            "key" => raw => raw.Keys[(int)Enum.Parse<Key>(parts[1])] = true,
            "pad" => raw => { raw.PadConnected = true; raw.PadButtons[(int)Enum.Parse<PadButton>(parts[1])] = true; },
            _ => raw => { raw.Pointer = new Vector2(float.Parse(parts[1]), 50); raw.PointerInside = true; raw.PointerDown = true; },
        };
    }
}
