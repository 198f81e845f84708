/*
 * Checks the shipped animation graphs and sprite atlases against the real size of the sheets they
 * name. Graphs lists the animation files, and the theory loads each through ContentLibrary; the
 * atlas test walks its files and their entries in one run. Both compare rectangles with the size
 * that PngSize reads from the image file itself, so no graphics device or decoded picture is
 * needed.
 */
using System.Buffers.Binary;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Scenes;

namespace Vinebound.Game.Tests;

/// <summary>
/// Every shipped animation graph loads, starts in a real state and only shows cells that lie on
/// its sheet, and every atlas sprite lies on its sheet, so a regenerated sheet with fewer or smaller cells is caught before it draws garbage.
/// </summary>
public class AnimationContentTests
{
    /// <summary>
    /// Ordinal sorting gives the cases the same order on any machine, which the directory listing
    /// alone does not promise. A new graph file becomes a case without a change here.
    /// </summary>
    public static TheoryData<string> Graphs()
    {
        var data = new TheoryData<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(GameFixture.ContentRoot, "animations"), "*.json").Order(StringComparer.Ordinal))
        {
            data.Add("animations/" + Path.GetFileName(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Graphs))]
    public void Graph_loads_and_every_frame_lies_on_its_sheet(string graph)
    {
        var content = new ContentLibrary(GameFixture.ContentRoot, new ComponentRegistry(GameAssembly.Assembly));
        AnimationController controller = content.Animation(graph);
        string texture = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(GameFixture.ContentRoot, graph)))
            .RootElement.GetProperty("texture").GetString()!;
        (int width, int height) = PngSize(Path.Combine(GameFixture.ContentRoot, texture));

        // StartState is an index into States, so the highest valid value is the count less one. A
        // graph without states fails here too, as no index fits.
        Assert.InRange(controller.StartState, 0, controller.States.Count - 1);
        foreach (AnimationState state in controller.States)
        {
            Assert.NotEmpty(state.Frames);
            foreach (var frame in state.Frames)
            {
                // Rect holds x, y, width and height in X, Y, Z and W. A frame may touch the edge:
                // x 96 with width 32 just fits a sheet 128 wide, and x 97 does not.
                Assert.True(frame.Rect.X + frame.Rect.Z <= width && frame.Rect.Y + frame.Rect.W <= height,
                    $"{graph}: state '{state.Name}' shows {frame.Name}, off the {width}×{height} sheet");
            }
        }
    }

    [Fact]
    public void Every_atlas_sprite_lies_on_its_sheet()
    {
        var content = new ContentLibrary(GameFixture.ContentRoot, new ComponentRegistry(GameAssembly.Assembly));
        foreach (string file in Directory.GetFiles(Path.Combine(GameFixture.ContentRoot, "sprites"), "*.atlas.json"))
        {
            // The double suffix is cut off by length, because removing one extension would leave
            // ".atlas" on the name.
            string atlas = Path.GetFileName(file)[..^".atlas.json".Length];
            var root = content.Json($"sprites/{atlas}.atlas.json");
            (int width, int height) = PngSize(Path.Combine(GameFixture.ContentRoot, root.GetProperty("texture").GetString()!));
            foreach (var entry in root.GetProperty("sprites").EnumerateObject())
            {
                // The sprite is fetched by its "atlas/name" key, so the lookup is tested along
                // with the rectangle.
                var sprite = content.Sprite($"{atlas}/{entry.Name}");
                Assert.True(sprite.Rect.X + sprite.Rect.Z <= width && sprite.Rect.Y + sprite.Rect.W <= height,
                    $"{atlas}/{entry.Name} lies off the {width}×{height} sheet");
            }
        }
    }

    /// <summary>Width and height from a PNG's header chunk.</summary>
    private static (int Width, int Height) PngSize(string path)
    {
        // The signature, chunk length and chunk type fill the first 16 bytes; width and height
        // follow as big-endian 32-bit numbers, so 24 bytes are enough. A shorter file makes
        // ReadExactly throw.
        byte[] head = new byte[24];
        using (FileStream file = File.OpenRead(path))
        {
            file.ReadExactly(head);
        }

        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}
