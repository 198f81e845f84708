/*
 * Checks that layouts, label glyphs and control lists kept from earlier do not outlive a change.
 * The tests share one pattern: build a small UI, read, paint or run it once so that something is
 * kept, make one named change, and compare the result with worked-out numbers or a fresh layout.
 * The box and label tests use the class's own fixture, while the pointer and painter tests start
 * another one with their own scene. That first read must stay ahead of the change, or nothing
 * would have been kept.
 */
using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Tests.Support;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine.Tests;

/// <summary>
/// The UI keeps what it worked out between frames: an element's box, a label's glyphs, the lists of
/// shown buttons and on-screen controls. Every change they depend on must show in the next frame
/// exactly as if nothing had been kept.
/// </summary>
public sealed class UiKeptLayoutTests : IDisposable
{
    private readonly EngineFixture _fixture = new();
    private readonly Runtime _rt;

    public UiKeptLayoutTests() => _rt = _fixture.Start();

    public void Dispose() => _fixture.Dispose();

    private UiRect Element(string name, Transform? parent, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        GameObject o = _rt.Objects.Create(name);
        // The local pose is kept on parenting, since a box gets its place from the four values set
        // below. A null parent makes it a root.
        o.Transform.SetParent(parent, false);
        UiRect r = o.AddComponent<UiRect>();
        (r.Anchor, r.Pivot, r.Offset, r.Size) = (anchor, pivot, offset, size);
        return r;
    }

    // canvas (whole screen) > panel (400×200, centred) > holder (no box of its own) > item (50×30 at 10,20);
    // "other" is a second root box at 100,100. The item starts at 450,280.
    [Theory]
    [InlineData("own offset", 470f, 300f, 50f, 30f)]
    [InlineData("own size", 450f, 280f, 60f, 10f)]
    [InlineData("own anchor", 850f, 480f, 50f, 30f)]
    [InlineData("own pivot", 400f, 250f, 50f, 30f)]
    [InlineData("parent offset", 410f, 280f, 50f, 30f)]
    [InlineData("grandparent size", 130f, 100f, 50f, 30f)]
    [InlineData("moved to another box", 110f, 120f, 50f, 30f)]
    [InlineData("box given to the object between", 455f, 285f, 50f, 30f)]
    [InlineData("whole tree moved under another box", 550f, 380f, 50f, 30f)]
    [InlineData("same values set again", 450f, 280f, 50f, 30f)]
    public void A_kept_box_follows_every_change_it_depends_on(string change, float x, float y, float w, float h)
    {
        UiRect canvas = Element("canvas", null, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1280f, 720f));
        UiRect panel = Element("panel", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 200f));
        GameObject holder = _rt.Objects.Create("holder");
        holder.Transform.SetParent(panel.Transform, false);
        UiRect item = Element("item", holder.Transform, Vector2.Zero, Vector2.Zero, new Vector2(10f, 20f), new Vector2(50f, 30f));
        UiRect other = Element("other", null, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 200f));
        // Fills the kept box before the change. A corner is the parent's corner plus anchor times
        // parent size plus offset minus pivot times own size: the panel starts at 640 - 200 = 440
        // and 360 - 100 = 260, and the item's offset (10, 20) leads to (450, 280). The holder has
        // no box, so the item measures from the panel.
        Assert.Equal(new Vector4(450f, 280f, 50f, 30f), item.ScreenRect);

        switch (change)
        {
            case "own offset": item.Offset = new Vector2(30f, 40f); break;
            case "own size": item.Size = new Vector2(60f, 10f); break;
            // The item now hangs from the panel's far corner: 440 + 400 + 10 = 850 and 260 + 200 +
            // 20 = 480.
            case "own anchor": item.Anchor = Vector2.One; break;
            case "own pivot": item.Pivot = Vector2.One; break;
            case "parent offset": panel.Offset = new Vector2(-40f, 0f); break;
            // The change has to pass through the panel, whose own values stay the same: its corner
            // moves to 320 - 200 = 120 and 180 - 100 = 80, which puts the item at (130, 100).
            case "grandparent size": canvas.Size = new Vector2(640f, 360f); break;
            case "moved to another box": holder.Transform.SetParent(other.Transform, false); break;
            case "box given to the object between":
                // The holder's new box starts at (445, 265), and from now on the item measures
                // from it and no longer from the panel.
                UiRect between = holder.AddComponent<UiRect>();
                (between.Anchor, between.Pivot, between.Offset, between.Size) = (Vector2.Zero, Vector2.Zero, new Vector2(5f, 5f), new Vector2(10f, 10f));
                break;
            case "whole tree moved under another box": canvas.Transform.SetParent(other.Transform, false); break;
            // Setting equal values must leave the result as it was.
            case "same values set again": (item.Offset, panel.Size) = (item.Offset, panel.Size); break;
        }
        Assert.Equal(new Vector4(x, y, w, h), item.ScreenRect);
        Assert.Equal(new Vector2(x + w / 2f, y + h / 2f), item.Center);
    }

    // A small font of its own: 4×5 cells, every glyph 4 pixels wide but 'W' (6) and ' ' (2).
    private BitmapFont Font(string name, int wide)
    {
        Directory.CreateDirectory(Path.Combine(_fixture.Root, "fonts"));
        // One width for each of the 96 characters from 32 to 127, in order, since the list starts
        // at firstChar.
        string advance = string.Join(',', Enumerable.Range(32, 96).Select(c => c == ' ' ? 2 : c == 'W' ? wide : 4));
        File.WriteAllText(Path.Combine(_fixture.Root, "fonts", name + ".json"),
            $$"""{ "cellWidth": 4, "cellHeight": 5, "columns": 16, "firstChar": 32, "lineHeight": 6, "advance": [{{advance}}] }""");
        return BitmapFont.Load(new AssetCatalog(_fixture.Root), $"fonts/{name}.json");
    }

    [Theory]
    [InlineData("text", true)]
    [InlineData("text emptied", true)]
    [InlineData("same words in a new string", false)]
    [InlineData("font size", true)]
    [InlineData("colour", true)]
    [InlineData("alignment", true)]
    [InlineData("shadow", true)]
    [InlineData("wrapping", true)]
    [InlineData("box moved", true)]
    [InlineData("box narrowed", true)]
    [InlineData("font", true)]
    public void A_label_painted_again_gives_what_a_fresh_layout_gives(string change, bool differs)
    {
        BitmapFont font = Font("a", 6);
        var label = new Label { Text = "WAVE ON WAVE", FontSize = 10f, Wrap = true, Align = TextAlign.Left };
        // Two lines in a box 60 wide: "WAVE ON" and "WAVE".
        var box = new Vector4(10f, 20f, 60f, 40f);
        // In font units "WAVE ON" is 28 wide and the full text 48, so at this size the text breaks
        // before the last word.
        DrawCommand[] first = Painted(font, label, box);

        switch (change)
        {
            case "text": label.Text = "WAVE ON"; break;
            case "text emptied": label.Text = ""; break;
            // Joined at run time, so it is a different string object with equal characters, and
            // the picture must not change.
            case "same words in a new string": label.Text = string.Concat("WAVE ON", " WAVE"); break;
            case "font size": label.FontSize = 15f; break;
            case "colour": label.Color = new Color32(10, 20, 30); break;
            case "alignment": label.Align = TextAlign.Right; break;
            case "shadow": label.Shadow = false; break;
            case "wrapping": label.Wrap = false; break;
            case "box moved": box = box with { X = 30f, Y = 5f }; break;
            case "box narrowed": box = box with { Z = 40f }; break;
            // The second font differs only in a wider 'W', so glyph positions kept from the first
            // would be wrong.
            case "font": font = Font("b", 12); break;
        }
        DrawCommand[] again = Painted(font, label, box);
        var fresh = new DrawList();
        // Lays the label out into an empty list without going through PaintLabel, which gives the
        // reference for the repainted label.
        UiPainter.LayOutLabel(fresh, font, label, box);
        Assert.Equal(fresh.Items.ToArray(), again);
        // Makes sure the change really shows in the picture; without this, a change with no effect
        // would pass the comparison above unnoticed.
        Assert.Equal(differs, !first.SequenceEqual(again));
    }

    private static DrawCommand[] Painted(BitmapFont font, Label label, Vector4 box)
    {
        // Painted after other commands, as in a frame: what is kept is the label's own part only.
        var list = new DrawList();
        list.FillRect(Vector2.Zero, Vector2.One, Color32.White);
        UiPainter.PaintLabel(list, font, label, box);
        // Drops the filler rectangle again, leaving only the label's commands.
        return list.Items[1..].ToArray();
    }

    // Three 100-pixel squares in a row: "plain" (a box only), "off" (a Fire2 control, hidden) and "jump".
    [Theory]
    [InlineData("button added", 50f, "hovered plain")]
    [InlineData("touch button added", 50f, "Fire1")]
    [InlineData("control shown", 150f, "Fire2")]
    [InlineData("control hidden", 250f, "")]
    [InlineData("control removed", 250f, "")]
    [InlineData("nothing", 250f, "Jump")]
    public void The_pointer_passes_see_every_change_to_the_shown_buttons_and_controls(string change, float x, string expected)
    {
        using var fixture = new EngineFixture().Scene("main", """
            { "id": "plain", "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [0, 0], "size": [100, 100] } },
            { "id": "off", "active": false, "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [100, 0], "size": [100, 100] }, "touchButton": { "input": "Fire2" } },
            { "id": "jump", "ui": { "anchor": "top-left", "pivot": [0, 0], "pos": [200, 0], "size": [100, 100] }, "touchButton": { "input": "Jump" } }
            """);
        Runtime rt = fixture.Start();
        // Two frames with the pointer already in place but not pressed let the lists of buttons
        // and controls settle before the change. The x values 50, 150 and 250 are the middles of
        // the three squares.
        rt.BeforeInput = raw => (raw.PointerInside, raw.Pointer) = (true, new Vector2(x, 50f));
        rt.Frames(2);
        GameObject plain = rt.Find("plain");
        switch (change)
        {
            case "button added": plain.AddComponent<Button>().Navigable = false; break;
            case "touch button added": plain.AddComponent<OnScreenButton>().Input = VirtualInput.Fire1; break;
            case "control shown": rt.Find("off").SetActive(true); break;
            case "control hidden": rt.Find("jump").SetActive(false); break;
            case "control removed": rt.Objects.Remove(rt.Find("jump")); break;
        }
        // The added button is checked by hovering alone; in the other cases the pointer is
        // pressed, so a control under it holds its input down. The change gets a single frame to
        // show.
        rt.BeforeInput = raw => (raw.PointerInside, raw.Pointer, raw.PointerDown) = (true, new Vector2(x, 50f), change != "button added");
        rt.Frames(1);
        string[] held = [.. new[] { VirtualInput.Jump, VirtualInput.Fire1, VirtualInput.Fire2 }.Where(rt.Input.GetButton)];
        // Boils the outcome down to one string: the hover on "plain" if there is one, otherwise
        // the held inputs, or an empty string when the press hit no control.
        string state = plain.GetComponent<Button>() is { Hovered: true } ? "hovered plain" : string.Join(' ', held);
        Assert.Equal(expected, state);
    }

    // Changes made after the frame's UI pass (by a component's frame, say) still reach that frame's picture.
    // "a" is centred on the screen, "b" 100 pixels to its right.
    [Theory]
    [InlineData("nothing", 1, 255, 640f)]
    [InlineData("picture added", 2, 255, 640f)]
    [InlineData("button added", 1, 236, 640f)]
    [InlineData("element removed", 0, 0, 0f)]
    [InlineData("element moved", 1, 255, 650f)]
    [InlineData("element put in another", 1, 255, 740f)]
    public void The_painter_sees_parts_and_boxes_that_changed_after_the_ui_pass(string change, int pictures, int firstRed, float firstX)
    {
        using var fixture = new EngineFixture().Scene("main", """
            { "id": "a", "ui": { "size": [100, 100] } },
            { "id": "b", "ui": { "pos": [100, 0], "size": [50, 50] } }
            """);
        Runtime rt = fixture.Start();
        var sprite = new Sprite("square", 0, new Vector4(0f, 0f, 8f, 8f), new Vector2(4f, 4f), 8f);
        GameObject a = rt.Find("a");
        a.AddComponent<UiImage>().Sprite = sprite;
        // Runs a full frame, including its UI pass, so the changes below come too late for that
        // pass.
        rt.Frames(1);
        switch (change)
        {
            case "picture added": rt.Find("b").AddComponent<UiImage>().Sprite = sprite; break;
            case "button added": a.AddComponent<Button>(); break;
            case "element removed": rt.Objects.Remove(a); break;
            case "element moved": a.GetComponent<UiRect>()!.Offset = new Vector2(10f, 0f); break;
            // The local pose is kept and "a" stays centred on its parent, so it moves to the
            // middle of "b" at 640 + 100 = 740.
            case "element put in another": a.Transform.SetParent(rt.Find("b").Transform, false); break;
        }
        // Paints without running another frame, so the painter itself has to notice the change.
        rt.Rendering.Paint();
        DrawCommand[] painted = [.. rt.Rendering.Frame.ScreenItems.ToArray().Where(c => c.Kind == DrawKind.Sprite)];
        Assert.Equal(pictures, painted.Length);
        // With the element removed there is no picture to read, so zeros take its place. The added
        // button shows through its tint, which lowers the red from 255 to 236.
        Assert.Equal((firstRed, firstX), painted.Length > 0 ? (painted[0].Color.R, painted[0].Center.X) : (0, 0f));
    }
}
