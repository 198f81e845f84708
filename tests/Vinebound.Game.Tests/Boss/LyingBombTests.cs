/*
 * Moves a tagged visitor onto a bomb lying in the level and checks what the tag sets off. Entered
 * builds the stage and makes the visit, and both tests then read the result from the objects, the
 * sounds and the bomb's component. The visitor is moved by setting its position, so frames have to
 * run before and after each move for the trigger to notice it.
 */
using Vinebound.Engine.Core;
using static Vinebound.Game.Tests.Boss.BossScenes;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Boss;

/// <summary>A bomb lying in the level, set off by the player or a rock.</summary>
public class LyingBombTests
{
    /// <summary>
    /// The blast object waits, inactive, far away at (20, 5), so a copy that appears at the bomb
    /// can be told from it by position.
    /// </summary>
    private const string Scene = """
        { "id": "mine", "layer": "trigger", "position": [0, -2.5], "collider": { "box": [1, 1], "trigger": true },
          "components": { "explosionBombe": { "explosionAnim": "@blastAnim", "groundForward": "@wall", "clip": "fixture/bombSound.wav",
            "volume": 0.5, "playPosition": [3, 1, 0] } } },
        { "id": "blastAnim", "active": false, "position": [20, 5] },
        { "id": "wall", "layer": "ground", "position": [2, -2], "collider": { "box": [0.5, 2] } }
        """;

    private static string Visitor(string tag) =>
        $$"""{ "id": "visitor", "tag": "{{tag}}", "layer": "prop", "position": [-6, -2.5], "body": { "type": "Kinematic" }, "collider": { "box": [0.5, 0.5] } }""";

    /// <summary>
    /// Two frames run with the visitor still at x = -6, clear of the bomb's box (-0.5 to 0.5), so
    /// the move is a real entry rather than an overlap from the start.
    /// </summary>
    private static GameFixture Entered(string tag)
    {
        GameFixture game = Stage(Scene, Visitor(tag));
        game.Frames(2);
        game.Object("visitor").Transform.Position = new System.Numerics.Vector3(0f, -2.5f, 0f);
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Counts by name, so the original and its copy both count, as long as they exist.
    /// </summary>
    private static int Blasts(GameFixture game) => game.Runtime.Objects.All.Count(o => o.Exists && o.Name == "blastAnim");

    [Theory]
    [InlineData("Player")]
    [InlineData("rock")]
    public void The_player_or_a_rock_sets_it_off_once(string tag)
    {
        GameFixture game = Entered(tag);
        GameObject original = game.Object("blastAnim");
        Assert.False(game.Object("mine").ActiveSelf);
        Assert.True(original.ActiveSelf);
        // The two are the original, now active in its own place, and a copy at the bomb's
        // position.
        Assert.Equal(2, Blasts(game));
        Assert.Contains(game.Runtime.Objects.All, o => o.Exists && o.Name == "blastAnim" && o.Transform.Position == new System.Numerics.Vector3(0f, -2.5f, 0f));
        Assert.Null(game.Runtime.Objects.FindByName("wall"));
        Assert.Equal(1, game.SoundCount("bombSound"));

        // It is hidden for good: going out and in again does nothing.
        game.Put("visitor", -6f, -2.5f);
        game.Frames(2);
        game.Put("visitor", 0f, -2.5f);
        game.Frames(2);
        Assert.Equal(1, game.SoundCount("bombSound"));

        // Within a second the original is gone, while the copy is still there.
        game.Seconds(1);
        Assert.False(original.Exists);
        Assert.Equal(1, Blasts(game));
    }

    /// <summary>
    /// "fake_Player" contains "Player", so it shows that a partial match of the tag is not enough.
    /// </summary>
    [Theory]
    [InlineData("enemy")]
    [InlineData("fake_Player")]
    [InlineData("box")]
    [InlineData("Untagged")]
    public void Anything_else_passes_over_it(string tag)
    {
        GameFixture game = Entered(tag);
        Assert.True(game.Object("mine").ActiveSelf);
        Assert.False(game.Object("blastAnim").ActiveSelf);
        Assert.NotNull(game.Runtime.Objects.FindByName("wall"));
        Assert.Equal(0, game.SoundCount("bombSound"));
        Assert.False(game.Component<Game.mechanics.explosionBombe>("mine").explosionDone);
    }
}
