/*
 * Drives a small scripted menu through the engine's frame loop and checks which button holds the
 * focus, which clicks are counted and which elements are listed. Menu writes a scene of four
 * buttons plus whatever a test adds, then starts a runtime; Button writes the JSON of one button.
 * Key and Click feed raw input through the runtime's BeforeInput hook and run the frames that turn
 * it into a press and a release. Results are read from rt.Ui and from the ClickCounter on
 * "target", so a frame has to run between an input or a scene change and the assertion on it.
 */
using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine.Tests;

/// <summary>Buttons work by pointer, keyboard and gamepad as a player expects; panels block what lies under them.</summary>
public sealed class UiTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no scene or runtime carries
    /// over, and Dispose ends the fixture after that case.
    /// </summary>
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// With $$ only doubled braces interpolate, so the single ones stay JSON. The x position is
    /// also the click argument, which lets a test tell which button was hit: "right" reports 400.
    /// "left" and "below" share x = 100 and so report the same number. A non-empty extra must end
    /// with a comma, because "onClick" follows it directly.
    /// </summary>
    private static string Button(string id, int x, int y, string extra = "") => $$"""
        { "id": "{{id}}", "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [{{x}}, {{y}}], "size": [100, 40] },
          "button": { {{extra}} "onClick": [ { "target": "@target", "component": "ClickCounter", "call": "HitWith", "arg": {{x}} } ] } }
        """;

    /// <summary>
    /// Lays out two columns (x 100 and 400) and two rows (y 100 and 300) of 100 by 40 buttons, with
    /// "locked" at the lower right. The scene order is left, right, below, locked, which the Tab
    /// and list tests rely on. Text passed as more must begin with a comma, since it lands straight
    /// after the last object.
    /// </summary>
    private Runtime Menu(string more = "")
    {
        _fixture.Scene("main", $$"""
            { "id": "target", "components": { "ClickCounter": {} } },
            {{Button("left", 100, 100)}}, {{Button("right", 400, 100)}}, {{Button("below", 100, 300)}},
            {{Button("locked", 400, 300, "\"interactable\": false,")}}{{more}}
            """);
        return _fixture.Start();
    }

    /// <summary>
    /// Holds the key for one frame, then runs a second frame in which the hook sets nothing, so
    /// that another call with the same key counts as a new press.
    /// </summary>
    private static void Key(Runtime rt, Key key)
    {
        rt.BeforeInput = raw => raw.Keys[(int)key] = true;
        rt.Frames(1);
        rt.BeforeInput = null;
        rt.Frames(1);
    }

    [Fact]
    public void The_first_usable_button_has_the_focus_at_once_and_arrows_follow_the_layout()
    {
        Runtime rt = Menu();
        rt.Frames(1);
        Assert.Equal("left", rt.Ui.Focused!.GameObject.Name);
        // Inside this class the plain name Key in an expression means the helper method, so the
        // enum value needs its full name.
        Key(rt, Vinebound.Engine.Backend.Key.Right);
        Assert.Equal("right", rt.Ui.Focused!.GameObject.Name);
        Key(rt, Vinebound.Engine.Backend.Key.Down); // "locked", straight below, is not interactable
        Assert.Equal("below", rt.Ui.Focused!.GameObject.Name);
        Key(rt, Vinebound.Engine.Backend.Key.Down); // nothing further down: the focus stays
        Assert.Equal("below", rt.Ui.Focused!.GameObject.Name);
        Key(rt, Vinebound.Engine.Backend.Key.Enter);
        // "left" would report 100 as well; it is the focus check just above that ties this click
        // to "below".
        Assert.Equal(100, rt.Get<ClickCounter>("target").LastArgument);
        Assert.Equal(1, rt.Get<ClickCounter>("target").Clicks);
    }

    /// <summary>
    /// The focus starts on "left" and the cycle is left, right, below, as "locked" is skipped.
    /// Three presses forward go right, below, left; two backward go below, right.
    /// </summary>
    [Theory]
    [InlineData(1, false, "right")]
    [InlineData(3, false, "left")] // wraps past the last usable button
    [InlineData(1, true, "below")] // backwards from the first wraps to the last
    [InlineData(2, true, "right")]
    public void Tab_and_Shift_Tab_step_through_the_buttons_in_scene_order_and_wrap(int presses, bool shift, string expected)
    {
        Runtime rt = Menu();
        rt.Frames(1);
        for (int i = 0; i < presses; i++)
        {
            rt.BeforeInput = raw =>
            {
                raw.Keys[(int)Vinebound.Engine.Backend.Key.Tab] = true;
                raw.Keys[(int)Vinebound.Engine.Backend.Key.LeftShift] = shift;
            };
            rt.Frames(1);
            // The frame without Tab separates the presses; without it the key would look held down
            // across the loop.
            rt.BeforeInput = null;
            rt.Frames(1);
        }
        Assert.Equal(expected, rt.Ui.Focused!.GameObject.Name);
    }

    [Fact]
    public void Moving_the_pointer_onto_a_button_moves_the_focus_there_and_a_resting_pointer_takes_nothing()
    {
        Runtime rt = Menu();
        // The hook stays set until the next PointAt replaces it, so the pointer keeps reporting
        // this position in each frame run meanwhile.
        void PointAt(float x, float y, Key? key = null) => rt.BeforeInput = raw =>
        {
            raw.Pointer = new Vector2(x, y);
            raw.PointerInside = true;
            if (key is { } k)
            {
                raw.Keys[(int)k] = true;
            }
        };
        PointAt(450, 120); // the mouse already rests on "right" when the screen opens
        rt.Frames(2);
        Assert.Equal("left", rt.Ui.Focused!.GameObject.Name);
        // Still inside "right", which spans x 400 to 500 and y 100 to 140: moving within the
        // button is enough, the pointer need not cross its edge.
        PointAt(460, 125);
        rt.Frames(1);
        Assert.Equal("right", rt.Ui.Focused!.GameObject.Name);
        // The arrow is pressed while the pointer stays on "right". The two frames after it would
        // show the focus jumping back if a resting pointer could claim it.
        PointAt(460, 125, Vinebound.Engine.Backend.Key.Left);
        rt.Frames(1);
        PointAt(460, 125);
        rt.Frames(2);
        Assert.Equal("left", rt.Ui.Focused!.GameObject.Name);
    }

    [Fact]
    public void Opening_a_panel_focuses_its_first_button_and_closing_it_gives_the_focus_back()
    {
        // The dialog starts hidden. Its buttons pass 7 and 9, values no menu button uses, so the
        // argument alone proves which one was clicked.
        Runtime rt = Menu("""
            , { "id": "dialog", "active": false, "panel": { "modal": true },
                "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [50, 50], "size": [600, 400] },
                "children": [ { "id": "no", "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [100, 300], "size": [100, 40] },
                               "button": { "onClick": [ { "target": "@target", "component": "ClickCounter", "call": "HitWith", "arg": 7 } ] } },
                             { "id": "yes", "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [400, 300], "size": [100, 40] },
                               "button": { "onClick": [ { "target": "@target", "component": "ClickCounter", "call": "HitWith", "arg": 9 } ] } } ] }
            """);
        rt.Frames(1);
        // The focus leaves the default button first. Otherwise a focus given back after closing
        // could not be told from one that merely restarts at "left".
        Key(rt, Vinebound.Engine.Backend.Key.Right);
        Assert.Equal("right", rt.Ui.Focused!.GameObject.Name);

        // No frame runs between opening the panel and the key press, so the same frame has to move
        // the focus and take Enter.
        rt.Objects.FindByName("dialog")!.SetActive(true);
        Key(rt, Vinebound.Engine.Backend.Key.Enter); // works at once, on the panel's first button
        Assert.Equal(7, rt.Get<ClickCounter>("target").LastArgument);

        rt.Objects.FindByName("dialog")!.SetActive(false);
        rt.Frames(1);
        Assert.Equal("right", rt.Ui.Focused!.GameObject.Name);
    }

    [Fact]
    public void A_modal_panel_keeps_the_focus_and_blocks_pointer_clicks_below_it()
    {
        // The dialog covers x 50 to 650 and y 50 to 450, and so lies over the whole menu. Child
        // positions count from the dialog's corner: "ok" at (400, 300) appears at (450, 350), and
        // the click at (480, 370) falls inside it.
        Runtime rt = Menu("""
            , { "id": "dialog", "panel": { "modal": true },
                "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [50, 50], "size": [600, 400] },
                "image": { "sprite": null },
                "children": [ { "id": "ok", "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [400, 300], "size": [100, 40] },
                               "button": { "onClick": [ { "target": "@target", "component": "ClickCounter", "call": "Hit" } ] } } ] }
            """);
        rt.Frames(1);
        Key(rt, Vinebound.Engine.Backend.Key.Down);
        Assert.Equal("ok", rt.Ui.Focused!.GameObject.Name);
        Key(rt, Vinebound.Engine.Backend.Key.Left);
        Assert.Equal("ok", rt.Ui.Focused!.GameObject.Name);

        // The dialog lies over "left": a click there stops at the dialog; its own button works.
        Click(rt, new Vector2(150, 120));
        Assert.Equal(0, rt.Get<ClickCounter>("target").Clicks);
        Click(rt, new Vector2(480, 370));
        Assert.Equal(1, rt.Get<ClickCounter>("target").Clicks);
    }

    [Fact]
    public void A_pointer_click_needs_press_and_release_on_the_same_usable_button()
    {
        Runtime rt = Menu();
        rt.Frames(1);
        Click(rt, new Vector2(450, 320)); // the locked one
        Assert.Equal(0, rt.Get<ClickCounter>("target").Clicks);
        // Press and release both land on usable buttons, "left" and then "right", yet neither may
        // count it as a click.
        Click(rt, new Vector2(150, 120), releaseAt: new Vector2(450, 120)); // dragged off
        Assert.Equal(0, rt.Get<ClickCounter>("target").Clicks);
        Click(rt, new Vector2(150, 320));
        Assert.Equal(1, rt.Get<ClickCounter>("target").Clicks);
        Assert.Equal(100, rt.Get<ClickCounter>("target").LastArgument);
    }

    [Fact]
    public void Escape_clicks_the_back_button_and_Alt_Enter_clicks_nothing()
    {
        // The leading comma joins the button to the scene's list, and x = 700 gives it an argument
        // of its own.
        Runtime rt = Menu(", " + Button("back", 700, 600, "\"cancel\": true,"));
        rt.Frames(1);
        Key(rt, Vinebound.Engine.Backend.Key.Escape);
        Assert.Equal(700, rt.Get<ClickCounter>("target").LastArgument);
        // Puts the focus on a menu button, where Enter alone would click. The count must stay at
        // the 1 that Escape produced, even with Alt+Enter held for two frames.
        Key(rt, Vinebound.Engine.Backend.Key.Down);
        rt.BeforeInput = raw =>
        {
            raw.Keys[(int)Vinebound.Engine.Backend.Key.LeftAlt] = true;
            raw.Keys[(int)Vinebound.Engine.Backend.Key.Enter] = true;
        };
        rt.Frames(2);
        rt.BeforeInput = null;
        Assert.Equal(1, rt.Get<ClickCounter>("target").Clicks);
    }

    [Fact]
    public void A_button_given_to_a_shown_element_takes_the_focus_and_a_removed_one_gives_it_up()
    {
        // A UI element without a button is shown but cannot hold the focus, hence the null before
        // the component is added.
        _fixture.Scene("main", """
            { "id": "plain", "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [100, 100], "size": [100, 40] } }
            """);
        Runtime rt = _fixture.Start();
        rt.Frames(2);
        Assert.Null(rt.Ui.Focused);

        Button button = rt.Find("plain").AddComponent<Button>();
        rt.Frames(1);
        Assert.Same(button, rt.Ui.Focused);

        rt.Objects.Remove(rt.Find("plain"));
        rt.Frames(1);
        Assert.Null(rt.Ui.Focused);
    }

    [Fact]
    public void The_UI_list_follows_objects_shown_hidden_re_parented_and_removed()
    {
        Runtime rt = Menu("""
            , { "id": "box", "active": false, "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [600, 400], "size": [300, 200] },
                "children": [ { "id": "inner", "ui": {}, "button": {} } ] }
            """);
        // Runs a frame before reading, so changes made since the last call have reached the list.
        string[] Shown()
        {
            rt.Frames(1);
            return [.. rt.Ui.Elements.Select(e => e.GameObject.Name)];
        }
        // "locked" is listed although it cannot be clicked; "target" has no "ui" and is absent.
        Assert.Equal(["left", "right", "below", "locked"], Shown());

        rt.Objects.FindByName("box")!.SetActive(true);
        Assert.Equal(["left", "right", "below", "locked", "box", "inner"], Shown());

        // Parents come before their children and roots keep the scene's order, however they were re-parented.
        rt.Objects.FindByName("left")!.Transform.SetParent(rt.Objects.FindByName("box")!.Transform);
        rt.Objects.FindByName("inner")!.Transform.SetParent(null);
        Assert.Equal(["right", "below", "locked", "box", "left", "inner"], Shown());

        // Hiding "box" takes "left" with it, now its child, while "inner" stays because it has
        // become a root.
        rt.Objects.Remove(rt.Objects.FindByName("right")!);
        rt.Objects.FindByName("box")!.SetActive(false);
        Assert.Equal(["below", "locked", "inner"], Shown());
    }

    /// <summary>
    /// Presses in one frame and releases in the next, at the same point unless releaseAt is given.
    /// The caller can assert at once, since the click has to be counted in the release frame.
    /// </summary>
    private static void Click(Runtime rt, Vector2 at, Vector2? releaseAt = null)
    {
        rt.BeforeInput = raw => { raw.Pointer = at; raw.PointerInside = true; raw.PointerDown = true; };
        rt.Frames(1);
        rt.BeforeInput = raw => { raw.Pointer = releaseAt ?? at; raw.PointerInside = true; raw.PointerDown = false; };
        rt.Frames(1);
        rt.BeforeInput = null;
    }
}
