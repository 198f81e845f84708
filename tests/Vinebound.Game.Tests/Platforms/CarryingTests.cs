/*
 * Checks the ordinary ride for the platform scripts: standing, running along and off, and jumping.
 * Ride builds the scene for a member name and returns it with the player already settled on top,
 * so the tests can take their first measurement at once. Positions are compared relative to the
 * platform, and the player's parent tells whether it is being carried. The theories draw their
 * cases from two lists, one of which also varies the body type.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Game.player;
using static Vinebound.Game.Tests.Platforms.PlatformScenes;

namespace Vinebound.Game.Tests.Platforms;

/// <summary>The shipped player rides every carrying platform: it stays on, follows it closely, runs along it and jumps off.</summary>
public class CarryingTests
{
    /// <summary>Platform y: its top is at 0.</summary>
    private const float PlatformY = -HalfHeight;

    /// <summary>
    /// The first value picks the scene and the second the body type. A script moves the object in
    /// both cases, so a Static body has to carry its rider just as a Kinematic one does. "diagonal"
    /// is no component name: Ride turns it into the slanted scene, which runs moveplatform.
    /// </summary>
    public static TheoryData<string, string> Platforms => new()
    {
        { "moveplatform", "Kinematic" },
        { "movePlatformUp", "Kinematic" },
        { "moveJunglePlatf", "Kinematic" },
        { "thePlatfromTestScript", "Kinematic" },
        { "moveplatform", "Static" },
        { "movePlatformUp", "Static" },
        { "thePlatfromTestScript", "Static" },
        { "diagonal", "Kinematic" },
    };

    /// <summary>A platform turned 30° so it swings along a slant, its collider on a child turned back so its top stays level.</summary>
    private static string Diagonal(string body) => $$"""
        { "id": "platform", "layer": "ground", "position": [0, {{N(PlatformY)}}], "rotation": 30, "body": { "type": "{{body}}" },
          "children": [ { "id": "deck", "layer": "ground", "rotation": -30, "collider": { "box": [6, {{N(2 * HalfHeight)}}] } } ],
          "components": { "moveplatform": { {{Sine("moveplatform", frenquency: 2f, magnitude: 2.5f)}} } } }
        """;

    /// <summary>A scene with the player standing at <paramref name="playerDx"/> along the platform, at rest on it.</summary>
    private static GameFixture Ride(string member, string body, float playerDx = 0f)
    {
        // The shuttle needs its three marker objects in the scene, with start on the left end so
        // that it keeps going back and forth. The sine members reach 2 × 2.5 = 5 units per second
        // at mid-swing.
        string platform = member switch
        {
            "thePlatfromTestScript" => Platform("platform", member, ShuttleFields(4f), 0f, PlatformY, body: body) + ",\n"
                + Markers(new(-5f, PlatformY), new(5f, PlatformY), new(-5f, PlatformY)),
            "diagonal" => Diagonal(body),
            _ => Platform("platform", member, Sine(member, frenquency: 2f, magnitude: 2.5f), 0f, PlatformY, body: body),
        };
        GameFixture game = Open(Ground, platform, Player(playerDx, PlayerHalfHeight + 0.01f));
        game.Frames(1);
        // Wherever the platform's first placing put it, the player starts standing on it.
        game.T("player").Position = game.T("platform").Position + new Vector3(playerDx, HalfHeight + PlayerHalfHeight + 0.01f, 0f);
        // Half a second lets the player drop the last 0.01 and be taken on board before a test
        // reads its offset.
        game.Seconds(0.5);
        return game;
    }

    [Theory]
    [MemberData(nameof(Platforms))]
    public void A_player_standing_on_a_platform_follows_it_for_20_s_within_5_hundredths(string member, string body)
    {
        GameFixture game = Ride(member, body);
        Transform player = game.T("player"), platform = game.T("platform");
        var control = game.Component<playerControl>("player");
        Vector3 offset = player.Position - platform.Position;
        // The drift below is measured from this offset, so it must first be that of a standing
        // player: 0.25 + 0.7 = 0.95 above the platform's centre, give or take 0.05.
        Assert.InRange(offset.Y, HalfHeight + PlayerHalfHeight - 0.05f, HalfHeight + PlayerHalfHeight + 0.05f);
        float platformTravel = 0f, worst = 0f;
        Vector3 last = platform.Position;
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            game.Frames(1);
            worst = Math.Max(worst, Vector3.Distance(player.Position - platform.Position, offset));
            Assert.True(control.isGrounded, $"frame {frame}: the ground test lost the platform");
            Assert.Same(platform, player.Parent);
            // Adds up the path frame by frame, since a platform that swings back has little net
            // displacement. In 20 s the shuttle covers about 80 units and a sine platform about
            // 64, so the floor of 40 rules out a pass on a platform that hardly moves.
            platformTravel += Vector3.Distance(platform.Position, last);
            last = platform.Position;
        }
        Assert.True(worst < 0.05f, $"the player drifted {worst} from its place on the platform");
        Assert.True(platformTravel > 40f, $"the platform moved only {platformTravel}");
    }

    public static TheoryData<string> Members => ["moveplatform", "movePlatformUp", "moveJunglePlatf", "thePlatfromTestScript", "diagonal"];

    [Theory]
    [MemberData(nameof(Members))]
    public void A_player_runs_along_a_moving_platform_at_its_own_speed_and_is_let_go_past_its_edge(string member)
    {
        // From −2.5, one second at 4 units per second brings the player to 1.5, still on a
        // platform that reaches 3. The next half second takes it to about 3.5, past the edge.
        GameFixture game = Ride(member, "Kinematic", playerDx: -2.5f);
        Transform player = game.T("player"), platform = game.T("platform");
        Vector3 before = player.Position - platform.Position;
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        game.Seconds(1);
        Vector3 after = player.Position - platform.Position;
        Assert.InRange(after.X - before.X, 3.9f, 4.1f);
        Assert.InRange(after.Y - before.Y, -0.05f, 0.05f);
        Assert.Same(platform, player.Parent);

        game.Seconds(0.5);
        Assert.Null(player.Parent);
        Assert.True(player.Position.X - platform.Position.X > 3f + 0.35f, "the player ran off the right edge");
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_player_jumps_from_a_moving_platform_lands_on_it_again_and_jumps_off_it_to_the_ground(string member)
    {
        GameFixture game = Ride(member, "Kinematic");
        Transform player = game.T("player"), platform = game.T("platform");
        var control = game.Component<playerControl>("player");
        float rest = (player.Position - platform.Position).Y;

        // The button is down for a single frame, so this is one press and the player can land
        // again without a second jump.
        game.Runtime.Input.SetScriptButton("Jump", true);
        game.Frames(1);
        game.Runtime.Input.SetScriptButton("Jump", false);
        game.Seconds(0.2);
        Assert.Null(player.Parent);
        Assert.True((player.Position - platform.Position).Y > rest + 1f, "the jump lifted the player off the platform");

        // Straight up from the middle of the platform: it is still under the player when it comes down.
        game.Seconds(1.5);
        Assert.Same(platform, player.Parent);
        Assert.InRange((player.Position - platform.Position).Y, rest - 0.05f, rest + 0.05f);

        // The stick stays held for the 3 s, enough for about 12 units of running, so this jump
        // leaves the platform and ends on the ground. Its top is at −4, which puts the player's
        // centre at −3.3.
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        game.Runtime.Input.SetScriptButton("Jump", true);
        game.Frames(1);
        game.Runtime.Input.SetScriptButton("Jump", false);
        game.Seconds(3);
        Assert.Null(player.Parent);
        Assert.True(control.isGrounded);
        Assert.InRange(player.Position.Y, -4f + PlayerHalfHeight - 0.05f, -4f + PlayerHalfHeight + 0.05f);
    }
}
