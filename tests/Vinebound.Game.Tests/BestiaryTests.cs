using Vinebound.Engine.Core;

namespace Vinebound.Game.Tests;

/// <summary>
/// The bestiary scene holds one of every creature template in its own arena, so a template whose
/// body, collider, layer or component values keep a creature from doing its job fails here, not
/// halfway through a level. The explorer stands at the start, far from all of them.
/// </summary>
public class BestiaryTests
{
    [Fact]
    public void Every_creature_plays_its_part_for_a_minute_without_a_fault()
    {
        var game = new GameFixture("bestiary");
        var patrols = new[] { "strongMan1", "dynamicEnemyTest1", "jungleStrongMan1", "medusaLevelTwo1", "biteAndWaitTest1", "snakeAttack1", "snake_jump1" };
        var turned = new HashSet<string>();
        float fishTop = float.MinValue;
        var fish = game.Object("fish1").Transform;
        float nest = game.Object("fishPath").Transform.Children[0].Position.Y;
        int leaps = 0;
        bool wasUp = false;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            game.Frames(1);
            foreach (string name in patrols)
            {
                if (game.Object(name).Transform.LocalScale.X < 0f)
                {
                    turned.Add(name);
                }
            }
            fishTop = MathF.Max(fishTop, fish.Position.Y);
            bool up = fish.Position.Y > nest + 0.5f;
            leaps += up && !wasUp ? 1 : 0;
            wasUp = up;
        }

        Assert.Empty(game.Log.Errors);
        // The sleepers (brute, boar) stay frozen while the explorer is far; every other walker turns at its markers.
        Assert.Equal(patrols.Except(["strongMan1", "dynamicEnemyTest1"]).Order(), turned.Order());
        Assert.True(leaps >= 3, $"the piranha leapt {leaps} times from its nest");
        Assert.InRange(fishTop, nest + 1f, nest + 12f);
        Assert.Equal(3, game.Component<player.playerControl>("player").playerHealth);
    }

    [Theory]
    [InlineData("enemyShooting1", -5f)]
    [InlineData("enemyShootOne1", -5f)]
    [InlineData("enemyShootTwo1", 4f)]
    [InlineData("enemyShootThree1", -5f)]
    [InlineData("enemyCaveShoot1", -6f)]
    public void Every_shooter_hits_an_explorer_standing_in_its_zone(string shooter, float side)
    {
        var game = new GameFixture("bestiary");
        game.Frames(2);
        var at = game.Object(shooter).Transform.Position;
        var player = game.Component<player.playerControl>("player");
        player.Transform.Position = new System.Numerics.Vector3(at.X + side, -2.3f, 0f);
        for (int frame = 0; frame < 60 * 6 && player.playerHealth == 3; frame++)
        {
            game.Frames(1);
        }
        Assert.Equal(2, player.playerHealth);
        Assert.Empty(game.Log.Errors);
    }
}
