using Vinebound.Engine.Running;

namespace Vinebound.Engine.Tests;

/// <summary>A plain command line read without the option library gives exactly what the library makes of it.</summary>
public sealed class PlainCommandLineTests
{
    [Theory]
    [InlineData("--seconds", "0.001", "--data-dir", "data")]
    [InlineData("--scene", "level_1", "--seconds", "1e-3", "--headless", "--stats")]
    [InlineData("--headless", "--scene", "playground", "--seconds", "3", "--input", "in.txt", "--trace", "t.jsonl", "--trace-objects", "player,coin*")]
    [InlineData("--start-clock", "183.5", "--ads", "nofill", "--content", "c", "--verbose", "--start-clock-x")]
    [InlineData("--start-clock", "0", "--ads", "slow", "--screenshot", "a.png", "--seconds", "1")]
    [InlineData("--validate", "--content", "@c")]
    [InlineData("--version")]
    [InlineData("--write-schema", "scene.schema.json", "--ads", "fill")]
    [InlineData("--scene", "vinebound", "--trace-objects", "a b,c")]
    public void Plain_lines_read_as_the_library_reads_them(params string[] args)
    {
        RunOptions? plain = PlainCommandLine.TryRead(args);
        RunOptions? library = null;
        try
        {
            library = CommandLine.ParseWithLibrary(args);
        }
        catch (UsageException)
        {
            // A line the library refuses must be refused too.
        }

        if (library is null)
        {
            Assert.Null(plain);
            return;
        }
        Assert.NotNull(plain);
        Assert.Equal(library.TraceObjects, plain.TraceObjects);
        string[] same = [];
        Assert.Equal(library with { TraceObjects = same }, plain with { TraceObjects = same });
    }

    [Fact]
    public void Every_option_but_the_help_is_known()
    {
        // A new option left out here would send every line that uses it to the library, and one
        // spelt differently would read a different option than the help lists.
        string[] plain = [.. PlainCommandLine.Flags, .. PlainCommandLine.Valued];
        Assert.Equal(CommandLine.OptionNames.Where(n => n != "--help").Order(), plain.Order());
    }
}
