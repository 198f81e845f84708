/*
 * Reads the real content folder rather than a fixture project and compares sprite rectangles with
 * the size of the PNG they are cut from. FindContent locates the folder once, Files turns its
 * animation graphs into theory cases, and PngSize gets the sheet's size without decoding the
 * picture. Atlases are checked together in a single test.
 */
using System.Buffers.Binary;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Every shipped animation graph and atlas loads through the engine and only names pixels its sheet really has.</summary>
public sealed class AnimationFilesTests
{
    private static readonly string ContentRoot = FindContent();

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        // Directory listings have no promised order, so the names are sorted to keep the cases in
        // the same order on each machine.
        foreach (string file in Directory.GetFiles(Path.Combine(ContentRoot, "animations"), "*.json").Order(StringComparer.Ordinal))
        {
            data.Add("animations/" + Path.GetFileName(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void An_animation_file_loads_and_every_frame_lies_inside_its_sheet(string file)
    {
        var content = new ContentLibrary(ContentRoot, new ComponentRegistry(typeof(TestAssembly).Assembly));
        AnimationController graph = content.Animation(file);
        Assert.NotEmpty(graph.States);

        string texture = content.Json(file).GetProperty("texture").GetString()!;
        (int width, int height) = PngSize(Path.Combine(ContentRoot, texture));
        foreach (AnimationState state in graph.States)
        {
            Assert.NotEmpty(state.Frames);
            foreach (Sprite frame in state.Frames)
            {
                // X and Y are the corner, Z and W the size, so the sums are the far edges. A frame
                // at x 96 that is 48 wide ends at 144 and just fits a sheet of that width.
                Assert.True(frame.Rect.X + frame.Rect.Z <= width && frame.Rect.Y + frame.Rect.W <= height,
                    $"{file}: state '{state.Name}' shows {frame.Name}, which lies outside the {width}×{height} sheet");
            }
        }
    }

    [Fact]
    public void Every_atlas_sprite_lies_inside_its_sheet()
    {
        var content = new ContentLibrary(ContentRoot, new ComponentRegistry(typeof(TestAssembly).Assembly));
        foreach (string file in Directory.GetFiles(Path.Combine(ContentRoot, "sprites"), "*.atlas.json"))
        {
            // Cuts the whole double extension: jungle.atlas.json becomes jungle, where removing
            // only the last extension would leave jungle.atlas and break the sprite names below.
            string atlas = Path.GetFileName(file)[..^".atlas.json".Length];
            var root = content.Json($"sprites/{atlas}.atlas.json");
            (int width, int height) = PngSize(Path.Combine(ContentRoot, root.GetProperty("texture").GetString()!));
            foreach (var entry in root.GetProperty("sprites").EnumerateObject())
            {
                Sprite sprite = content.Sprite($"{atlas}/{entry.Name}");
                Assert.True(sprite.Rect.X + sprite.Rect.Z <= width && sprite.Rect.Y + sprite.Rect.W <= height,
                    $"{atlas}/{entry.Name} lies outside the {width}×{height} sheet");
            }
        }
    }

    /// <summary>Width and height from a PNG's header chunk, which always comes first.</summary>
    private static (int Width, int Height) PngSize(string path)
    {
        // Eight bytes of signature, four of chunk length and four of chunk type come before the
        // width at byte 16 and the height at byte 20, both big-endian. A file shorter than 24
        // bytes makes ReadExactly throw.
        byte[] head = new byte[24];
        using (FileStream stream = File.OpenRead(path))
        {
            stream.ReadExactly(head);
        }

        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }

    private static string FindContent()
    {
        // Climbs from the test's output folder towards the root and takes the nearest content
        // folder that holds the settings file, so a folder merely named content is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", ProjectSettings.FileName);
            if (File.Exists(candidate))
            {
                return Path.GetDirectoryName(candidate)!;
            }
        }

        throw new DirectoryNotFoundException("content folder not found above the test assembly");
    }
}
