/*
 * Follows a press of the share icon from the queued click to the saved picture, the recorded
 * hand-over calls, the revealed file and the notice on screen. Windowed builds a runtime with a
 * fake capture, a recording shell and a fixed clock, so file names and call order are predictable.
 * The headless test uses the ordinary fixture instead, where no picture is written but the
 * hand-over calls are still made. Clicks are only queued, so a frame must run before any result
 * can be checked.
 */
using Vinebound.Engine;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Share;
using Vinebound.Engine.Store;
using Vinebound.Game.share;
using static Vinebound.Game.Tests.LevelSceneTests;

namespace Vinebound.Game.Tests;

/// <summary>The share button: one picture and one hand-over per press, named by local time, taken after the frame is drawn.</summary>
public class ShareScreenTests
{
    /// <summary>
    /// The calls between the capture and the reveal, in order. Tests put "capture" in front, and
    /// add "reveal" only where a picture was written.
    /// </summary>
    private static readonly string[] HandOver =
        ["new-intent", "set-action", "parse-uri", "put-extra", "set-type", "put-extra", "put-extra", "set-type", "start-activity"];

    private static string DataFolder() =>
        GameFixture.TempFolder("data");

    /// <summary>Saves a picture whose bytes tell which capture it was, noting how many frames had been drawn by then.</summary>
    private sealed class PictureCapture(NullRenderer renderer) : IScreenCapture
    {
        public List<int> DrawnAtCapture { get; } = [];

        public bool CapturePng(string path)
        {
            // The count is added before the file is written, so the first picture holds the byte 1
            // and the second the byte 2.
            DrawnAtCapture.Add(renderer.FramesRendered);
            File.WriteAllBytes(path, [(byte)DrawnAtCapture.Count]);
            return true;
        }
    }

    /// <summary>The main menu in a windowed-like run: frames are drawn and the capture takes pictures.</summary>
    private static (Runtime Runtime, PictureCapture Capture, RecordingShell Shell) Windowed(DateTime now)
    {
        // The capture and the runtime must share this one renderer; otherwise the capture would
        // read a frame count that never moves.
        var renderer = new NullRenderer();
        var capture = new PictureCapture(renderer);
        var shell = new RecordingShell();
        var content = new ContentLibrary(Content(), new ComponentRegistry(GameAssembly.Assembly));
        var runtime = new Runtime(content, Backends.Null() with { Renderer = renderer, Capture = capture, Shell = shell },
            IntStore.InMemory(), new RecordingLog()) { DataFolder = DataFolder() };
        // With the clock frozen, each share in a test gets the same file name, however long the
        // test takes.
        runtime.Share.LocalNow = () => now;
        runtime.Scenes.LoadNow("main_menu");
        // The menu runs one frame before the icon is switched on, so a press in the next call
        // falls in the second frame.
        runtime.Frame(1f / 60f);
        runtime.Objects.FindByName("shareIcon")!.SetActive(true);
        return (runtime, capture, shell);
    }

    private static void PressTwiceInOneFrame(Runtime runtime)
    {
        // Both clicks are queued before the frame runs, so they meet in the same frame and must
        // count as one press.
        runtime.QueueClick("shareIcon");
        runtime.QueueClick("shareIcon");
        runtime.Frame(1f / 60f);
    }

    [Fact]
    public void A_press_saves_the_drawn_frame_under_the_local_time_and_hands_it_over_once()
    {
        var (runtime, capture, shell) = Windowed(new DateTime(2026, 3, 4, 17, 6, 7));
        PressTwiceInOneFrame(runtime);

        // The name is built from the local time down to the second: 17:06:07 becomes 170607.
        string path = Path.Combine(runtime.DataFolder, "2026-03-04-170607.png");
        Assert.Equal([path], Directory.GetFiles(runtime.DataFolder));
        // The press is handled in the second frame, and the capture must already count that frame
        // as drawn. A picture taken before drawing would record one fewer and show the previous
        // frame.
        Assert.Equal([(int)runtime.Time.FrameCount], capture.DrawnAtCapture);
        Assert.Equal(["capture", .. HandOver, "reveal"], runtime.Share.Calls.Select(c => c.What));
        ShareCall start = runtime.Share.Calls.Single(c => c.What == "start-activity");
        Assert.Equal(ShareIntent.ActionSend, start["action"]);
        Assert.Equal("image/png", start["type"]);
        Assert.Equal(new Uri(path).AbsoluteUri, start["stream"]);
        Assert.Equal("Climb the vines with me", start["text"]);
        Assert.Equal("SUBJECT", start["subject"]);
        Assert.Equal([path], shell.RevealedFiles);
        Assert.Equal("Picture saved. Its folder is opening.", runtime.Ui.NoticeText);
    }

    [Fact]
    public void A_desktop_that_cannot_show_the_picture_leaves_its_path_on_screen()
    {
        var (runtime, _, shell) = Windowed(new DateTime(2026, 3, 4, 17, 6, 7));
        // Only the reveal is made to fail; the picture is still written, so the notice has to tell
        // the player where it is.
        shell.Succeeds = false;
        runtime.QueueClick("shareIcon");
        runtime.Frame(1f / 60f);
        string path = Path.Combine(runtime.DataFolder, "2026-03-04-170607.png");
        Assert.Equal($"Picture saved, but its folder could not be opened: {path}", runtime.Ui.NoticeText);
    }

    [Fact]
    public void A_second_share_within_the_same_second_replaces_the_first_picture()
    {
        var (runtime, capture, _) = Windowed(new DateTime(2026, 3, 4, 17, 6, 7));
        runtime.QueueClick("shareIcon");
        runtime.Frame(1f / 60f);
        runtime.QueueClick("shareIcon");
        runtime.Frame(1f / 60f);
        // Two captures but one file shows that the second share was carried out and not ignored.
        // The byte 2 in the file then shows that the later picture won.
        Assert.Equal(2, capture.DrawnAtCapture.Count);
        string picture = Assert.Single(Directory.GetFiles(runtime.DataFolder));
        Assert.Equal([(byte)2], File.ReadAllBytes(picture));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("Look where I got", "Look where I got")]
    public void Headless_there_is_no_picture_but_the_hand_over_is_still_made_with_the_message_or_an_empty_text(string? message, string text)
    {
        GameFixture game = Open("main_menu");
        game.Runtime.DataFolder = DataFolder();
        game.Frames(1);
        game.Component<ShareScreenScript>("menu").message = message;
        game.Object("shareIcon").SetActive(true);
        PressTwiceInOneFrame(game.Runtime);

        Assert.Empty(Directory.GetFiles(game.Runtime.DataFolder));
        Assert.Single(game.Log.Lines, l => l.Level == "info" && l.Text.StartsWith("share:", StringComparison.Ordinal));
        // Matching the whole list also proves that no "reveal" follows when there is no picture to
        // show.
        Assert.Equal(["capture", .. HandOver], game.Events.All.Where(e => e.Kind == "share").Select(e => e.Text));
        Assert.Equal(false, game.Runtime.Share.Calls[0]["written"]);
        // The hand-over makes three "put-extra" calls, so the message is found by its key and not
        // by its position.
        ShareCall textExtra = game.Runtime.Share.Calls.Single(c => c.What == "put-extra" && (string?)c["key"] == ShareIntent.ExtraText);
        Assert.Equal(text, textExtra["value"]);
        Assert.Empty(((RecordingShell)game.Runtime.Backends.Shell).RevealedFiles);

        // The press is over, so the button works again.
        game.Click("shareIcon");
        // One capture from the double press and one from this click make two. A double press
        // counted twice would give three, and a button left locked would give one.
        Assert.Equal(2, game.Runtime.Share.Calls.Count(c => c.What == "capture"));
    }
}
