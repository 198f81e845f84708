/*
 * Runs a small scene with a trace writer attached and reads back the JSON lines it wrote. The
 * constructor creates the sheet, the animation graph and the scene, which must exist before Start.
 * The test then changes the animator, a label and the store, closes the frame, and compares the
 * last two lines: the store event and the frame summary.
 */
using System.Text.Json;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Running;
using Vinebound.Engine.Tests.Support;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine.Tests;

/// <summary>What the trace shows of followed objects, and the clocks every line carries.</summary>
public sealed class TraceTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public TraceTests()
    {
        File.WriteAllBytes(Path.Combine(_fixture.Root, "sheet.png"), Convert.FromHexString(
            "89504E470D0A1A0A0000000D4948445200000018000000180806000000E0773DF8"));
        File.WriteAllText(Path.Combine(_fixture.Root, "walker.json"), """
            {
              "texture": "sheet.png", "cell": [8, 8], "pivot": [4, 8], "start": "idle",
              "states": { "idle": { "frames": [0], "fps": 1 }, "walk": { "frames": [1, 2], "fps": 8 } },
              "transitions": [ { "to": "walk", "when": { "m_w": true } }, { "to": "idle", "when": { "m_w": false } } ]
            }
            """);
        _fixture.Scene("main", """
            { "id": "walker", "rotation": 30, "sprite": {}, "animator": "walker.json" },
            { "id": "score", "ui": { "size": [100, 40] }, "label": { "text": "7" } },
            { "id": "icon", "ui": { "size": [40, 40] }, "image": { "sprite": null } }
            """);
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Followed_objects_show_rotation_enabled_flags_and_animator_parameters_and_events_carry_the_clocks()
    {
        Runtime rt = _fixture.Start();
        var stream = new MemoryStream();
        // The order of these names is also the order of the entries in a frame line's "objects",
        // which the checks below reach by index.
        using var trace = new TraceWriter(stream, ["walker", "score", "icon"]);
        trace.Attach(rt);
        rt.Events = trace;
        rt.Frames(3);
        var walker = rt.Get<Animator>("walker");
        walker.SetBool("m_w", true);
        // The graph has no transition that mentions this boolean, so it exists only because code
        // set it.
        walker.SetBool("m_att", true);
        walker.Speed = 0.5f;
        rt.Get<Label>("score").Enabled = false;
        rt.Frames(1);
        // Written after the fourth frame has run and before EndFrame, so the store event comes
        // just ahead of the frame line and has to carry the same clocks.
        rt.Store.SetInt("levelID", 2);
        trace.EndFrame();

        // Lines end in a line break, so the empty piece after the last one must be dropped, or the
        // index from the end would miss the frame line.
        string[] lines = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        JsonElement storeLine = JsonDocument.Parse(lines[^2]).RootElement;
        JsonElement frameLine = JsonDocument.Parse(lines[^1]).RootElement;
        Assert.Equal("store", storeLine.GetProperty("event").GetString());
        foreach (string when in new[] { "frame", "time", "clock" })
        {
            Assert.Equal(frameLine.GetProperty(when).GetDouble(), storeLine.GetProperty(when).GetDouble());
        }
        // Three frames and then one more, at 60 a second, give about 0.0667 s.
        Assert.Equal(4 / 60.0, frameLine.GetProperty("clock").GetDouble(), 4);

        JsonElement[] objects = [.. frameLine.GetProperty("objects").EnumerateArray()];
        Assert.Equal(30, objects[0].GetProperty("rot").GetDouble());
        Assert.Equal(0.5, objects[0].GetProperty("animSpeed").GetDouble());
        Assert.Equal("walk", objects[0].GetProperty("anim").GetString());
        // The graph's own booleans first, then those only code has set.
        Assert.Equal("""{"m_w":true,"m_att":true}""", objects[0].GetProperty("animBools").GetRawText());
        // Only the label component was switched off, not its object, and the text is still
        // reported.
        Assert.False(objects[1].GetProperty("enabled").GetBoolean());
        Assert.Equal("7", objects[1].GetProperty("text").GetString());
        Assert.True(objects[2].GetProperty("enabled").GetBoolean());
        // An object without an animator leaves the property out altogether.
        Assert.False(objects[2].TryGetProperty("animBools", out _));
    }
}
