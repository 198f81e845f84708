using System.Text.RegularExpressions;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;
using Vinebound.Game.player;
using Xunit.Abstractions;

namespace Vinebound.Game.Tests.Robustness;

/// <summary>
/// Seeded random play on every shipped level: minutes of running, jumping and firing with no
/// exception, no error line, no object at a position that is not finite, and a player who is
/// never lost below the level. Also, every scene that has a player character keeps it inside
/// the level's limits. VINEBOUND_RANDOM_PLAY_SECONDS plays longer than CI does.
/// </summary>
public sealed partial class RandomPlayTests(ITestOutputHelper output)
{
    private const double DefaultPlaySeconds = 180;
    /// <summary>The longest one input is held, in seconds; a new choice follows.</summary>
    private const double MaxHoldSeconds = 1.2;
    private const int Seed = 1224;

    public static TheoryData<string> Levels
    {
        get
        {
            var levels = new TheoryData<string>();
            foreach (string f in Directory.GetFiles(Path.Combine(GameFixture.ContentRoot, "scenes"), "level_*.json").Order(StringComparer.Ordinal))
                levels.Add(Path.GetFileNameWithoutExtension(f));
            return levels;
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Minutes_of_random_input_end_without_an_error_or_a_lost_or_non_finite_object(string level)
    {
        double playSeconds = double.TryParse(Environment.GetEnvironmentVariable("VINEBOUND_RANDOM_PLAY_SECONDS"), System.Globalization.CultureInfo.InvariantCulture, out double s) ? s : DefaultPlaySeconds;
        var game = new GameFixture(level);
        var random = new Random(Seed + int.Parse(level["level_".Length..], System.Globalization.CultureInfo.InvariantCulture));
        VirtualInput input = game.Runtime.Input;
        double nextChoice = 0, lowest = double.MaxValue;
        int restarts = 0;
        string? firstNonFinite = null;
        while (game.Runtime.Time.UnscaledTime < playSeconds)
        {
            if (game.Runtime.Time.UnscaledTime >= nextChoice)
            {
                input.SetScriptAxis(VirtualInput.Horizontal, random.Next(-1, 2));
                input.SetScriptButton(VirtualInput.Jump, random.Next(3) == 0);
                input.SetScriptButton(VirtualInput.Fire1, random.Next(8) == 0);
                input.SetScriptButton(VirtualInput.Fire2, random.Next(8) == 0);
                nextChoice += random.NextDouble() * MaxHoldSeconds;
            }
            game.Frames(1);
            // A completed level or the last life lost leaves the level: play it again from its start.
            if (game.Runtime.Time.TimeScale == 0f)
                game.Runtime.Time.TimeScale = 1f;
            if (game.Runtime.Scenes.ActiveScene != level && !game.Runtime.Scenes.LoadPending)
            {
                game.Runtime.Scenes.LoadScene(level);
                restarts++;
            }
            foreach (GameObject o in game.Runtime.Objects.All)
            {
                if (o.Exists && !Finite.Is(o.Transform.Position))
                    firstNonFinite ??= $"{o.Name} at {o.Transform.Position} at t={game.Runtime.Time.UnscaledTime:0.00}";
            }
            if (game.Runtime.Objects.FindByName("player") is { Exists: true } p && p.GetComponent<playerLimits>() is not null)
                lowest = Math.Min(lowest, p.Transform.Position.Y);
        }

        Assert.Null(firstNonFinite);
        Assert.Empty(game.Log.Errors);
        Assert.True(lowest >= playerLimits.MinY, $"the player reached y={lowest}, below the level");
        RobustnessReport.Print(output, $"random-play-{level}", $"random play: {level}, {playSeconds:0} s of seeded random input, {restarts} restarts, no error, lowest player y {lowest:0.00}");
    }

    [Fact]
    public void Every_scene_with_a_player_character_keeps_it_inside_the_level_limits()
    {
        var content = new Engine.Scenes.ContentLibrary(GameFixture.ContentRoot, new Engine.Scenes.ComponentRegistry(GameAssembly.Assembly));
        foreach (string file in Directory.GetFiles(Path.Combine(GameFixture.ContentRoot, "scenes"), "*.json"))
        {
            string scene = Path.GetFileNameWithoutExtension(file);
            if (!PlayerTemplate().IsMatch(File.ReadAllText(file)) || !content.Project.Scenes.Contains(scene))
                continue;
            var game = new GameFixture(scene);
            GameObject? player = game.Runtime.Objects.FindFirst<playerControl>()?.GameObject;
            Assert.True(player is not null, $"{scene}: no player character");
            Assert.True(player.GetComponent<playerLimits>() is not null, $"{scene}: the player character has no playerLimits");
        }
    }

    [GeneratedRegex("\"template\"\\s*:\\s*\"player\"")]
    private static partial Regex PlayerTemplate();
}
