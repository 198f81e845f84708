using System.Numerics;
using Vinebound.Game.enemies;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Enemies;

/// <summary>The touch test and the cooldown of <see cref="strongMan"/>, with real contacts on the ground.</summary>
public class ChaserCooldownTests
{
    private const string Crate = """{ "id": "crate", "position": [-20, -2.5], "body": { "type": "Kinematic" }, "collider": { "box": [0.5, 0.5] } }""";

    /// <summary>A strong man walking right on the ground towards a solid player standing level with it.</summary>
    private static GameFixture Approach(string timer = "") => Open(Ground, Player(2.5f, -2.5f, solid: true), Crate,
        Chaser("strongMan", 0f, -2.5f, moveSpeed: 1f, attackSpeed: 0.5f, attackDistance: 2f, wake: 10f, gravity: true,
            fields: timer == "" ? "" : $", \"timerToAttack\": {timer}"));

    /// <summary>Runs frames until the chaser has touched the player (its attacks are blocked); returns the frames run and lunges seen.</summary>
    private static (int Frames, int Lunges) UntilTouched(GameFixture game, strongMan chaser)
    {
        int lunges = 0;
        for (int i = 1; i <= 300; i++)
        {
            float x = game.Pos("chaser").X;
            game.Frames(1);
            lunges += game.Pos("chaser").X - x > 0.25f ? 1 : 0;
            if (!chaser.canAttack)
            {
                return (i, lunges);
            }
        }
        throw new Xunit.Sdk.XunitException("the chaser never touched the player");
    }

    private static int FramesUntilAllowed(GameFixture game, strongMan chaser)
    {
        int frames = 0;
        while (!chaser.canAttack && frames < 1000)
        {
            game.Frames(1);
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData(null, 119)]
    [InlineData("1", 59)]
    public void Touching_the_player_blocks_lunges_for_the_countdown_which_later_runs_last_2_s(string? timer, int blockedFrames)
    {
        GameFixture game = Approach(timer ?? "");
        var chaser = game.Component<strongMan>("chaser");
        (_, int lunges) = UntilTouched(game, chaser);
        Assert.Equal(1, lunges);
        Assert.True(chaser.playerIsTouched);
        // The touch frame itself counts down; lunges are allowed again in the frame the timer reaches 0.
        Assert.InRange(FramesUntilAllowed(game, chaser), blockedFrames, blockedFrames + 1);
        Assert.False(chaser.playerIsTouched);
        Assert.Equal(2f, chaser.timerToAttack);

        // Still pressed against the player and still biting: no second lunge without a new approach.
        float x = game.Pos("chaser").X;
        game.Seconds(1);
        Assert.InRange(game.Pos("chaser").X - x, -0.05f, 0.05f);
    }

    [Fact]
    public void A_contact_with_anything_else_during_the_countdown_stops_it_with_lunges_still_blocked()
    {
        GameFixture game = Approach();
        var chaser = game.Component<strongMan>("chaser");
        UntilTouched(game, chaser);
        game.Frames(30);
        game.Object("crate").Transform.Position = game.Pos("chaser") - new Vector3(0.6f, 0f, 0f);
        game.Frames(2);
        Assert.False(chaser.playerIsTouched);
        float stopped = chaser.timerToAttack;
        Assert.InRange(stopped, 1f, 1.6f);
        game.Seconds(4);
        Assert.Equal(stopped, chaser.timerToAttack);
        Assert.False(chaser.canAttack);

        // A new touch on the player lets the countdown run out from where it stopped.
        game.Object("crate").Transform.Position = new Vector3(-20f, -2.5f, 0f);
        game.PutPlayer(10f, -2.5f);
        game.Frames(2);
        game.PutPlayer(game.Pos("chaser").X + 0.84f, -2.5f);
        game.Frames(2);
        Assert.True(chaser.playerIsTouched);
        Assert.InRange(FramesUntilAllowed(game, chaser), (int)(stopped * 60) - 3, (int)(stopped * 60) + 1);
    }
}
