using Vinebound.Desktop;

namespace Vinebound.Game.Tests;

/// <summary>The `vinebound` command run headless, as tools and CI run it.</summary>
public class CommandLineRunTests
{
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Launcher.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    private static string TempDir() => GameFixture.TempFolder();

    [Fact]
    public void A_headless_run_is_the_same_byte_for_byte_twice()
    {
        string dir = TempDir();
        string input = Path.Combine(dir, "input.txt");
        File.WriteAllText(input, "0.5 axis Horizontal 1\n1.0 press Jump\n1.6 axis Horizontal -1\n2.0 press Jump\n");
        string[] Args(string trace) => ["--headless", "--scene", "playground", "--seconds", "3", "--input", input, "--trace", trace, "--data-dir", dir];
        Assert.Equal(0, Run(Args(Path.Combine(dir, "a.jsonl"))).Code);
        Assert.Equal(0, Run(Args(Path.Combine(dir, "b.jsonl"))).Code);
        byte[] a = File.ReadAllBytes(Path.Combine(dir, "a.jsonl"));
        Assert.Equal(a, File.ReadAllBytes(Path.Combine(dir, "b.jsonl")));
        Assert.Contains("\"event\":\"sound\",\"clip\":\"jump\"", File.ReadAllText(Path.Combine(dir, "a.jsonl")));
    }

    [Fact]
    public void The_shipped_content_validates()
    {
        var (code, _, err) = Run("--validate");
        Assert.True(code == 0, err);
    }

    [Fact]
    public void A_scene_with_an_unknown_component_fails_validation_with_one_line()
    {
        string content = GameFixture.CopyContent();
        string scene = Path.Combine(content, "scenes", "playground.json");
        File.WriteAllText(scene, File.ReadAllText(scene).Replace("\"collisionSoundEffect\": {}", "\"splashMaker\": {}"));
        var (code, _, err) = Run("--validate", "--content", content);
        Assert.Equal(1, code);
        string line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("scenes/playground.json", line);
        Assert.Contains("'water'", line);
        Assert.Contains("splashMaker", line);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seconds", "soon")]
    public void Bad_usage_exits_2(params string[] args) => Assert.Equal(2, Run(args).Code);

    [Fact]
    public void Stats_print_one_line()
    {
        var (code, output, _) = Run("--headless", "--scene", "playground", "--seconds", "3", "--stats", "--data-dir", TempDir());
        Assert.Equal(0, code);
        string last = output.Trim().Split('\n')[^1];
        Assert.Matches(@"^frames=180 steps=180 game_seconds=3 wall_ms=\d+ realtime=[\d.]+ alloc_bytes_per_frame=\d+$", last);
    }

}
