using System.Globalization;
using Vinebound.Game.player;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.Tests;

/// <summary>
/// A player who follows the route of the third level into a shooter's zone and stops there for ten
/// minutes of game time: the shots keep coming and going, so the scene holds a bounded number of
/// objects, and the level allocates no more a frame than it does in play: no more than in the route's
/// busiest ten seconds (each shot is a clone, which play makes too, only less often).
/// </summary>
public class LevelThreeShooterZoneTests
{
    private const int Minute = 60 * 60;
    private static readonly Lazy<double> PlayBytes = new(PlayBytesPerFrame);

    /// <summary>Where on the route the player stops: before each shooter, or past the frog.</summary>
    public static TheoryData<string, float> Zones => new()
    {
        { "enemyShooting1", 77f },
        { "enemyShootOne1", 136.5f },
        { "enemyShootTwo1", 209f },
        { "enemyCaveShoot1", 286f },
        { "enemyShootThree1", 397.5f },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void Ten_minutes_in_a_shooter_zone_keep_the_objects_bounded_and_allocate_no_more_than_play(string shooter, float x)
    {
        var route = new RouteDriver();
        route.PlayUntil(p => p.Transform.Position.X >= x && p.isGrounded);
        GameFixture game = route.Game;
        game.Object(shooter);
        var player = game.Object("player");
        game.Runtime.Input.SetScriptAxis("Horizontal", 0f);
        // Out of harm's way: the shots fly at him as ever but never touch him, so each lives its whole time.
        player.Layer = game.Runtime.Layers.NameToLayer(Layers.PlayerTwo);
        int before = game.Runtime.Objects.All.Count;

        int firstMinute = MostObjects(game, Minute);
        long start = GC.GetAllocatedBytesForCurrentThread();
        int laterMinutes = MostObjects(game, 9 * Minute);
        double laterBytes = (GC.GetAllocatedBytesForCurrentThread() - start) / (9.0 * Minute);

        Assert.True(firstMinute > before, $"{shooter} fired nothing at a player standing at x {player.Transform.Position.X:0.0}");
        Assert.True(laterMinutes <= firstMinute, $"objects grew from {firstMinute} in the first minute to {laterMinutes}");
        Assert.True(laterBytes <= PlayBytes.Value,
            $"{laterBytes:0} bytes a frame in the zone, {PlayBytes.Value:0} in the busiest ten seconds of play");
        Assert.InRange(player.Transform.Position.X, x, x + 1f);
    }

    private static int MostObjects(GameFixture game, int frames)
    {
        int most = 0;
        for (int i = 0; i < frames; i++)
        {
            game.Frames(1);
            most = Math.Max(most, game.Runtime.Objects.All.Count);
        }
        return most;
    }

    /// <summary>
    /// Bytes allocated a frame in the busiest ten seconds of the route, from its tenth second to its
    /// end zone; the second of two runs, so that first-time work of the process is not counted as play.
    /// </summary>
    private static double PlayBytesPerFrame()
    {
        double busiest = 0;
        for (int run = 0; run < 2; run++)
        {
            busiest = 0;
            var route = new RouteDriver();
            route.PlayUntil(_ => route.Game.Runtime.Time.UnscaledTime >= 10);
            while (route.Game.Runtime.Time.TimeScale > 0f)
            {
                long start = GC.GetAllocatedBytesForCurrentThread();
                double until = route.Game.Runtime.Time.UnscaledTime + 10;
                int frames = route.PlayUntil(_ => route.Game.Runtime.Time.UnscaledTime >= until || route.Game.Runtime.Time.TimeScale == 0f);
                busiest = Math.Max(busiest, (GC.GetAllocatedBytesForCurrentThread() - start) / (double)frames);
            }
        }
        return busiest;
    }

    /// <summary>Feeds the level's route script to a fixture frame by frame, as the script player would.</summary>
    private sealed class RouteDriver
    {
        private readonly (double Time, string Verb, string Name, float Value)[] _actions;
        private int _next;

        public RouteDriver()
        {
            Game = new GameFixture("level_3");
            Game.Runtime.Ads.AutoClose = true;
            _actions = File.ReadLines(Path.Combine(GameFixture.ContentRoot, "..", "tests", "routes", "level_3.txt"))
                .Select(l => l.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(p => p.Length >= 3)
                .Select(p => (double.Parse(p[0], CultureInfo.InvariantCulture), p[1], p[2],
                    p.Length > 3 ? float.Parse(p[3], CultureInfo.InvariantCulture) : 0f))
                .ToArray();
        }

        public GameFixture Game { get; }

        /// <summary>Plays until the condition holds for the player before a frame; returns the frames played.</summary>
        public int PlayUntil(Func<playerControl, bool> done)
        {
            var player = Game.Component<playerControl>("player");
            int frames = 0;
            bool release = false;
            while (!done(player) && frames < 240 * 60)
            {
                if (release)
                {
                    Game.Runtime.Input.SetScriptButton("Jump", false);
                    release = false;
                }
                // An action applies before the first frame that starts at or after its time.
                for (; _next < _actions.Length && _actions[_next].Time <= Game.Runtime.Time.UnscaledTime + 1e-9; _next++)
                {
                    var a = _actions[_next];
                    if (a.Verb == "axis")
                    {
                        Game.Runtime.Input.SetScriptAxis(a.Name, a.Value);
                    }
                    else
                    {
                        Game.Runtime.Input.SetScriptButton(a.Name, true);
                        release = true;
                    }
                }
                Game.Frames(1);
                frames++;
            }
            return frames;
        }
    }
}
