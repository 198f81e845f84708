using System.Globalization;
using Vinebound.Game.player;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.Tests;

/// <summary>
/// A player who follows the route of the third level into a shooter's zone and stops there for ten
/// minutes of game time: the shots keep coming and going, so the scene holds a bounded number of
/// objects, and a frame allocates no more than a frame of play does (compared by their medians: the
/// frame that makes a shot makes a clone, which play does too, only less often).
/// </summary>
public class LevelThreeShooterZoneTests
{
    private const int Minute = 60 * 60;
    private static readonly Lazy<long> PlayBytes = new(PlayBytesPerFrame);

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

        var bytes = new List<long>();
        int firstMinute = MostObjects(game, Minute, bytes);
        bytes.Clear();
        int laterMinutes = MostObjects(game, 9 * Minute, bytes);
        long zoneBytes = Median(bytes);

        Assert.True(firstMinute > before, $"{shooter} fired nothing at a player standing at x {player.Transform.Position.X:0.0}");
        Assert.True(laterMinutes <= firstMinute, $"objects grew from {firstMinute} in the first minute to {laterMinutes}");
        Assert.True(zoneBytes <= PlayBytes.Value, $"{zoneBytes} bytes in the zone's median frame, {PlayBytes.Value} in play's");
        Assert.InRange(player.Transform.Position.X, x, x + 1f);
    }

    /// <summary>Runs the frames; returns the most objects seen and adds each frame's allocated bytes to <paramref name="bytes"/>.</summary>
    private static int MostObjects(GameFixture game, int frames, List<long> bytes)
    {
        int most = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(1);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            most = Math.Max(most, game.Runtime.Objects.All.Count);
        }
        return most;
    }

    private static long Median(List<long> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>
    /// Bytes allocated by the median frame while the route plays the level from its tenth second to its
    /// end zone; the second of two runs, so that first-time work of the process is not counted as play.
    /// </summary>
    private static long PlayBytesPerFrame()
    {
        var bytes = new List<long>();
        for (int run = 0; run < 2; run++)
        {
            bytes.Clear();
            var route = new RouteDriver();
            route.PlayUntil(_ => route.Game.Runtime.Time.UnscaledTime >= 10);
            while (route.Game.Runtime.Time.TimeScale > 0f)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                route.PlayUntil(_ => false, frames: 1);
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }
        }
        return Median(bytes);
    }

    /// <summary>Feeds the level's route script to a fixture frame by frame, as the script player would.</summary>
    private sealed class RouteDriver
    {
        private readonly (double Time, string Verb, string Name, float Value)[] _actions;
        private int _next;
        private bool _release;

        public RouteDriver()
        {
            RouteFile route = RouteFile.Of("level_3");
            Game = new GameFixture("level_3", startClock: route.StartClock);
            Game.Runtime.Ads.AutoClose = true;
            _actions = File.ReadLines(route.Path)
                .Select(l => l.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(p => p.Length >= 3)
                .Select(p => (double.Parse(p[0], CultureInfo.InvariantCulture), p[1], p[2],
                    p.Length > 3 ? float.Parse(p[3], CultureInfo.InvariantCulture) : 0f))
                .ToArray();
        }

        public GameFixture Game { get; }

        /// <summary>Plays until the condition holds for the player before a frame, or for at most <paramref name="frames"/>.</summary>
        public void PlayUntil(Func<playerControl, bool> done, int frames = 240 * 60)
        {
            var player = Game.Component<playerControl>("player");
            for (int played = 0; played < frames && !done(player); played++)
            {
                if (_release)
                {
                    Game.Runtime.Input.SetScriptButton("Jump", false);
                    _release = false;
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
                        _release = true;
                    }
                }
                Game.Frames(1);
            }
        }
    }
}
