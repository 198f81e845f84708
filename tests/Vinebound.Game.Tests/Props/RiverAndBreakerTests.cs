/*
 * Drops dynamic crates onto a collider and checks how the component on it reacts to the name or
 * tag of what landed. The river test reads an animator flag after each landing, so the order of
 * the tags matters. The breaker test asks whether the fallen object still exists.
 */
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;
using static Vinebound.Game.Tests.Props.PropScenes;

namespace Vinebound.Game.Tests.Props;

/// <summary>What landing on the river surface shows, and what the breaker smashes.</summary>
public class RiverAndBreakerTests
{
    /// <summary>
    /// The top is at y = −3 and spans x = −10 to 10, so crates at x = −4, −2 and 0 fall half a unit
    /// and land apart.
    /// </summary>
    private const string River = """{ "id": "river", "layer": "ground", "position": [0, -3.5], "animator": {}, "collider": { "box": [20, 1] }, "components": { "riverCollisionSprite": {} } }""";

    [Theory]
    [InlineData(new[] { "Player" }, new[] { true })]
    [InlineData(new[] { "harvest", "Untagged" }, new[] { true, false })]
    [InlineData(new[] { "Player", "Untagged" }, new[] { true, false })]
    [InlineData(new[] { "Untagged", "harvest" }, new[] { false, true })]
    [InlineData(new[] { "harvest", "box", "Player" }, new[] { true, false, true })]
    public void The_surface_shows_whether_the_last_thing_to_land_was_the_player_or_a_harvest(string[] tags, bool[] touched)
    {
        // Each crate waits hidden above the river until it is dropped.
        GameFixture game = Open([River, .. tags.Select((t, i) => Crate($"drop{i}", $"drop{i}", t, i * 2 - 4, -2.5f, active: false))]);
        var anim = game.Component<Animator>("river");
        // The flag is checked after each landing: harvest, box, Player must give true, false,
        // true, so a landing has to clear the flag as well as set it.
        for (int i = 0; i < tags.Length; i++)
        {
            game.Runtime.Objects.FindByName($"drop{i}")!.SetActive(true);
            game.Seconds(0.5);
            Assert.Equal(touched[i], anim.GetBool("touchRiver"));
        }
    }

    [Theory]
    [InlineData("bigRock", "Untagged", true)]
    [InlineData("bigRock", "box", true)]
    [InlineData("crate", "box", true)]
    [InlineData("crate", "bigRock", false)]
    [InlineData("BigRock", "Untagged", false)]
    [InlineData("crate", "rock", false)]
    public void The_breaker_smashes_an_object_named_bigRock_or_tagged_box(string name, string tag, bool smashed)
    {
        GameFixture game = Open(
            """{ "id": "breaker", "layer": "ground", "position": [0, -3.5], "collider": { "box": [4, 1] }, "components": { "destroyBoxAndRock": {} } }""",
            Crate("falling", name, "Untagged", 0f, -2f));
        // Looked up by name because the scene id is "falling" in each case; the reference is kept
        // so that Exists can be read after a smash.
        GameObject falling = game.Runtime.Objects.FindByName(name)!;
        // "bigRock" is no tag of the project: only code can give it.
        falling.Tag = tag;
        game.Seconds(1);
        Assert.Equal(!smashed, falling.Exists);
    }
}
