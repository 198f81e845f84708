using static Vinebound.Game.Tests.Boss.BombScenes;
using static Vinebound.Game.Tests.Boss.BossScenes;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Boss;

/// <summary>
/// The fuse after the throw, lit again every frame, and the finale: the end scene once the boss is
/// dead and the treasure reached.
/// </summary>
public class BombFuseTests
{
    /// <summary>First frame after the throw's frame in which <paramref name="condition"/> holds.</summary>
    private static int FramesUntil(GameFixture game, Func<bool> condition, int limit = 600)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            game.Frames(1);
            if (condition())
            {
                return frame;
            }
        }
        return -1;
    }

    private static GameFixture Thrown(float bossX = 30f, float treasureX = 60f, float facing = 1f)
    {
        GameFixture game = Stage(Carrier(0f, facing: facing), Furniture(0f, -2.25f, BombUnder(0f, facing), 10f, facing),
            BossObject(bossX), Treasure(treasureX));
        game.Frames(1);
        game.PickUp();
        game.Press("Fire2");
        return game;
    }

    [Fact]
    public void The_bomb_goes_after_1_s_the_blast_and_rocks_after_1_01_s_and_the_holder_after_1_9_s()
    {
        GameFixture game = Thrown();
        int bombGone = FramesUntil(game, () => !game.Shown("bomb"));
        Assert.Equal(60, bombGone);
        Assert.False(game.Shown("explosion"));
        Assert.True(game.Shown("square"));

        int blast = bombGone + FramesUntil(game, () => game.Shown("explosion"));
        Assert.Equal(61, blast);
        Assert.True(game.Shown("rocks"));
        Assert.False(game.Shown("square"));
        Assert.True(game.Bomber().explosionDone);

        int holderGone = blast + FramesUntil(game, () => !game.Shown("holder"));
        Assert.Equal(114, holderGone);
        Assert.False(game.Shown("explosion"));
    }

    [Fact]
    public void Every_step_of_the_fuse_runs_again_in_every_frame_one_delay_behind()
    {
        GameFixture game = Thrown();
        game.Seconds(3);
        // Whatever shows them again, the next frame's delayed steps put them away.
        foreach (string name in (string[])["bomb", "square", "holder"])
        {
            game.Object(name).SetActive(true);
            game.Frames(1);
            Assert.False(game.Object(name).ActiveSelf);
        }
        game.Object("rocks").SetActive(false);
        game.Object("explosion").SetActive(false);
        game.Frames(1);
        Assert.True(game.Object("rocks").ActiveSelf);
        Assert.True(game.Object("explosion").ActiveSelf);
    }

    [Fact]
    public void The_finale_waits_for_the_treasure_and_loads_the_end_3_s_after_the_detector_latches()
    {
        GameFixture game = Thrown(bossX: 2.5f, treasureX: 40f);
        game.Seconds(1.2);
        Assert.True(game.Runtime.Registry.Get<Game.enemies.monster>()!.monsterIsDied);
        game.Seconds(6);
        Assert.DoesNotContain("the_end", game.Events.Scenes);

        game.PutPlayer(36f, -2.25f);
        game.Frames(1);
        Assert.True(game.Component<Game.mechanics.squareBackGroundEnd>("treasure").playerIsCloserToTreature);
        int frames = 1 + FramesUntil(game, () => game.Events.Scenes.Contains("the_end"));
        Assert.InRange(frames, 180, 181);
    }

    [Fact]
    public void With_the_treasure_reached_first_the_end_follows_3_s_after_the_blast_that_kills_the_boss()
    {
        GameFixture game = Thrown(bossX: 2.5f, treasureX: 3f);
        Assert.True(game.Component<Game.mechanics.squareBackGroundEnd>("treasure").playerIsCloserToTreature);
        // The blast shows 61 frames after the throw, its overlap kills the boss in the next frame's step,
        // and that frame's run of the finale test schedules the end 3 s on.
        int frames = FramesUntil(game, () => game.Events.Scenes.Contains("the_end"));
        Assert.Equal(62 + 180, frames);
    }
}
