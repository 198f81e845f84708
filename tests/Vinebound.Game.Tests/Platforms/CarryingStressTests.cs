/*
 * Puts the player on moving platforms under harsh conditions and checks when it becomes, stays or
 * stops being a child of the platform's transform. The tests open a scene from text, let it
 * settle, then compare positions relative to the platform, since a carried rider keeps its offset
 * while both move. A ContactCounter, where used, is added before the first frame so that it sees
 * the first touch. Several tests place the player again after one frame, because the platform may
 * have left its authored spot by then.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Game.player;
using static Vinebound.Game.Tests.Platforms.PlatformScenes;

namespace Vinebound.Game.Tests.Platforms;

/// <summary>Carrying under what a real game throws at it: uneven frames, seams, hits on board.</summary>
public class CarryingStressTests
{
    /// <summary>
    /// A physics step lasts 1/60 s, so at 1/144 s some frames run no step at all, while at 1/30 or
    /// 1/24 s a frame often runs two or more. The ride has to hold in both cases.
    /// </summary>
    public static TheoryData<string, float> FrameTimes => new()
    {
        { "movePlatformUp", 1f / 144f },
        { "movePlatformUp", 1f / 30f },
        { "moveplatform", 1f / 144f },
        { "moveplatform", 1f / 30f },
        { "thePlatfromTestScript", 1f / 144f },
        { "thePlatfromTestScript", 1f / 24f },
    };

    /// <summary>
    /// The shuttle crosses a slant at 8 units per second. Its start marker shares a point with the
    /// left one, because a shuttle whose start lies on neither end stops there. The sine platforms
    /// peak at 3 × 2.5 = 7.5 units per second.
    /// </summary>
    private static string FastPlatform(string member) => member == "thePlatfromTestScript"
        ? Platform("platform", member, ShuttleFields(8f), 0f, -HalfHeight) + ",\n" + Markers(new(-6f, -HalfHeight), new(6f, 3f), new(-6f, -HalfHeight))
        : Platform("platform", member, Sine(member, frenquency: 3f, magnitude: 2.5f), 0f, -HalfHeight);

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void A_rider_stays_put_at_any_frame_rate_with_one_contact_for_the_whole_ride(string member, float frameTime)
    {
        GameFixture game = Open(Ground, FastPlatform(member), Player(0f, PlayerHalfHeight + 0.01f));
        var counter = game.Object("player").AddComponent<ContactCounter>();
        game.Frames(1);
        game.T("player").Position = game.T("platform").Position + new Vector3(0f, HalfHeight + PlayerHalfHeight + 0.01f, 0f);
        game.Seconds(0.5);
        Transform player = game.T("player"), platform = game.T("platform");
        var control = game.Component<playerControl>("player");
        Vector3 offset = player.Position - platform.Position;
        float worst = 0f;
        // The fixed seed gives the same uneven frames on every run. The factor below spans 0.8 to
        // 1.2, so a 1/30 s frame lasts between about 0.027 and 0.04 s.
        var jitter = new Random(7);
        for (float t = 0f; t < 20f;)
        {
            // Real frames are never quite even.
            float dt = frameTime * (0.8f + 0.4f * (float)jitter.NextDouble());
            game.Runtime.Frame(dt);
            t += dt;
            worst = Math.Max(worst, Vector3.Distance(player.Position - platform.Position, offset));
            Assert.Same(platform, player.Parent);
            if (game.Runtime.Time.StepCount > 0)
            {
                Assert.True(control.isGrounded, $"at {t} s the ground test lost the platform");
            }
        }
        Assert.True(worst < 0.05f, $"the player drifted {worst}");
        // One begin and no end, settling included, means the contact held without a break; the
        // position alone could hide a brief loss.
        Assert.Equal(1, counter.BeginsWith("platform"));
        Assert.Equal(0, counter.EndsWith("platform"));
    }

    /// <summary>A slow shuttle of two boxes side by side, the seam at the platform's own x.</summary>
    private const string TwoPiecePlatform = """
        { "id": "left", "position": [-4, -0.25] }, { "id": "right", "position": [4, -0.25] }, { "id": "start", "position": [4, -0.25] },
        { "id": "platform", "layer": "ground", "position": [-4, -0.25], "body": { "type": "Kinematic" },
          "colliders": [ { "box": [3, 0.5], "offset": [-1.5, 0] }, { "box": [3, 0.5], "offset": [1.5, 0] } ],
          "components": { "thePlatfromTestScript": { "leftPos": "@left", "rightPos": "@right", "startPos": "@start", "speed": 1, "player": "@player" } } }
        """;

    [Fact]
    public void Running_off_one_of_a_platforms_two_colliders_onto_the_other_keeps_the_ride_and_the_pace()
    {
        // Straddling the seam it touches both colliders; running left it leaves the right one.
        GameFixture game = Open(Ground, TwoPiecePlatform, Player(-3.8f, PlayerHalfHeight + 0.01f));
        var counter = game.Object("player").AddComponent<ContactCounter>();
        game.Seconds(0.5);
        Transform player = game.T("player"), platform = game.T("platform");
        Assert.Same(platform, player.Parent);
        // Contacts count per collider, so touching both boxes of this one object gives two begins
        // under the same name.
        Assert.Equal(2, counter.BeginsWith("platform"));
        game.Runtime.Input.SetScriptAxis("Horizontal", -1f);
        float lastDx = (player.Position - platform.Position).X;
        // At 4 units per second, 40 frames cover about 2.7 units: from 0.2 right of the seam to
        // about 2.5 left of it, still on the left box, which reaches 3.
        for (int frame = 0; frame < 40; frame++)
        {
            game.Frames(1);
            float dx = (player.Position - platform.Position).X;
            Assert.InRange(dx - lastDx, -4f / 60f - 0.01f, -4f / 60f + 0.01f);
            Assert.Same(platform, player.Parent);
            lastDx = dx;
        }
        Assert.Equal(1, counter.EndsWith("platform"));
    }

    [Fact]
    public void A_player_walking_from_one_platform_onto_the_next_rides_the_second()
    {
        string first = Platform("first", "moveplatform", Sine("moveplatform", frenquency: 0f, magnitude: 0f), -3f, -HalfHeight);
        // The second bobs a little below the first, so the player steps down onto it.
        string second = Platform("second", "movePlatformUp", Sine("movePlatformUp", frenquency: 1f, magnitude: 0.15f), 3f, -HalfHeight - 0.3f);
        GameFixture game = Open(Ground, first, second, Player(-3f, PlayerHalfHeight + 0.01f));
        game.Seconds(0.5);
        Transform player = game.T("player");
        Assert.Same(game.T("first"), player.Parent);
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        // 1.7 s at 4 units per second is 6.8 units, from x = −3 to about 3.8, inside the second
        // platform's span of 0 to 6.
        game.Seconds(1.7);
        game.Runtime.Input.SetScriptAxis("Horizontal", 0f);
        game.Seconds(0.5);
        Assert.Same(game.T("second"), player.Parent);
        Vector3 offset = player.Position - game.T("second").Position;
        game.Seconds(3);
        Assert.True(Vector3.Distance(player.Position - game.T("second").Position, offset) < 0.05f);
    }

    [Fact]
    public void A_player_that_lands_on_a_platform_rides_it()
    {
        GameFixture game = Open(Ground, FastPlatform("moveplatform"), Player(0f, 4f));
        game.Frames(1);
        // The feet start 3 − 0.95 = 2.05 above the top. The swing of 2.5 is less than the half
        // width of 3, so the platform remains under the player while it falls uncarried.
        game.T("player").Position = game.T("platform").Position + new Vector3(0f, 3f, 0f);
        game.Seconds(1.5);
        Assert.Same(game.T("platform"), game.T("player").Parent);
        Assert.True(game.Component<playerControl>("player").isGrounded);
    }

    [Fact]
    public void A_player_hit_on_board_is_let_go_and_respawns_at_its_checkpoint_without_the_platform()
    {
        const string Spikes = """{ "id": "spikes", "tag": "enemy", "layer": "hazard", "position": [30, 10], "collider": { "box": [0.5, 0.5], "trigger": true } }""";
        GameFixture game = Open(Ground, FastPlatform("moveplatform"), Spikes, Player(0f, PlayerHalfHeight + 0.01f));
        game.Frames(1);
        game.T("player").Position = game.T("platform").Position + new Vector3(0f, HalfHeight + PlayerHalfHeight + 0.01f, 0f);
        game.Seconds(0.5);
        Transform player = game.T("player");
        Assert.Same(game.T("platform"), player.Parent);

        // Moving the trigger onto the player times the hit exactly; until now it waited at (30,
        // 10), out of the ride's reach.
        game.T("spikes").Position = player.Position;
        game.Frames(2);
        Assert.Equal("fake_Player", player.GameObject.Tag);
        Assert.Null(player.Parent);
        game.Seconds(playerControl.DeathDelay + 0.5);
        Assert.Equal(game.T("spawn").Position.X, player.Position.X, 3);
        Assert.Null(player.Parent);
        Vector3 rest = player.Position;
        // A player still tied to the platform would swing along with it, so two quiet seconds show
        // that no link survived the respawn.
        game.Seconds(2);
        Assert.True(Vector3.Distance(rest, player.Position) < 0.05f, "the player stays where it respawned");
    }
}
